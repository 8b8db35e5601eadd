/*
 * Builds the things the vacuum meets in the streets and hands each back ready to be pulled in. The
 * clutter builders and Bomb follow one path: Root makes the tagged main shape with its collider,
 * Part hangs trim on it, and Collectable adds the rigid body, the outline and the swallowing rules
 * of its tier. Person goes another way, since a humanoid is built first and only its hips become
 * collectable. Positions passed in are points on the ground, and trim is placed in the scaled
 * units of its root.
 */
using VoderevevovOrod.HyperCharacter;
using static Quorvex.Content.Wuzzomar.WuzzomarArt;

namespace Quorvex.Content.Wuzzomar;

/// <summary>The size tiers of the clutter, matched to the vacuum's stages: a tier is swallowed from its stage on.</summary>
internal enum Tier
{
    /// <summary>
    /// The numbers are stage indices: Collectable casts the tier straight to requiredStageCollect,
    /// and StageToDestroy compares and adds to it. Renumbering or reordering the tiers therefore
    /// changes when things can be swallowed.
    /// </summary>
    Small = 0,
    Medium = 1,
    Large = 2,
    Huge = 3,
}

/// <summary>Builders of the things in the streets: the clutter of each tier, the bombs and the people.</summary>
internal static class WuzzomarPieces
{
    /// <summary>The layer of the people's roots, which the vacuum drives through (its zone turns them limp first).</summary>
    public const int PeopleLayer = 10;

    /// <summary>The layer of the vacuum's body.</summary>
    public const int VacuumLayer = 11;

    /// <summary>A small tier's clutter takes itself away two stages later, the medium one too; the big ones stay.</summary>
    private static int StageToDestroy(Tier tier) => tier <= Tier.Medium ? (int)tier + 2 : Behaviour_WuzzoCollectable.Never;

    /// <summary>
    /// The last arm covers Huge and any value outside the enum, so a new tier weighs 200 until it
    /// gets an arm of its own.
    /// </summary>
    private static float Mass(Tier tier) => tier switch
    {
        Tier.Small => 0.5f,
        Tier.Medium => 6f,
        Tier.Large => 60f,
        _ => 200f,
    };

