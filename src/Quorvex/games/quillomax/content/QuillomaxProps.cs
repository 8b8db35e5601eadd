using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

/// <summary>The furniture a spy can become, built from primitives: each has its box, its body, its colours and its model at child 0.</summary>
public static class QuillomaxProps
{
    public enum Kind
    {
        Crate,
        Plant,
        Lamp,
        Chair,
        Barrel,
    }

    public const int PropLayer = Behaviour_QuilPlayer.PropLayer;

    private static readonly Color Wood = Color.FromHex("#6B4F3A");
    private static readonly Color Leaf = Color.FromHex("#2D6A4F");
    private static readonly Color Iron = Color.FromHex("#3D405B");

    /// <summary>The box of each kind: width, height, depth.</summary>
    public static Vector3 Size(Kind kind) => kind switch
    {
        Kind.Crate => new Vector3(0.9f, 0.9f, 0.9f),
        Kind.Plant => new Vector3(0.7f, 1.3f, 0.7f),
        Kind.Lamp => new Vector3(0.6f, 1.6f, 0.6f),
        Kind.Chair => new Vector3(0.8f, 1.2f, 0.8f),
        _ => new Vector3(0.8f, 1.1f, 0.8f),
    };

    /// <summary>
    /// A prop of <paramref name="kind"/> standing at <paramref name="at"/> in the paint of <paramref name="color"/>
    /// (<c>None</c>: it takes the colour of the first room it is found in, and is painted in
    /// <paramref name="roomColor"/>, where it stands). With <paramref name="cue"/> it wears its colour's shape on top.
    /// </summary>
    public static SceneObject Build(Kind kind, Vector3 at, RoomColors color, RoomColors roomColor, float yaw = 0f, bool cue = false)
    {
        var size = Size(kind);
        var root = new SceneObject(kind.ToString()) { Tag = "Obstacle", Layer = PropLayer };
        root.Transform.Position = at;
        root.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        root.AddComponent<RigidBody>(r =>
        {
            r.Mass = 3f;
            r.Drag = 2f;
            r.AngularDrag = 4f;
            // a prop is shoved about, never knocked over
            r.Constraints = RigidBodyConstraints.FreezeRotation;
        });
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        var own = color == RoomColors.None ? roomColor : color;
        root.AddComponent<Behaviour_QuilObjectColor>(c =>
        {
            c.myColor = color;
            c.currentRoomColor = roomColor;
        });
        var model = new SceneObject("Model", root.Transform);
        Shape(kind, model.Transform, QuillomaxArt.Paint(own));
        if (cue)
            Cue(root.Transform, own, size.Y + 0.35f);
        return root;
    }

    /// <summary>The colour's shape floating over an object, for the colour-blind setting.</summary>
    public static SceneObject Cue(Transform parent, RoomColors color, float height)
    {
        var cue = SceneKit.Primitive(QuillomaxArt.Cue(color), Color.White, new Vector3(0f, height, 0f), new Vector3(0.3f), name: "Cue", parent: parent);
        cue.GetComponent<MeshRenderer>()!.CastShadows = false;
        return cue;
    }

    private static void Shape(Kind kind, Transform model, Color paint)
    {
        switch (kind)
        {
            case Kind.Crate:
                Part(PrimitiveType.Cube, paint, model, new(0f, 0.45f, 0f), new(0.9f, 0.9f, 0.9f));
                Part(PrimitiveType.Cube, Wood, model, new(0f, 0.45f, 0f), new(0.94f, 0.14f, 0.94f));
                Part(PrimitiveType.Cube, Wood, model, new(0f, 0.45f, 0f), new(0.14f, 0.94f, 0.94f));
                break;
            case Kind.Plant:
                Part(PrimitiveType.Cylinder, paint, model, new(0f, 0.25f, 0f), new(0.6f, 0.25f, 0.6f));
                Part(PrimitiveType.Sphere, Leaf, model, new(0f, 0.85f, 0f), new(0.7f, 0.8f, 0.7f));
                Part(PrimitiveType.Sphere, Leaf, model, new(0.15f, 1.1f, 0.05f), new(0.4f, 0.4f, 0.4f));
                break;
            case Kind.Lamp:
                Part(PrimitiveType.Cylinder, Iron, model, new(0f, 0.03f, 0f), new(0.45f, 0.03f, 0.45f));
                Part(PrimitiveType.Cylinder, Iron, model, new(0f, 0.65f, 0f), new(0.07f, 0.6f, 0.07f));
                Part(PrimitiveType.Cone, paint, model, new(0f, 1.35f, 0f), new(0.6f, 0.5f, 0.6f));
                break;
            case Kind.Chair:
                Part(PrimitiveType.Cube, paint, model, new(0f, 0.5f, 0f), new(0.8f, 0.12f, 0.8f));
                Part(PrimitiveType.Cube, paint, model, new(0f, 0.88f, -0.34f), new(0.8f, 0.65f, 0.12f));
                for (int i = 0; i < 4; i++)
                    Part(PrimitiveType.Cube, Wood, model, new(i % 2 == 0 ? -0.32f : 0.32f, 0.22f, i < 2 ? -0.32f : 0.32f), new(0.09f, 0.45f, 0.09f));
                break;
            default:
                Part(PrimitiveType.Cylinder, paint, model, new(0f, 0.55f, 0f), new(0.8f, 0.55f, 0.8f));
                Part(PrimitiveType.Cylinder, Iron, model, new(0f, 0.3f, 0f), new(0.84f, 0.04f, 0.84f));
                Part(PrimitiveType.Cylinder, Iron, model, new(0f, 0.8f, 0f), new(0.84f, 0.04f, 0.84f));
                break;
        }
    }

    private static void Part(PrimitiveType type, Color color, Transform parent, Vector3 at, Vector3 scale)
        => SceneKit.Primitive(type, color, at, scale, parent: parent);
}
