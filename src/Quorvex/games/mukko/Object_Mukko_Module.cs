/// <summary>One place of a level's track: the id of its module template.</summary>
[Serializable]
public sealed class Object_Mukko_Module
{
    public int moduleID;
}
