/// <summary>Hands out names from a list, each at most once: when every name is in use it answers the empty string.</summary>
public sealed class Manager_NameGenerator
{
    private readonly Data_NameList? _nameList;
    private readonly List<string> _namesInUse = [];

    public Manager_NameGenerator(Data_NameList? nameList) => _nameList = nameList;

    public string GetRandomName()
    {
        var names = _nameList?.names ?? [];
        // draw among the names still free, so the pick never loops on a list that is used up
        var free = names.Where(n => !_namesInUse.Contains(n)).ToList();
        if (free.Count == 0)
            return "";
        var name = free[Rng.Range(0, free.Count)];
        _namesInUse.Add(name);
        return name;
    }
}
