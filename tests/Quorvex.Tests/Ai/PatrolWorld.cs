namespace Quorvex.Tests.Ai;

/// <summary>Small builders for sight and patrol scenes: a walkable floor, walls that block sight and carve the mesh, targets, guards.</summary>
internal static class PatrolWorld
{
    public const int TargetLayer = 8;
    public const int GuardLayer = 9;
    public const int WallLayer = 10;

    public static void Floor(float size = 40f)
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
        var walkable = new SceneObject("walkable").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(size, size));
        walkable.Transform.Position = Vector3.Zero;
    }

    /// <summary>A wall box on the wall layer, centred at (x, z) on the floor, carving the navigation mesh.</summary>
    public static SceneObject Wall(float x, float z, float width, float depth, int layer = WallLayer)
    {
        var wall = new SceneObject("wall") { Layer = layer };
        wall.Transform.Position = new Vector3(x, 1f, z);
        var size = new Vector3(width, 2f, depth);
        wall.AddComponent<BoxCollider>(b => b.Size = size);
        wall.AddComponent<NavMeshObstacle>(o => { o.Size = size; o.Carve = true; });
        return wall;
    }

    public static Transform Target(Vector3 position, string tag = "Player", string name = "target")
    {
        var target = new SceneObject(name) { Layer = TargetLayer, Tag = tag };
        target.Transform.Position = position;
        target.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        return target.Transform;
    }

    /// <summary>A view cone at a position facing +z (yaw 0) unless turned.</summary>
    public static FieldOfView Eye(Vector3 position, float yaw = 0f, Action<FieldOfView>? setUp = null, Transform? parent = null)
    {
        var eye = parent is null ? new SceneObject("eye") : new SceneObject("eye", parent);
        eye.Transform.Position = position;
        eye.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        var renderer = eye.AddComponent<MeshRenderer>();
        return eye.AddComponent<FieldOfView>(f =>
        {
            f.viewRadius = 10f;
            f.viewAngle = 90f;
            f.targetMask = 1 << TargetLayer;
            f.obstacleMask = 1 << WallLayer;
            f.meshResolution = 0.5f;
            f.edgeResolveIterations = 6;
            f.edgeDstThreshold = 0.5f;
            f.viewMeshFilter = renderer;
            setUp?.Invoke(f);
        });
    }

    /// <summary>A guard: a navigation agent with a capsule and the patrol brain, its eye a child a metre up looking the guard's way.</summary>
    public static Behaviour_NavMeshPatrol Guard(Vector3 position, Action<Behaviour_NavMeshPatrol>? setUp = null, float yaw = 0f, string name = "guard")
    {
        var guard = new SceneObject(name) { Layer = GuardLayer };
        guard.Transform.Position = position;
        guard.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        guard.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        guard.AddComponent<NavAgent>(a => a.Acceleration = 50f);
        var eye = Eye(position + Vector3.UnitY, yaw, parent: guard.Transform);
        return guard.AddComponent<Behaviour_NavMeshPatrol>(p =>
        {
            p._fov = eye;
            setUp?.Invoke(p);
        });
    }

    public static float Yaw(Transform t) => Angles.Wrap360(MathF.Atan2(t.Forward.X, t.Forward.Z) * Angles.RadToDeg);
}
