/*
 * Assembles the game's models in code from coloured primitives. Prop makes a room object by taking
 * its box from SizeOf, giving the root its physics, and letting Look add the visible children
 * around the root's centre. AlienParts hangs hidden features on an existing root of a given size,
 * and Hand and Gun build separate hierarchies whose inner child can be animated without touching
 * the outer one. Props and alien features face negative Z, while the hand and the gun point along
 * positive Z. Child names matter where a clip addresses them, as with the hand's "Model".
 */
namespace Quorvex.Content.Broxalo;

/// <summary>The looks of Broxalo: the room's objects built from primitives, the alien's parts, the hand and the gun.</summary>
internal static class BroxaloArt
{
    public static readonly Color Alien = Color.FromHex("#80ED99");
    public static readonly Color AlienDark = Color.FromHex("#1B4332");
    public static readonly Color Skin = Color.FromHex("#F1C27D");
    public static readonly Color Metal = Color.FromHex("#3D405B");
    public static readonly Color Gem = Color.FromHex("#4CC9F0");
    public static readonly Color Outline = Color.FromHex("#FFD166");
    /// <summary>
    /// Also the tint that darkens trims: colours are blended towards it.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#22223B");
    public static readonly Color Gold = Color.FromHex("#FFB703");

    /// <summary>The size of the box around each kind of object, its base on the floor.</summary>
    public static Vector3 SizeOf(PropKind kind) => kind switch
    {
        PropKind.Crate => new Vector3(0.8f, 0.8f, 0.8f),
        PropKind.Vase => new Vector3(0.45f, 0.8f, 0.45f),
        PropKind.Ball => new Vector3(0.6f, 0.6f, 0.6f),
        PropKind.Lamp => new Vector3(0.55f, 1.1f, 0.55f),
        PropKind.Books => new Vector3(0.6f, 0.5f, 0.35f),
        PropKind.Plant => new Vector3(0.6f, 0.9f, 0.6f),
        PropKind.Mug => new Vector3(0.35f, 0.35f, 0.35f),
        PropKind.Bottle => new Vector3(0.25f, 0.7f, 0.25f),
        PropKind.Cushion => new Vector3(0.8f, 0.35f, 0.6f),
        PropKind.Clock => new Vector3(0.55f, 0.55f, 0.25f),
        _ => Vector3.One,
    };

