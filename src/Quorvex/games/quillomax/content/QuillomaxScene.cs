using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

/// <summary>
/// Builds one Quillomax level from its description: the managers, the camera rig (the player camera and the
/// overview shown before play), the rooms with their floors and colour volumes, the walls, the props, the spy,
/// the guards, cameras, levers, doors, traps, stars and the elevator, and the interface.
/// </summary>
public static partial class QuillomaxScene
{
    /// <summary>The layer of the spy's two bodies: what the view cones look for.</summary>
    public const int SpyLayer = 14;
    public const int GuardLayer = 9;

    /// <summary>The walls and doors: they block sight and cut the cones.</summary>
    public const int WallLayer = 10;

    /// <summary>The room volumes, the traps, stars and the elevator's volume.</summary>
    public const int VolumeLayer = 11;

    public const int PropLayer = QuillomaxProps.PropLayer;

    /// <summary>The player object's own layer, which the carried prop and the sensors take: no cone looks for it.</summary>
    public const int CarriedLayer = 13;

    public const float WallHeight = 1.6f;
    public const float WallThickness = 0.4f;

    /// <summary>Where the level camera sits, from the body it follows.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 17f, -9.5f);

    public static void Build(QuillomaxLevel level, int number)
    {
        Layers();
        var game = Game(level, number);
        var manager = game.GetComponent<Manager_Quillomax>()!;
        Cameras(level, manager);
        World(level);
        NavMesh.Build(0.35f);
        var cue = ColorBlindMode.Enabled;
        foreach (var spot in level.Props)
            QuillomaxProps.Build(spot.Kind, new Vector3(spot.X, 0f, spot.Z), spot.Color, level.RoomAt(spot.X, spot.Z), spot.Yaw, cue);
        Player(level);
        for (int i = 0; i < level.Guards.Length; i++)
            Guard(level.Guards[i], i);
        Pieces(level, manager, game.GetComponent<GameManager>()!);
        Interface(level, number, manager, game.GetComponent<Behaviour_QuilLevelFlow>()!);
    }

    private static void Layers()
    {
        LayerNames.Set(SpyLayer, "Spy");
        LayerNames.Set(GuardLayer, "Guard");
        LayerNames.Set(WallLayer, "Wall");
        LayerNames.Set(VolumeLayer, "Volume");
        LayerNames.Set(PropLayer, "Prop");
        LayerNames.Set(CarriedLayer, "Carried");
        // what the spy carries sits inside his own box, and must neither push it nor the guards
        Physics.IgnoreLayerCollision(CarriedLayer, SpyLayer);
        Physics.IgnoreLayerCollision(CarriedLayer, CarriedLayer);
        Physics.IgnoreLayerCollision(CarriedLayer, GuardLayer);
        Physics.IgnoreLayerCollision(CarriedLayer, WallLayer);
    }

    private static SceneObject Game(QuillomaxLevel level, int number)
    {
        var game = SceneKit.Game(Quillomax_Sounds.All, name => name);
        var music = new SceneObject("Music");
        music.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        music.AddComponent<Manager_Music>(m =>
        {
            foreach (var name in Quillomax_Sounds.Musics)
                m.musics.Add(new Music { name = name, clip = ClipSynth.Music("quillomax " + name.ToLowerInvariant()) });
        });
        game.AddComponent<Manager_Quillomax>(m =>
        {
            m._winZoomValue = new Vector3(0f, 3.5f, -7f);
            m._loseCameraZoomAmount = 0.5f;
            // the flying star lands on the count and goes: it must not sit over the number for long
            m._starUpTimeToMove = 1.2f;
        });
        game.AddComponent<Behaviour_SceneLoader>();
        game.AddComponent<Behaviour_QuilLevelFlow>(f =>
        {
            f.levelNumber = number;
            f.levelTitle = level.Title;
            f.winFX = QuillomaxEffects.Burst("Confetti", QuillomaxArt.StarGold, 60, 6f, 0.25f, 1.4f, 0.8f);
        });
        return game;
    }

