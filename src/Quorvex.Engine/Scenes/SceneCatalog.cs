namespace Quorvex.Engine;

/// <summary>The build list: scene names in order, each with the code that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> _scenes = [];

    public int Count => _scenes.Count;

    /// <summary>Appends a scene; its build index is its place in the list.</summary>
    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"A scene named '{name}' is already in the build.", nameof(name));
        _scenes.Add((name, build));
        return this;
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public string NameAt(int index) => _scenes[index].Name;

    internal Action<Scene> BuilderAt(int index) => _scenes[index].Build;

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}
