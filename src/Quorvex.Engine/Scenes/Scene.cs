namespace Quorvex.Engine;

/// <summary>A loaded scene: its name, its place in the build and its root objects.</summary>
public sealed class Scene
{
    // membership is a mark on each object (RootOf, RootIndex), not a search of the list, and a removal only
    // marks its entry stale; stale entries are closed on the next read, so building or clearing a scene of
    // thousands of objects takes linear time
    private readonly List<SceneObject> _roots = [];
    private int _stale;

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

    /// <summary>The root objects in the order they became roots.</summary>
    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            if (_stale > 0)
                Compact();
            return _roots;
        }
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        if (sceneObject.RootOf == this)
            return;
        sceneObject.RootOf?.RemoveRoot(sceneObject);
        sceneObject.RootOf = this;
        sceneObject.RootIndex = _roots.Count;
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        if (sceneObject.RootOf != this)
            return;
        sceneObject.RootOf = null;
        // closed here once they are half the list, so a scene that is never read does not hold on to the dead
        if (++_stale > _roots.Count / 2)
            Compact();
    }

    /// <summary>Destroys every root now, and the roots their OnDisable or OnDestroy adds, until none is left.</summary>
    internal void DestroyRoots()
    {
        while (Roots.Count > 0)
        {
            foreach (var root in _roots.ToArray())
            {
                // a root an earlier one's OnDisable moved elsewhere is no longer this scene's to destroy
                if (root.RootOf != this)
                    continue;
                Destruction.DestroyNow(root);
                RemoveRoot(root);
            }
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            // an object that left and came back has a newer entry further on
            if (root.RootOf != this || root.RootIndex != i)
                continue;
            root.RootIndex = kept;
            _roots[kept++] = root;
        }
        _roots.RemoveRange(kept, _roots.Count - kept);
        _stale = 0;
    }

    public override string ToString() => Name;
}