    public static SceneObject Can(Transform parent, Vector3 at, float yaw, Color color, SceneObject fx)
    {
        // A cylinder is two units high before scaling, so a y scale of 0.2 gives a can 0.4 high,
        // and the half height of 0.2 stands it on the ground. For cylinders the half height equals
        // the y scale.
        var o = Root(parent, PrimitiveType.Cylinder, "Can", at, 0.2f, new Vector3(0.28f, 0.2f, 0.28f), yaw, color);
        // Local y 1 is the top of the unscaled cylinder, so the rim stays on the edge whatever the
        // can's scale.
        Part(o.Transform, PrimitiveType.Cylinder, "Rim", new Vector3(0f, 1f, 0f), new Vector3(1.02f, 0.08f, 1.02f), Color.FromHex("#DDE2E8"));
        return Collectable(o, Tier.Small, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    public static SceneObject Cone(Transform parent, Vector3 at, float yaw, SceneObject fx)
    {
        // The cone is one unit high before scaling, so its half height is half the y scale: 0.3
        // for 0.6.
        var o = Root(parent, PrimitiveType.Cone, "Cone", at, 0.3f, new Vector3(0.45f, 0.6f, 0.45f), yaw, Color.FromHex("#FB8500"));
        Part(o.Transform, PrimitiveType.Cylinder, "Stripe", new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.06f, 0.62f), Color.White);
        return Collectable(o, Tier.Small, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    public static SceneObject Bin(Transform parent, Vector3 at, float yaw, SceneObject fx)
    {
        var o = Root(parent, PrimitiveType.Cylinder, "Bin", at, 0.5f, new Vector3(0.7f, 0.5f, 0.7f), yaw, Color.FromHex("#2A9D8F"));
        Part(o.Transform, PrimitiveType.Cylinder, "Lid", new Vector3(0f, 1.05f, 0f), new Vector3(1.08f, 0.1f, 1.08f), Color.FromHex("#264653"));
        return Collectable(o, Tier.Medium, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    public static SceneObject Bench(Transform parent, Vector3 at, float yaw, SceneObject fx)
    {
        var o = Root(parent, PrimitiveType.Cube, "Bench", at, 0.25f, new Vector3(1.6f, 0.5f, 0.55f), yaw, Color.FromHex("#A0522D"));
        Part(o.Transform, PrimitiveType.Cube, "Back", new Vector3(0f, 1f, -0.4f), new Vector3(1f, 1.2f, 0.2f), Color.FromHex("#8B4513"));
        // The bench is longest along its local x axis, 1.6 against 0.5 and 0.55, and the axis
        // passed here is Right to match.
        return Collectable(o, Tier.Medium, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Right, fx);
    }

    public static SceneObject Car(Transform parent, Vector3 at, float yaw, Color color, SceneObject fx)
    {
        // Half the body's height is 0.4 but it is raised by 0.55, which leaves 0.15 of clearance
        // under the body for the wheels to show.
        var o = Root(parent, PrimitiveType.Cube, "Car", at, 0.55f, new Vector3(1.8f, 0.8f, 3.6f), yaw, color);
        Part(o.Transform, PrimitiveType.Cube, "Cabin", new Vector3(0f, 0.9f, -0.08f), new Vector3(0.86f, 0.9f, 0.5f), Color.FromHex("#BDE0FE"));
        for (int i = 0; i < 4; i++)
        {
            // The low bit of i picks the side and i < 2 the front pair: 0 is front left, 1 front
            // right, 2 rear left, 3 rear right. The offsets are scaled by the body, so x 0.5 lands
            // 0.9 from the middle, flush with the car's side.
            var wheel = Part(o.Transform, PrimitiveType.Cylinder, "Wheel", new Vector3(i % 2 == 0 ? -0.5f : 0.5f, -0.55f, i < 2 ? 0.3f : -0.3f), new Vector3(0.2f, 0.2f, 0.2f), Ink);
            // A cylinder stands upright by default; a quarter turn about z lays its axle across
            // the car.
            wheel.Transform.LocalRotation = Angles.FromEuler(0f, 0f, 90f);
        }
        return Collectable(o, Tier.Large, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Forward, fx);
    }

    public static SceneObject Tree(Transform parent, Vector3 at, float yaw, SceneObject fx)
    {
        var o = Root(parent, PrimitiveType.Cylinder, "Tree", at, 1.2f, new Vector3(0.45f, 1.2f, 0.45f), yaw, Color.FromHex("#7F5539"));
        // The large x and z scales undo the thin trunk: 5.5 times 0.45 is about 2.5 wide, and 1.9
        // times 1.2 about 2.3 high, so the crown looks nearly round. It has no collider, so only
        // the trunk can be bumped into.
        Part(o.Transform, PrimitiveType.Sphere, "Crown", new Vector3(0f, 1.4f, 0f), new Vector3(5.5f, 1.9f, 5.5f), Color.FromHex("#52B788"));
        return Collectable(o, Tier.Large, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    public static SceneObject Kiosk(Transform parent, Vector3 at, float yaw, Color color, SceneObject fx)
    {
        var o = Root(parent, PrimitiveType.Cube, "Kiosk", at, 1.3f, new Vector3(2.6f, 2.6f, 2.6f), yaw, color);
        Part(o.Transform, PrimitiveType.Cube, "Awning", new Vector3(0f, 0.3f, 0.6f), new Vector3(1.1f, 0.08f, 0.35f), Color.White);
        Part(o.Transform, PrimitiveType.Cube, "Roof", new Vector3(0f, 0.56f, 0f), new Vector3(1.1f, 0.12f, 1.1f), Fuse);
        return Collectable(o, Tier.Huge, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    public static SceneObject House(Transform parent, Vector3 at, float yaw, Color color, SceneObject fx)
    {
        var o = Root(parent, PrimitiveType.Cube, "House", at, 1.6f, new Vector3(3.6f, 3.2f, 3.6f), yaw, color);
        var roof = Part(o.Transform, PrimitiveType.Cone, "Roof", new Vector3(0f, 0.85f, 0f), new Vector3(1.5f, 0.7f, 1.5f), Color.FromHex("#9D0208"));
        roof.Transform.LocalRotation = Angles.FromEuler(0f, 45f, 0f);
        // The wall's face is at local z 0.5; a door 0.02 thick centred at 0.51 starts just there
        // and stands out from it, so the two surfaces do not flicker through each other.
        Part(o.Transform, PrimitiveType.Cube, "Door", new Vector3(0f, -0.25f, 0.51f), new Vector3(0.25f, 0.5f, 0.02f), Ink);
        return Collectable(o, Tier.Huge, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
    }

    /// <summary>A bomb: pulled in from the first stage on, and swallowing it loses the level.</summary>
    public static SceneObject Bomb(Transform parent, Vector3 at, SceneObject fx, bool colorBlind)
    {
        // The colour needs its class name because a plain Bomb here means this method.
        var o = Root(parent, PrimitiveType.Sphere, "Bomb", at, 0.35f, new Vector3(0.7f), 0f, WuzzomarArt.Bomb, sphere: true);
        Part(o.Transform, PrimitiveType.Cylinder, "Fuse", new Vector3(0f, 0.55f, 0f), new Vector3(0.12f, 0.15f, 0.12f), Fuse);
        if (colorBlind)
        {
            // a second cue besides the red outline: a white cross band around every bomb
            Part(o.Transform, PrimitiveType.Cylinder, "Band", Vector3.Zero, new Vector3(1.04f, 0.08f, 1.04f), Color.White);
        }
        // Tier.Small gives the bomb the first stage and the light mass, but also a stageToDestroy
        // of 2. The lines below put that back to Never, so bombs stay a danger however big the
        // vacuum grows, and mark the piece as Bad.
        var piece = Collectable(o, Tier.Small, Behaviour_WuzzoCollectable.OnSuckScaleAxis.Up, fx);
        var c = piece.GetComponent<Behaviour_WuzzoCollectable>()!;
        c.type = Behaviour_WuzzoCollectable.Type.Bad;
        c.stageToDestroy = Behaviour_WuzzoCollectable.Never;
        return piece;
    }

    /// <summary>A person: a humanoid that runs from the vacuum, whose hips are the collectable part.</summary>
    public static Behaviour_WuzzoPeople Person(Transform parent, int index, Vector3 at, float yaw, SceneObject fx)
    {
        // Shirts repeat in order through the remainder: with four colours, index 5 gets the second
        // one. The index must not be negative.
        var shirt = Shirts[index % Shirts.Length];
        var character = HumanoidCharacter.Build($"Person {index + 1}", at, shirt, parent, mass: 20f, moveSpeed: 160f);
        character.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        // Set on the root only here; the vacuum's layer ignores this one, so a standing person
        // does not block the drive.
        character.SceneObject.Layer = PeopleLayer;
        var model = character.targetModel!;
        var modelOutline = model.SceneObject.AddComponent<Outline>(l => l.Enabled = false);
        // The model must have a child named Hips, since the next lines use it without a check.
        var hips = model.Find("Hips")!;
        hips.SceneObject.Tag = "Collectable";
        // Made before the two components below because both take this same outline, the
        // collectable for itself and the person next to the whole model's outline.
        var hipsOutline = hips.SceneObject.AddComponent<Outline>(l => l.Enabled = false);
        hips.SceneObject.AddComponent<Behaviour_WuzzoCollectable>(c =>
        {
            // People can be swallowed from the first stage on and, with Never below, do not take
            // themselves away later.
            c.requiredStageCollect = 0;
            c.stageToDestroy = Behaviour_WuzzoCollectable.Never;
            c.outline = hipsOutline;
            c.fxPrefab = fx;
            c.distanceToStartScaleDown = 3f;
            c.scale = 1.4f;
            c.unscale = 0.8f;
        });
        return character.SceneObject.AddComponent<Behaviour_WuzzoPeople>(p =>
        {
            p.modelOutline = modelOutline;
            p.hipsOutline = hipsOutline;
        });
    }

    /// <summary>
    /// Makes the main shape of a piece. The point given is on the ground, so the shape is lifted by
    /// half its height, and the yaw is set afterwards on the local rotation. The box collider is
    /// sized before scaling: 1 by 2 by 1 for a cylinder, whose mesh is two units high, and a unit
    /// cube for the rest, cones included. With a unit box, a cylinder would only collide around its
    /// middle half.
    /// </summary>
    private static SceneObject Root(Transform parent, PrimitiveType type, string name, Vector3 at, float halfHeight, Vector3 scale, float yaw, Color color, bool sphere = false)
    {
        var o = Part(parent, type, name, at + new Vector3(0f, halfHeight, 0f), scale, color);
        o.Transform.LocalRotation = Angles.FromEuler(0f, yaw, 0f);
        o.Tag = "Collectable";
        if (sphere)
            o.AddComponent<SphereCollider>();
        else
            o.AddComponent<BoxCollider>(b => b.Size = type == PrimitiveType.Cylinder ? new Vector3(1f, 2f, 1f) : Vector3.One);
        return o;
    }

    /// <summary>
    /// Turns a shape from Root into something the vacuum can swallow and returns the same object,
    /// so builders can end with it. The outline is added first, and switched off, because the
    /// collectable's setup keeps a reference to it.
    /// </summary>
    private static SceneObject Collectable(SceneObject o, Tier tier, Behaviour_WuzzoCollectable.OnSuckScaleAxis axis, SceneObject fx)
    {
        o.AddComponent<RigidBody>(b => b.Mass = Mass(tier));
        var outline = o.AddComponent<Outline>(l =>
        {
            l.Enabled = false;
            l.OutlineWidth = 3f;
        });
        o.AddComponent<Behaviour_WuzzoCollectable>(c =>
        {
            c.requiredStageCollect = (int)tier;
            c.stageToDestroy = StageToDestroy(tier);
            c.onSuckScaleAxis = axis;
            c.outline = outline;
            c.fxPrefab = fx;
        });
        return o;
    }
}
