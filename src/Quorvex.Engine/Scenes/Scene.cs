namespace Quorvex.Engine;

/// <summary>A loaded scene: its name, its place in the build and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex, bool isLive = true)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public string Name { get; }

    /// <summary>The index in the build list, or -1 for a scene outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>False once unloaded; objects of a scene that is not live never run.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject sceneObject)
    {
        if (!_roots.Contains(sceneObject))
            _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    public override string ToString() => Name;
}
