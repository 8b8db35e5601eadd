namespace Quorvex.Content.Pako;

/// <summary>
/// The Pako match: a walled room of about 30 by 30 with furniture, decoy props of four shapes, hiders of the
/// same shapes, two hunters, coins, the tilted follow camera, the side menu and the three end screens.
/// </summary>
internal static partial class PakoScene
{
    public const float Half = 15f;
    public const int HiderCount = 6;
    public const int PropCount = 24;
    public const int CoinCount = 15;

    public static readonly Color Floor = Color.FromHex("#E9DCC9");
    public static readonly Color Wall = Color.FromHex("#8D6A9F");
    public static readonly Color Wood = Color.FromHex("#A47551");
    public static readonly Color Hunter = Color.FromHex("#E36588");

    /// <summary>The four prop shapes: the decoys and the hiders share them, in the same colours.</summary>
    private static (PrimitiveType Type, Vector3 Scale, Color Color)[] Shapes => PakoActors.Shapes;

    public static void Build()
    {
        // a fixed layout, so every match starts on the same room
        var layout = new Random(17);
        var game = Game();
        var manager = game.GetComponent<Manager_Pako>()!;
        Camera();
        Room(layout);
        var spots = FreeSpots(layout, PropCount + HiderCount + CoinCount);
        int next = 0;
        for (int i = 0; i < PropCount; i++)
            Prop(i % Shapes.Length, spots[next++], layout);
        for (int i = 0; i < HiderCount; i++)
            PakoActors.Hider(i % Shapes.Length, spots[next++], i);
        for (int i = 0; i < CoinCount; i++)
            Coin(spots[next++]);
        var canvas = Interface(manager);
        var ghost = new Material(Hunter.WithAlpha(0.35f), "Pako Ghost") { Unlit = true, Transparent = true };
        // the range line is dark: white would fade into the pale floor
        var dash = new Material(Color.FromHex("#3D2C4E").WithAlpha(0.45f), "Pako Dash") { Unlit = true, Transparent = true };
        Vector3[] starts = [new(0f, 0f, -12.5f), new(0f, 0f, 12.8f)];
        for (int i = 0; i < starts.Length; i++)
            PakoActors.Hunter(i, starts[i], ghost, dash, canvas);
        manager.smashEffect = PakoEffects.Smash();
        manager.winEffect = PakoEffects.Win();
    }

    private static SceneObject Game()
    {
        var game = SceneKit.Game(Pako_Sounds.All, name => name is Pako_Sounds.Win or Pako_Sounds.Lose ? name : "pako " + name.ToLowerInvariant());
        game.AddComponent<Manager_Pako>(m =>
        {
            m._nickNameList = PakoNames.Asset();
            m.hiderLevels = PakoLevels.Hider();
            m.hunterLevels = PakoLevels.Hunter();
            m.winColor = UiKit.Good;
            m.loseColor = UiKit.Bad;
        });
        game.AddComponent<Behaviour_PakoNavMesh>();
        return game;
    }

