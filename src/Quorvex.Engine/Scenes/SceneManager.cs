namespace Quorvex.Engine;

/// <summary>The loaded scenes: the active one, and the one that holds objects kept across loads.</summary>
public sealed partial class SceneManager
{
    private readonly EngineHost _engine;
    private readonly Scene _kept = new("KeptAcrossLoads", -1);

    internal SceneManager(EngineHost engine)
    {
        _engine = engine;
        Catalog = engine.Settings.Catalog ?? new SceneCatalog();
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>The build list; <see cref="SceneLoader.SwitchCatalog"/> replaces it.</summary>
    public SceneCatalog Catalog { get; private set; }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene KeptScene => _kept;

    internal void Initialise() { }

    internal void KeepAcrossLoads(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        if (root.Scene == _kept || root.IsTemplate)
            return;
        if (root.IsDestroyed)
            return;
        root.Scene?.RemoveRoot(root);
        root.Scene = _kept;
        foreach (var t in Descendants(root.Transform))
            t.SceneObject.Scene = _kept;
        _kept.AddRoot(root);
        // kept from a scene that is being unloaded (an OnDestroy saving what it spawned): it runs again here
        root.RefreshActiveInHierarchy();
    }

    private static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var d in Descendants(child))
                yield return d;
        }
    }

    /// <summary>The loaded scenes: the active one, then the kept one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return _kept;
        }
    }

    internal SceneObject? Find(string name)
    {
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy)
            return null;
        if (o.Name == name)
            return o;
        foreach (var child in o.Transform.ChildList)
        {
            var found = FindIn(child.SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal T[] FindAll<T>() where T : class
    {
        var all = new List<T>();
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.Roots)
                all.AddRange(root.GetComponentsInChildren<T>());
        }
        return [.. all];
    }

    internal void NotifyQuit()
    {
        foreach (var scene in LoadedScenes.ToList())
        {
            foreach (var root in scene.Roots.ToList())
            {
                foreach (var b in root.GetComponentsInChildren<Behaviour>())
                {
                    if (b.Overrides.Has(LifecycleMask.OnApplicationQuit))
                        Lifecycle.Call(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
                }
            }
        }
    }

    internal void UnloadAll()
    {
        // a load asked for from OnDestroy while the engine stops is dropped with the rest
        _activating = true;
        try
        {
            Unload(ActiveScene);
            Unload(_kept);
        }
        finally
        {
            _activating = false;
        }
        _inFlight.Clear();
        _pending = null;
    }

    private static void Unload(Scene scene)
    {
        // first, so what OnDisable or OnDestroy creates in this scene never wakes; the loop then destroys it too
        scene.IsLive = false;
        scene.DestroyRoots();
    }
}
