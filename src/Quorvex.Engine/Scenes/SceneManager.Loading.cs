namespace Quorvex.Engine;

/// <summary>Scene loads: requested at any time, applied at the end of a frame, built with Awake held back.</summary>
public sealed partial class SceneManager
{
    /// <summary>Frames an asynchronous load spends before its scene is built.</summary>
    internal const int AsyncLoadFrames = 4;

    private readonly List<SceneLoadOperation> _inFlight = [];
    private LoadRequest? _pending;
    private bool _activating;

    private sealed record LoadRequest(string Name, int BuildIndex, Action<Scene> Build, SceneLoadOperation? Operation, SceneCatalog? NewCatalog = null);

    internal void LoadScene(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build.");
            return;
        }
        LoadScene(index);
    }

    internal void LoadScene(int buildIndex)
    {
        if (!InBuild(buildIndex))
            return;
        Request(new LoadRequest(Catalog.NameAt(buildIndex), buildIndex, Catalog.BuilderAt(buildIndex), null));
    }

    /// <summary>Loads a scene that is not in the build list; its build index is -1.</summary>
    internal void LoadScene(string name, Action<Scene> build) => Request(new LoadRequest(name, -1, build, null));

    internal SceneLoadOperation LoadSceneAsync(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build.");
            return SceneLoadOperation.Failed(name);
        }
        return LoadSceneAsync(index);
    }

    internal SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!InBuild(buildIndex))
            return SceneLoadOperation.Failed($"#{buildIndex}");
        var operation = new SceneLoadOperation(Catalog.NameAt(buildIndex), buildIndex);
        _inFlight.Add(operation);
        return operation;
    }

    private bool InBuild(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < Catalog.Count)
            return true;
        Log.Error($"Scene index {buildIndex} is not in the build ({Catalog.Count} scenes).");
        return false;
    }

    private void Request(LoadRequest request)
    {
        // a load asked for while one is applied (from OnDestroy, the builder or Awake) follows it
        if (!_engine.Loop.InFrame && !_activating)
        {
            Activate(request);
            return;
        }
        // the last request of a frame wins; an operation it replaces ends without its scene
        _pending?.Operation?.Complete();
        _pending = request;
    }

    /// <summary>Moves asynchronous loads on by one frame.</summary>
    internal void AdvanceLoads()
    {
        for (int i = 0; i < _inFlight.Count; i++)
        {
            var operation = _inFlight[i];
            if (!operation.Advance(AsyncLoadFrames))
                continue;
            _inFlight.RemoveAt(i--);
            Request(new LoadRequest(operation.SceneName, operation.BuildIndex, Catalog.BuilderAt(operation.BuildIndex), operation));
        }
    }

    /// <summary>Applies a load requested during the frame, at the frame's end.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending is not { } request)
            return;
        _pending = null;
        Activate(request);
    }

    private void Activate(LoadRequest request)
    {
        _activating = true;
        try
        {
            Build(request);
        }
        finally
        {
            _activating = false;
        }
        if (!_engine.Loop.InFrame)
            ApplyPendingLoad();
    }

    /// <summary>Makes another catalog the build list and loads its scene at <paramref name="startIndex"/>, after destroying every object.</summary>
    internal void SwitchCatalog(SceneCatalog catalog, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (startIndex < 0 || startIndex >= catalog.Count)
            throw new ArgumentOutOfRangeException(nameof(startIndex), startIndex, $"The catalog holds {catalog.Count} scenes.");
        Request(new LoadRequest(catalog.NameAt(startIndex), startIndex, catalog.BuilderAt(startIndex), null, catalog));
    }

    private void Build(LoadRequest request)
    {
        if (request.NewCatalog is { } catalog)
        {
            // nothing of the old build survives: kept objects and loads in flight go with it
            ResetAll();
            // a load asked for by an OnDestroy of the old build named one of its scenes: drop it
            _pending?.Operation?.Complete();
            _pending = null;
            Catalog = catalog;
        }
        var old = ActiveScene;
        Unload(old);
        var scene = new Scene(request.Name, request.BuildIndex);
        ActiveScene = scene;
        var loop = _engine.Loop;
        // Awake waits for the whole scene, so values the builder sets are in place first
        loop.BeginDeferAwake();
        try
        {
            request.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{request.Name}'", null);
        }
        finally
        {
            loop.EndDeferAwake();
        }
        request.Operation?.Complete();
    }

    /// <summary>Destroys every object, kept ones too, and leaves an empty active scene.</summary>
    internal void ResetAll()
    {
        foreach (var operation in _inFlight)
            operation.Complete();
        _inFlight.Clear();
        _pending?.Operation?.Complete();
        _pending = null;
        // a load asked for from OnDestroy would otherwise be built at once, outside a frame, and then dropped;
        // a catalog switch resets from inside a load, so the flag goes back to what it was
        bool activating = _activating;
        _activating = true;
        try
        {
            _kept.DestroyRoots();
            Unload(ActiveScene);
        }
        finally
        {
            _activating = activating;
        }
        _pending?.Operation?.Complete();
        _pending = null;
        ActiveScene = new Scene("Untitled", -1);
    }
}