    private static void Camera()
    {
        var camera = SceneKit.MainCamera(Color.FromHex("#3D2C4E"), 55f, 120f, new Vector3(0f, 24f, -22f), 52f);
        camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.X = true;
            f.Y = true;
            f.Z = true;
            f.offset = new Vector3(0f, 11f, -8.5f);
        });
        const float edge = Half + 1f;
        camera.SceneObject.AddComponent<Behaviour_PakoCameraBounds>(b =>
        {
            b.minX = -edge;
            b.minZ = -edge;
            b.maxX = edge;
            b.maxZ = edge;
        });
        SceneKit.Sun(55f, -30f, new Color(0.72f, 0.7f, 0.78f));
    }

    private static void Room(Random layout)
    {
        var floor = SceneKit.Primitive(PrimitiveType.Cube, Floor, new Vector3(0f, -0.5f, 0f), new Vector3(Half * 2f, 1f, Half * 2f), collider: true, name: "Floor");
        var walkable = new SceneObject("Walkable");
        walkable.AddComponent<NavMeshFloor>(f => f.Size = new Vector2(Half * 2f, Half * 2f));
        _ = floor;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var at = alongX ? new Vector3(0f, 1f, sign * (Half + 0.5f)) : new Vector3(sign * (Half + 0.5f), 1f, 0f);
            var size = alongX ? new Vector3(Half * 2f + 2f, 2f, 1f) : new Vector3(1f, 2f, Half * 2f + 2f);
            SceneKit.Primitive(PrimitiveType.Cube, Wall, at, size, collider: true, name: "Wall");
        }
        // tables, shelves and sofas: solid, carved out of the walkable floor
        (Vector3 At, Vector3 Size)[] furniture =
        [
            (new(-8f, 0.6f, 7f), new(4f, 1.2f, 2f)), (new(7f, 0.6f, 8f), new(2f, 1.2f, 5f)), (new(0f, 0.5f, 0f), new(3f, 1f, 3f)),
            (new(-9f, 0.9f, -6f), new(1.2f, 1.8f, 6f)), (new(8f, 0.5f, -7f), new(5f, 1f, 2f)), (new(-2f, 0.6f, 10.5f), new(6f, 1.2f, 1.2f)),
            (new(11f, 0.9f, 1f), new(1.2f, 1.8f, 4f)), (new(-3f, 0.5f, -10f), new(3f, 1f, 2f)),
        ];
        foreach (var (at, size) in furniture)
        {
            var piece = SceneKit.Primitive(PrimitiveType.Cube, Wood, at, size, collider: true, name: "Furniture");
            piece.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        }
        _ = layout;
    }

    /// <summary>Points on the open floor, apart from each other and off the furniture.</summary>
    private static List<Vector3> FreeSpots(Random layout, int count)
    {
        var spots = new List<Vector3>();
        var blocked = SceneObject.FindAll<NavMeshObstacle>().Select(o => (o.Transform.Position, o.Transform.LocalScale)).ToList();
        for (int tries = 0; spots.Count < count && tries < 20000; tries++)
        {
            var p = new Vector3((float)(layout.NextDouble() * 2 - 1) * (Half - 1.5f), 0f, (float)(layout.NextDouble() * 2 - 1) * (Half - 1.5f));
            bool onFurniture = blocked.Any(b => MathF.Abs(p.X - b.Position.X) < b.LocalScale.X / 2f + 1f && MathF.Abs(p.Z - b.Position.Z) < b.LocalScale.Z / 2f + 1f);
            float apart = tries < 10000 ? 1.6f : 1.1f;
            if (!onFurniture && spots.All(s => Vector3.Distance(s, p) > apart))
                spots.Add(p);
        }
        return spots;
    }

    private static void Prop(int shape, Vector3 at, Random layout)
    {
        var (type, scale, color) = Shapes[shape];
        var o = SceneKit.Primitive(type, color, at + new Vector3(0f, scale.Y * PakoActors.Lift(type), 0f), scale, collider: true, name: "Prop");
        o.Transform.Rotation = Angles.FromEuler(0f, (float)layout.NextDouble() * 360f, 0f);
        // light and loose: a running hunter shoves decoys aside and a strike scatters them
        o.AddComponent<RigidBody>(r =>
        {
            r.Mass = 1f;
            r.Drag = 1f;
            r.AngularDrag = 2f;
        });
        o.AddComponent<Behaviour_PakoProp>();
    }


    private static void Coin(Vector3 at)
    {
        // as wide as a prop and standing on edge, so a spinning coin reads as one from the tilted camera
        var o = SceneKit.Primitive(PrimitiveType.Cylinder, UiKit.Gold, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.06f, 0.8f), name: "Coin");
        o.Transform.Rotation = Angles.FromEuler(90f, 0f, 0f);
        o.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.2f;
        });
        o.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 0f, 180f));
        o.AddComponent<Behaviour_PakoCoin>();
    }
}
