/*
 * Builds the archer and returns his bow behaviour for Build to finish wiring. The bow is a child
 * object that carries the aim line, the swipe control and the bow behaviour together, which lets
 * Build fetch the swipe control from the returned bow. Turning that object swings the limbs, ropes
 * and placeholder arrow with it. It starts drawn, with the loose rope hidden, and gets its arrow
 * template later, from the first level.
 */
using Quorvex.InputMaster;

namespace Quorvex.Content.Yolvo;

internal static partial class YolvoScene
{
    /// <summary>Degrees the bow turns per pixel of sideways swipe per second (about 0.4 degrees a pixel at 60 frames a second).</summary>
    public const float TurnRate = 25f;

    /// <summary>The archer (tagged "Player", so the arrow that comes back is caught) and his bow.</summary>
    private static Behaviour_Yolvo_Bow Archer()
    {
        var archer = new SceneObject("Archer") { Tag = "Player" };
        archer.Transform.Position = ArcherPosition;
        // Solid, unlike the triggers on the pieces, and raised so that its centre is level with
        // the bow.
        archer.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.Center = new Vector3(0f, 0.5f, 0f); });
        YolvoArt.Part(archer.Transform, PrimitiveType.Capsule, "Body", new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 0.5f, 0.7f), YolvoArt.Shirt);
        YolvoArt.Part(archer.Transform, PrimitiveType.Sphere, "Head", new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), YolvoArt.Skin);
        YolvoArt.Part(archer.Transform, PrimitiveType.Cone, "Hat", new Vector3(0f, 1.6f, 0f), new Vector3(0.45f, 0.3f, 0.45f), YolvoArt.Balloons[0]);

        var bowObject = new SceneObject("Bow", archer.Transform);
        bowObject.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        bowObject.AddComponent<LineRenderer>(l =>
        {
            l.PositionCount = 3;
            l.StartWidth = 0.08f;
            l.EndWidth = 0.03f;
            l.StartColor = YolvoArt.Aim;
            l.EndColor = YolvoArt.Aim.WithAlpha(0.35f);
            l.Material = new Material(YolvoArt.Aim, "Aim") { Unlit = true, Transparent = true };
        });
        bowObject.AddComponent<Behaviour_Swipe2Rotate>(s =>
        {
            s.swipeType = InputManager.SwipeType.Horizontal;
            // Just y is non-zero, so a swipe turns the bow about the upright axis without tilting
            // it.
            s.affectedAxis = new Vector3(0f, TurnRate, 0f);
            s.deadZone = 0.5f;
            s.Enabled = false;
        });

        // the bow's arc: three planks bent around the archer's front
        var t = bowObject.Transform;
        YolvoArt.Part(t, PrimitiveType.Cube, "Grip", new Vector3(0f, 0f, 0.55f), new Vector3(0.16f, 0.16f, 0.1f), YolvoArt.Wood);
        // The yaw swings the outer ends back towards the archer, to about x ±0.66, z 0.32.
        Angled(YolvoArt.Part(t, PrimitiveType.Cube, "Limb Left", new Vector3(-0.38f, 0f, 0.45f), new Vector3(0.62f, 0.1f, 0.08f), YolvoArt.Wood), -25f);
        Angled(YolvoArt.Part(t, PrimitiveType.Cube, "Limb Right", new Vector3(0.38f, 0f, 0.45f), new Vector3(0.62f, 0.1f, 0.08f), YolvoArt.Wood), 25f);
        var stretched = new SceneObject("Stretched Rope", t);
        // The halves run from the limb ends to meet near z 0.05, like a rope pulled back, while
        // the loose rope goes straight across at z 0.33. Move or turn the limbs and all of these
        // must follow.
        Angled(YolvoArt.Part(stretched.Transform, PrimitiveType.Cube, "Rope Left", new Vector3(-0.33f, 0f, 0.185f), new Vector3(0.71f, 0.03f, 0.03f), YolvoArt.Rope), 22f);
        Angled(YolvoArt.Part(stretched.Transform, PrimitiveType.Cube, "Rope Right", new Vector3(0.33f, 0f, 0.185f), new Vector3(0.71f, 0.03f, 0.03f), YolvoArt.Rope), -22f);
        var loose = YolvoArt.Part(t, PrimitiveType.Cube, "Loose Rope", new Vector3(0f, 0f, 0.33f), new Vector3(1.3f, 0.03f, 0.03f), YolvoArt.Rope);
        loose.SetActive(false);
        var placeholder = new SceneObject("Arrow Placeholder", t);
        Angled(YolvoArt.Part(placeholder.Transform, PrimitiveType.Cylinder, "Shaft", new Vector3(0f, 0f, 0.4f), new Vector3(0.05f, 0.35f, 0.05f), YolvoArt.Wood), 0f, 90f);
        Angled(YolvoArt.Part(placeholder.Transform, PrimitiveType.Cone, "Tip", new Vector3(0f, 0f, 0.85f), new Vector3(0.14f, 0.18f, 0.14f), YolvoArt.Steel), 0f, 90f);

        // Added once both ropes and the placeholder exist, as it refers to them. The step of 30 is
        // longer than the field's diagonal of about 16.6.
        return bowObject.AddComponent<Behaviour_Yolvo_Bow>(b =>
        {
            b.ammo = 1;
            b.stretchedRope = stretched;
            b.looseRope = loose;
            b.bowArrowPlaceholder = placeholder;
            b.maxReflectionCount = 2;
            b.maxStepDistance = 30f;
        });
    }

    /// <summary>
    /// Replaces the part's whole rotation. A pitch of 90 lays an upright cylinder or cone along z,
    /// the way the bow points.
    /// </summary>
    private static void Angled(SceneObject part, float yaw, float pitch = 0f)
        => part.Transform.LocalRotation = Angles.FromEuler(pitch, yaw, 0f);
}