    /// <summary>
    /// An object of the room: a body with one box collider around it, its look as children, and an outline that
    /// is off until the object is picked out. Returns the root and the look's main renderer.
    /// </summary>
    public static (SceneObject Root, MeshRenderer Main) Prop(Transform parent, PropKind kind, Vector3 at, Color color, string name)
    {
        var size = SizeOf(kind);
        var root = new SceneObject(name, parent);
        // The given point is on the floor, but the root sits at the middle of the box: a crate
        // placed at height 0 has its root at 0.4. Children are therefore laid out from -half
        // (floor) to +half (top).
        root.Transform.LocalPosition = at + new Vector3(0f, size.Y * 0.5f, 0f);
        root.AddComponent<BoxCollider>(c => c.Size = size);
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.5f;
            b.AngularDrag = 2f;
        });
        var main = Look(root.Transform, kind, size, color);
        var outline = root.AddComponent<Outline>(o =>
        {
            o.OutlineColor = Outline;
            o.OutlineWidth = 4f;
        });
        // Added switched off; picking the object out means enabling this component.
        outline.Enabled = false;
        return (root, main);
    }

    /// <summary>
    /// Builds the visible parts for one kind and returns the renderer of the part that carries the
    /// prop's own colour, so a caller can reach that one without searching the children. Offsets
    /// treat cylinders and capsules as two units tall at scale 1, and cubes, spheres and cones as
    /// one, so a cylinder's Y scale is half its height.
    /// </summary>
    private static MeshRenderer Look(Transform root, PropKind kind, Vector3 size, Color color)
    {
        float h = size.Y, half = h * 0.5f;
        SceneObject Part(PrimitiveType type, Vector3 at, Vector3 scale, Color c, string name)
            => SceneKit.Primitive(type, c, at, scale, name: name, parent: root);
        // Trim colour, a quarter of the way from the prop's colour to Ink, so it follows whatever
        // colour is passed in.
        var dark = Color.Lerp(color, Ink, 0.25f);
        switch (kind)
        {
            case PropKind.Crate:
                // Centred 0.001 beyond the front face, so about half of its 0.01 depth stands out
                // and the two surfaces do not coincide and flicker.
                Part(PrimitiveType.Cube, new Vector3(0f, 0f, -size.Z * 0.5f - 0.001f), new Vector3(size.X * 0.9f, 0.08f, 0.01f), dark, "Slat");
                return Main(Part(PrimitiveType.Cube, Vector3.Zero, size, color, "Body"));
            case PropKind.Vase:
                Part(PrimitiveType.Cylinder, new Vector3(0f, half - 0.06f, 0f), new Vector3(0.3f, 0.06f, 0.3f), dark, "Rim");
                // The sphere is 0.64 tall and centred 0.08 below the middle, so its lowest point
                // is at -0.4, the floor.
                return Main(Part(PrimitiveType.Sphere, new Vector3(0f, -0.08f, 0f), new Vector3(size.X, h * 0.8f, size.Z), color, "Body"));
            case PropKind.Ball:
                // One percent wider than the ball, or the band would be buried inside it.
                Part(PrimitiveType.Cylinder, Vector3.Zero, new Vector3(size.X * 1.01f, 0.03f, size.Z * 1.01f), Color.White, "Stripe");
                return Main(Part(PrimitiveType.Sphere, Vector3.Zero, size, color, "Body"));
            case PropKind.Lamp:
                Part(PrimitiveType.Cylinder, new Vector3(0f, -half + 0.04f, 0f), new Vector3(0.4f, 0.04f, 0.4f), dark, "Foot");
                // Runs from -0.5 to 0.3, so it starts inside the foot and ends inside the shade,
                // whose lower edge is at 0.05.
                Part(PrimitiveType.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(0.06f, 0.4f, 0.06f), dark, "Stem");
                return Main(Part(PrimitiveType.Cone, new Vector3(0f, half - 0.25f, 0f), new Vector3(size.X, 0.5f, size.Z), color, "Shade"));
            case PropKind.Books:
                Part(PrimitiveType.Cube, new Vector3(-0.2f, 0f, 0f), new Vector3(0.12f, h, size.Z), dark, "Book A");
                // The shorter book is 0.425 tall; lowering it by 0.04 keeps its foot about level
                // with the others.
                Part(PrimitiveType.Cube, new Vector3(0.2f, -0.04f, 0f), new Vector3(0.12f, h * 0.85f, size.Z), Color.Lerp(color, Color.White, 0.2f), "Book C");
                return Main(Part(PrimitiveType.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.14f, h, size.Z), color, "Book B"));
            case PropKind.Plant:
                // The pot keeps its own brown whatever the prop's colour; only the leaves take
                // that. Its top at -0.09 lies inside the leaves, which reach down to about -0.2.
                Part(PrimitiveType.Cylinder, new Vector3(0f, -half + 0.18f, 0f), new Vector3(0.4f, 0.18f, 0.4f), Color.FromHex("#BC6C25"), "Pot");
                return Main(Part(PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(size.X, h * 0.7f, size.Z), color, "Leaves"));
            case PropKind.Mug:
                Part(PrimitiveType.Cube, new Vector3(size.X * 0.55f, 0f, 0f), new Vector3(0.08f, h * 0.5f, 0.06f), color, "Handle");
                // Half the height as Y scale fills the whole 0.35 box.
                return Main(Part(PrimitiveType.Cylinder, Vector3.Zero, new Vector3(size.X, half, size.Z), color, "Body"));
            case PropKind.Bottle:
                Part(PrimitiveType.Cylinder, new Vector3(0f, half - 0.1f, 0f), new Vector3(0.1f, 0.1f, 0.1f), dark, "Neck");
                // The body's top comes out at about 0.15, where the neck begins, so the two must
                // be changed together.
                return Main(Part(PrimitiveType.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(size.X, h * 0.36f, size.Z), color, "Body"));
            case PropKind.Cushion:
                return Main(Part(PrimitiveType.Sphere, Vector3.Zero, size, color, "Body"));
            case PropKind.Clock:
                // Turned a quarter about X so the disc's flat side looks out of the front. Face
                // and hand are stacked at -0.12 and -0.14, ahead of the body's front at -0.1.
                Part(PrimitiveType.Cylinder, new Vector3(0f, 0f, -0.12f), new Vector3(0.42f, 0.01f, 0.42f), Color.White, "Face").Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
                Part(PrimitiveType.Cube, new Vector3(0f, 0.06f, -0.14f), new Vector3(0.03f, 0.14f, 0.01f), Ink, "Hand");
                // The quarter turn makes the cylinder's local Z the vertical, which is why the
                // height goes into the Z scale and the thickness into Y.
                var body = Part(PrimitiveType.Cylinder, Vector3.Zero, new Vector3(size.X, 0.1f, size.Y), color, "Body");
                body.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
                return Main(body);
            default:
                // A kind with no case of its own becomes a plain block filling its box, one unit
                // each way by SizeOf's fallback.
                return Main(Part(PrimitiveType.Cube, Vector3.Zero, size, color, "Body"));
        }
    }

    /// <summary>
    /// Relies on each primitive carrying a MeshRenderer; without one the result would be null
    /// despite the return type.
    /// </summary>
    private static MeshRenderer Main(SceneObject o) => o.GetComponent<MeshRenderer>()!;

    /// <summary>The alien's parts, hidden while it is disguised: eyes on stalks, antennae and little arms.</summary>
    public static List<SceneObject> AlienParts(Transform root, Vector3 size)
    {
        // Features sit 0.06 ahead of the front face. An eye of radius 0.08 thus sinks 0.02 into a
        // flat face instead of floating before it.
        float top = size.Y * 0.5f, front = -size.Z * 0.5f - 0.06f;
        var parts = new List<SceneObject>();
        // Groups a feature's primitives under one object, switches it off once built and lists it,
        // so unmasking only has to activate the objects in the returned list.
        SceneObject Part(string name, Action<Transform> build)
        {
            var o = new SceneObject(name, root);
            build(o.Transform);
            o.SetActive(false);
            parts.Add(o);
            return o;
        }
        Part("Eyes", t =>
        {
            // Side is -1, then 1, which mirrors each pair about the middle.
            for (int side = -1; side <= 1; side += 2)
            {
                SceneKit.Primitive(PrimitiveType.Sphere, Color.White, new Vector3(side * 0.11f, top * 0.35f, front), new Vector3(0.16f), name: "Eye", parent: t);
                // Set 0.07 further forward, so the pupil pokes out 0.025 beyond the white of the
                // eye.
                SceneKit.Primitive(PrimitiveType.Sphere, Ink, new Vector3(side * 0.11f, top * 0.35f, front - 0.07f), new Vector3(0.07f), name: "Pupil", parent: t);
            }
        });
        Part("Antennae", t =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var stalk = SceneKit.Primitive(PrimitiveType.Cylinder, Alien, new Vector3(side * 0.1f, top + 0.16f, 0f), new Vector3(0.04f, 0.16f, 0.04f), name: "Stalk", parent: t);
                // Negative for the right side, so both stalks lean outwards by 20 degrees. The
                // upper end lands near 0.155 across and 0.31 above the top, which is where the tip
                // ball is placed; change angle or length and the tip must move too.
                stalk.Transform.LocalRotation = Angles.FromEuler(0f, 0f, side * -20f);
                SceneKit.Primitive(PrimitiveType.Sphere, Alien, new Vector3(side * 0.16f, top + 0.34f, 0f), new Vector3(0.1f), name: "Tip", parent: t);
            }
        });
        Part("Arms", t =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var arm = SceneKit.Primitive(PrimitiveType.Capsule, Alien, new Vector3(side * (size.X * 0.5f + 0.1f), 0f, 0f), new Vector3(0.09f, 0.2f, 0.09f), name: "Arm", parent: t);
                // Turned the opposite way to the stalks: the upper ends lean into the body and the
                // lower ends stick out, like arms held away from the sides.
                arm.Transform.LocalRotation = Angles.FromEuler(0f, 0f, side * 50f);
            }
        });
        Part("Mouth", t => SceneKit.Primitive(PrimitiveType.Cube, AlienDark, new Vector3(0f, -top * 0.1f, front), new Vector3(0.18f, 0.05f, 0.02f), name: "Grin", parent: t));
        return parts;
    }

    /// <summary>The pointing hand: a sleeve, a fist and a finger, looking into the room.</summary>
    public static SceneObject Hand()
    {
        // Created without a parent, so placing it is up to the caller.
        var hand = new SceneObject("Player Hand");
        // The clip moves this child, which leaves the root free to be positioned while the tap
        // animation plays.
        var model = new SceneObject("Model", hand.Transform);
        SceneKit.Primitive(PrimitiveType.Capsule, Color.FromHex("#457B9D"), new Vector3(0f, -0.05f, -0.35f), new Vector3(0.18f, 0.25f, 0.18f), name: "Sleeve", parent: model.Transform)
            .Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        SceneKit.Primitive(PrimitiveType.Sphere, Skin, Vector3.Zero, new Vector3(0.2f, 0.18f, 0.22f), name: "Fist", parent: model.Transform);
        SceneKit.Primitive(PrimitiveType.Capsule, Skin, new Vector3(0f, 0.03f, 0.15f), new Vector3(0.06f, 0.1f, 0.06f), name: "Finger", parent: model.Transform)
            .Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        hand.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = false;
            // The curve finds its target by the name "Model", so renaming that child would stop
            // the motion. The hand rises 0.08 and pushes 0.12 forward in 0.1 s, then is back at
            // zero by 0.25 s, leaving no offset behind.
            a.AddClip(new AnimationClip("up").SetCurve("Model", TransformProperty.LocalPosition,
                new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.1f, new Vector3(0f, 0.08f, 0.12f)), new AnimationKey(0.25f, Vector3.Zero)));
        });
        // Comes after all parts are added, since it reaches only renderers that already exist;
        // otherwise the hand would throw a shadow into the room.
        foreach (var r in hand.GetComponentsInChildren<MeshRenderer>())
            r.CastShadows = false;
        return hand;
    }

    /// <summary>The gun under the camera: a pivot the aim turns ("Gun"), the body the recoil moves, the muzzle.</summary>
    public static (Transform Pivot, Transform Muzzle) Gun(Transform camera)
    {
        var pivot = new SceneObject("Gun", camera);
        // low in the view's right, clear of the rounds bar at the bottom whichever way it turns
        pivot.Transform.LocalPosition = new Vector3(0.3f, -0.24f, 1.1f);
        // Scales everything below as well: the muzzle's 0.42 forward offset becomes about 0.23 in
        // the camera's space.
        pivot.Transform.LocalScale = new Vector3(0.55f);
        // Kept apart from the pivot so that recoil and aim write to different transforms and do
        // not overwrite each other.
        var body = new SceneObject("Body", pivot.Transform);
        SceneKit.Primitive(PrimitiveType.Cube, Metal, new Vector3(0f, 0f, 0.05f), new Vector3(0.1f, 0.12f, 0.4f), name: "Barrel Block", parent: body.Transform);
        SceneKit.Primitive(PrimitiveType.Cylinder, Ink, new Vector3(0f, 0.02f, 0.3f), new Vector3(0.06f, 0.1f, 0.06f), name: "Barrel", parent: body.Transform)
            .Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        SceneKit.Primitive(PrimitiveType.Cube, Color.Lerp(Metal, Ink, 0.3f), new Vector3(0f, -0.12f, -0.08f), new Vector3(0.08f, 0.2f, 0.1f), name: "Grip", parent: body.Transform)
            .Transform.LocalRotation = Angles.FromEuler(-15f, 0f, 0f);
        SceneKit.Primitive(PrimitiveType.Sphere, Alien, new Vector3(0f, 0.08f, 0f), new Vector3(0.06f), name: "Sight", parent: body.Transform);
        // A child of the body, so it follows both aim and recoil. It lies on the barrel's axis,
        // 0.02 beyond the barrel's end at 0.4.
        var muzzle = new SceneObject("Muzzle", body.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.42f);
        foreach (var r in pivot.GetComponentsInChildren<MeshRenderer>())
            r.CastShadows = false;
        return (pivot.Transform, muzzle.Transform);
    }
}