    /// <summary>The main camera with its brain and the level camera on it, and the overview camera shown before play.</summary>
    private static void Cameras(QuillomaxLevel level, Manager_Quillomax manager)
    {
        var spawn = new Vector3(level.Spawn.X, 0f, level.Spawn.Y);
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = spawn + FollowOffset;
        o.Transform.LookAt(spawn);
        o.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = QuillomaxArt.Background;
            c.FieldOfView = 50f;
            c.FarClip = 120f;
        });
        o.AddComponent<CameraBrain>(b => b.DefaultBlend = 1.2f);
        o.AddComponent<VirtualCamera>(v =>
        {
            v.FieldOfView = 50f;
            var body = new OrbitalTransposer { FollowOffset = FollowOffset, Damping = new Vector3(0.3f) };
            body.HorizontalAxis.Value = 0f;
            v.Body = body;
            v.Aim = new Composer { Damping = 0.2f };
        });
        o.AddComponent<AudioListener>();
        var (x0, z0, x1, z1) = level.Bounds;
        float wall = WallThickness / 2f;
        o.AddComponent<Behaviour_QuilCameraBounds>(b =>
        {
            b.minX = x0 - wall;
            b.minZ = z0 - wall;
            b.maxX = x1 + wall;
            b.maxZ = z1 + wall;
        });

        var centre = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        float reach = MathF.Max(x1 - x0, (z1 - z0) * 0.8f);
        var top = new SceneObject("Top Camera");
        top.Transform.Position = centre + new Vector3(0f, reach * 1.25f + 4f, -reach * 0.45f);
        top.Transform.LookAt(centre);
        top.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.FieldOfView = 50f;
            v.Body = null;
            v.Aim = null;
        });
        manager._topCameraObject = top;

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1.05f; });
        sun.Transform.Rotation = Angles.FromEuler(60f, -25f, 0f);
        RenderSettings.Ambient = new Color(0.66f, 0.66f, 0.74f);
        RenderSettings.Fog = false;
    }

    /// <summary>The rooms' floors and volumes, the walkable floor under them all, the outer and inner walls.</summary>
    private static void World(QuillomaxLevel level)
    {
        var (x0, z0, x1, z1) = level.Bounds;
        var size = new Vector3(x1 - x0, 1f, z1 - z0);
        var centre = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        var ground = SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Wall, centre - new Vector3(0f, 0.5f, 0f), size + new Vector3(1f, 0f, 1f), collider: true, name: "Ground");
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var walkable = new SceneObject("Walkable");
        walkable.Transform.Position = centre;
        walkable.AddComponent<NavMeshFloor>(f => f.Size = new Vector2(size.X, size.Z));
        bool cue = ColorBlindMode.Enabled;
        foreach (var room in level.Rooms)
            RoomOf(room, cue);
        Wall(new Wall(x0, z0, x1, z0), "South Wall");
        Wall(new Wall(x0, z1, x1, z1), "North Wall");
        Wall(new Wall(x0, z0, x0, z1), "West Wall");
        Wall(new Wall(x1, z0, x1, z1), "East Wall");
        foreach (var wall in level.Walls)
            Wall(wall, "Wall");
    }

    private static void RoomOf(Room room, bool cue)
    {
        var centre = room.Centre;
        var size = new Vector3(room.X1 - room.X0, 0.02f, room.Z1 - room.Z0);
        var floor = SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Floor(room.Color), centre + new Vector3(0f, 0.01f, 0f), size, name: $"{room.Color} Floor");
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        var volume = new SceneObject($"{room.Color} Room") { Layer = VolumeLayer };
        volume.Transform.Position = centre + new Vector3(0f, 1.5f, 0f);
        volume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size.X, 3f, size.Z);
        });
        volume.AddComponent<Behaviour_RoomColorTrigger>(t => t.roomColor = room.Color);
        if (!cue)
            return;
        // the colour's shape in the corners of the floor, where the camera sees at least one
        foreach (var (dx, dz) in new[] { (1f, 1f), (-1f, -1f), (1f, -1f), (-1f, 1f) })
        {
            var at = centre + new Vector3(dx * (size.X / 2f - 0.9f), 0.05f, dz * (size.Z / 2f - 0.9f));
            var mark = SceneKit.Primitive(QuillomaxArt.Cue(room.Color), Color.White.WithAlpha(0.85f), at, new Vector3(0.7f, 0.08f, 0.7f), name: "Room Cue");
            mark.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    /// <summary>A wall standing on the floor along one axis: it blocks sight, cuts the cones and carves the walkable floor.</summary>
    public static SceneObject Wall(Wall wall, string name)
    {
        var from = new Vector3(wall.X0, 0f, wall.Z0);
        var to = new Vector3(wall.X1, 0f, wall.Z1);
        var length = new Vector3(MathF.Abs(to.X - from.X), 0f, MathF.Abs(to.Z - from.Z));
        var size = new Vector3(MathF.Max(length.X + WallThickness, WallThickness), WallHeight, MathF.Max(length.Z + WallThickness, WallThickness));
        var o = SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Wall, (from + to) / 2f + new Vector3(0f, WallHeight / 2f, 0f), size, collider: true, name: name);
        o.Layer = WallLayer;
        o.AddComponent<NavMeshObstacle>(n => n.Carve = true);
        return o;
    }
}
