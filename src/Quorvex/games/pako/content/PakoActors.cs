using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Content.Pako;

/// <summary>The match's actors: hiders of the decoys' shapes and humanoid hunters, built as the match scene places them.</summary>
public static class PakoActors
{
    public static readonly Color HunterColor = Color.FromHex("#E36588");

    /// <summary>The four prop shapes: the decoys and the hiders share them, in the same colours.</summary>
    public static readonly (PrimitiveType Type, Vector3 Scale, Color Color)[] Shapes =
    [
        (PrimitiveType.Cube, new Vector3(0.8f), Color.FromHex("#F4A261")),
        (PrimitiveType.Sphere, new Vector3(0.8f), Color.FromHex("#2A9D8F")),
        (PrimitiveType.Capsule, new Vector3(0.6f, 0.55f, 0.6f), Color.FromHex("#457B9D")),
        (PrimitiveType.Cylinder, new Vector3(0.8f, 0.4f, 0.8f), Color.FromHex("#E9C46A")),
    ];

    // a capsule or cylinder primitive is two units tall, a cube or sphere one
    public static float Lift(PrimitiveType type) => type is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 1f : 0.5f;

    /// <summary>A hider of shape <paramref name="shape"/> standing at <paramref name="at"/>, computer-driven until the match hands it to the player.</summary>
    public static PakoBehaviour_Hider Hider(int shape, Vector3 at, int index)
    {
        var (type, scale, color) = Shapes[shape];
        var o = new SceneObject($"Hider {index + 1}") { Tag = "Obstacle" };
        o.Transform.Position = at;
        float height = scale.Y * Lift(type) * 2f;
        o.AddComponent<RigidBody>(r =>
        {
            r.Mass = 2f;
            r.Constraints = RigidBodyConstraints.FreezeRotation;
        });
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(scale.X, height, scale.Z);
            c.Center = new Vector3(0f, height / 2f, 0f);
            c.Friction = 0f;
        });
        var model = SceneKit.Primitive(type, color, Vector3.Zero, scale, name: "Model", parent: o.Transform);
        model.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var marker = SceneKit.Primitive(PrimitiveType.Cone, Color.FromHex("#FFD166"), Vector3.Zero, new Vector3(0.35f, -0.35f, 0.35f), name: "Marker", parent: o.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, height + 0.7f, 0f);
        marker.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 120f, 0f));
        marker.SetActive(false);
        o.AddComponent<NavAgent>(a => a.Radius = 0.35f);
        o.AddComponent<Behaviour_GenericObjectController>(c =>
        {
            c.controlType = Behaviour_GenericObjectController.ControlType.Joystick;
            c.movementType = Behaviour_GenericObjectController.MovementType.Velocity;
            c.isSmooth = true;
            c._inputSensibility = 8f;
            c.Enabled = false;
        });
        var rest = model.Transform.LocalPosition;
        var hop = new AnimationClip("Hop").SetCurve("Model", TransformProperty.LocalPosition,
            new AnimationKey(0f, rest), new AnimationKey(0.175f, rest + new Vector3(0f, 0.35f, 0f)), new AnimationKey(0.35f, rest));
        o.AddComponent<LegacyAnimation>(a =>
        {
            a.Clip = hop;
            a.PlayAutomatically = false;
        });
        return o.AddComponent<PakoBehaviour_Hider>(h =>
        {
            // the controller's velocity mode moves speed x step units a second: 250 at 50 steps a second is 5 units
            h._moveSpeed = 250f;
        });
    }

    /// <summary>A hunter (computer-driven until the match hands it to the player), its name shown on <paramref name="canvas"/> when given.</summary>
    public static Behaviour_PakoHunter Hunter(int i, Vector3 at, Material? ghost, Material? dash, Canvas? canvas)
    {
        var character = HumanoidCharacter.Build($"Hunter {i + 1}", at, HunterColor, moveSpeed: 150f, ragdoll: false);
        var o = character.SceneObject;
        o.Tag = "Player";
        o.AddComponent<Behaviour_HyperCharacterJoystickController>(j =>
        {
            j.controller = o.GetComponent<Behaviour_HyperCharacterController>();
            j._inputSensibility = 8f;
            j.Enabled = false;
        });
        o.AddComponent<NavAgent>(a => { a.Radius = 0.35f; a.Enabled = false; });
        o.AddComponent<NavMeshObstacle>(n => { n.Carve = false; n.Enabled = false; });
        var hunter = o.AddComponent<Behaviour_PakoHunter>(h =>
        {
            h._ghostMaterial = ghost;
            h._dashMaterial = dash;
        });
        if (canvas is null)
            return hunter;
        var label = UiKit.Label(canvas.Transform, $"Name {i + 1}", "", Anchor.BottomLeft, Vector2.Zero, new Vector2(160f, 30f), 20, Color.White, bold: true, outline: UiKit.Ink);
        label.SceneObject.SetActive(false);
        o.AddComponent<Behaviour_PakoPlayerNickShower>(n =>
        {
            n._nickTextField = label;
            n._hunter = hunter;
            n.canvas = canvas;
        });
        return hunter;
    }
}
