using Quorvex.Games;

namespace Quorvex.Blocks.Content;

/// <summary>
/// A developer scene where every gameplay building block can be seen at work: a short course along +z that a
/// player ball walks with the arrow keys or WASD, through triggers and lamps, movers, obstacle pieces, pickups,
/// hits and a block tower, under a following, shaking or panning camera.
/// </summary>
public static partial class PlaygroundScene
{
    public const string Name = "Playground";

    public const string PlayerTag = "Player";

    public const string DraggableTag = "Draggable";

    private static readonly Color Sky = Color.FromHex("#8ECAE6");
    private static readonly Color Grass = Color.FromHex("#90BE6D");
    private static readonly Color Path = Color.FromHex("#D8D3CB");
    private static readonly Color Blue = Color.FromHex("#219EBC");
    private static readonly Color Navy = Color.FromHex("#023047");
    private static readonly Color Sun = Color.FromHex("#FFB703");
    private static readonly Color Orange = Color.FromHex("#FB8500");
    private static readonly Color Red = Color.FromHex("#E63946");
    private static readonly Color Pink = Color.FromHex("#F15BB5");
    private static readonly Color Purple = Color.FromHex("#9B5DE5");
    private static readonly Color Mint = Color.FromHex("#00F5D4");
    private static readonly Color Off = Color.FromHex("#5C677D");

    public static void Register() => AppScenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var services = Services();
        var player = Player(new Vector3(0f, 0.5f, 0f));
        var canvas = Canvas();
        CameraAndLight(player, services);
        Ground();
        StartZone(player, canvas);
        LampZone();
        MoverZone();
        CarrierZone();
        LaunchZone();
        HitZone();
        BuildZone(canvas);
    }

    /// <summary>A cube that collides.</summary>
    private static SceneObject Block(string name, Color color, Vector3 position, Vector3 scale, SceneObject? parent = null)
        => SceneKit.Primitive(PrimitiveType.Cube, color, position, scale, collider: true, name: name, parent: parent?.Transform);

    /// <summary>A flat pad on the ground whose trigger volume reaches up through a standing player.</summary>
    private static SceneObject Pad(string name, Color color, Vector3 position, float width = 2f, float depth = 2f)
    {
        var o = SceneKit.Primitive(PrimitiveType.Cube, color, position with { Y = 0.03f }, new Vector3(width, 0.06f, depth), name: name);
        o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 20f, 1f); });
        return o;
    }

    /// <summary>A checkpoint strip: the trigger sits at the player's height, since a return puts the player where it is.</summary>
    private static void Checkpoint(string name, Vector3 position, float width)
    {
        SceneKit.Primitive(PrimitiveType.Cube, Mint, position with { Y = 0.02f }, new Vector3(width, 0.04f, 1f), name: name + " Strip");
        var trigger = new SceneObject(name);
        trigger.Transform.Position = position with { Y = 0.5f };
        trigger.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(width, 1f, 1f); });
        trigger.AddComponent<ObstacleCheckpoint>();
    }

    /// <summary>A floating sign that always faces the camera.</summary>
    private static void Sign(string name, Color color, Vector3 position)
    {
        var sign = SceneKit.Primitive(PrimitiveType.Quad, color, position, new Vector3(2.4f, 0.6f, 1f), name: name + " Sign");
        sign.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(color, name) { Unlit = true, DoubleSided = true };
        sign.AddComponent<Behaviour_Billboard>();
    }

    private static Material Own(SceneObject o) => o.GetComponent<MeshRenderer>()!.Material;
}
