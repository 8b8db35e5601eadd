namespace Quorvex.Engine;

/// <summary>
/// The scene's navigation mesh. <see cref="Build"/> bakes it from the active <see cref="NavMeshFloor"/>s
/// and carving <see cref="NavMeshObstacle"/>s; queries answer against the last build.
/// </summary>
public static class NavMesh
{
    /// <summary>Every area; the mesh has one walkable area, so masks are accepted and not filtered on.</summary>
    public const int AllAreas = -1;

    private static NavMeshData? _data;
    private static EngineHost? _owner;
    // the mesh is the scene's: it goes when that scene is unloaded, as its floors do
    private static Scene? _scene;

    /// <summary>
    /// The built mesh, or null before a build, after the scene that was active at the build was unloaded,
    /// and after the engine that built it stopped.
    /// </summary>
    public static NavMeshData? Current
        => _data is not null && EngineHost.IsRunning && ReferenceEquals(_owner, EngineHost.Current) && _scene is { IsLive: true } ? _data : null;

    /// <summary>Counts builds and clears, so agents know when to settle onto a new mesh.</summary>
    public static int Version { get; private set; }

    /// <summary>The triangles of the current mesh, for debug drawing.</summary>
    public static IReadOnlyList<NavTriangle> Triangles => Current?.Triangles ?? [];

    /// <summary>Builds the mesh from every active floor minus the carving obstacles, inflated by the agent radius.</summary>
    public static NavMeshData Build(float agentRadius = 0.5f)
    {
        var floors = SceneObject.FindAll<NavMeshFloor>();
        var obstacles = Array.FindAll(SceneObject.FindAll<NavMeshObstacle>(), o => o.Carves);
        if (floors.Length == 0)
            Log.Warning("NavMesh: no active NavMeshFloor to build from.");
        _data = NavMeshBuilder.Build(floors, obstacles, MathF.Max(0f, agentRadius));
        _owner = EngineHost.Current;
        _scene = SceneLoader.ActiveScene;
        Version++;
        return _data;
    }

    public static void Clear()
    {
        _data = null;
        _owner = null;
        _scene = null;
        Version++;
    }

    /// <summary>The nearest point on the mesh within <paramref name="maxDistance"/> of the source.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        _ = areaMask;
        hit = NavMeshHit.None;
        var mesh = Current;
        if (mesh is null || mesh.FindNearest(source, maxDistance, out var nearest) < 0)
            return false;
        hit = new NavMeshHit { Position = nearest, Distance = Vector3.Distance(source, nearest), Hit = true };
        return true;
    }

    /// <summary>
    /// A path from one point to another; both are first moved to their nearest points on the mesh.
    /// True when a complete or partial path was found.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path, int areaMask = AllAreas)
    {
        _ = areaMask;
        return CalculatePath(from, to, path, smooth: true);
    }

    /// <summary>The same query with string-pulling switchable, so its cost can be measured apart.</summary>
    internal static bool CalculatePath(Vector3 from, Vector3 to, NavPath path, bool smooth)
    {
        var mesh = Current;
        if (mesh is null)
        {
            path.Clear();
            return false;
        }
        return mesh.Pathfinder.Find(from, to, path, smooth) != NavPathStatus.Invalid;
    }

    /// <summary>
    /// Walks the mesh along the ground from a point towards another; true when an edge of the mesh is hit first,
    /// with the hit at that edge, false with the hit at the end point when the way is clear.
    /// </summary>
    public static bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, int areaMask = AllAreas)
    {
        _ = areaMask;
        var mesh = Current;
        if (mesh is null)
        {
            hit = NavMeshHit.None;
            return false;
        }
        return mesh.Raycast(from, to, out hit);
    }
}
