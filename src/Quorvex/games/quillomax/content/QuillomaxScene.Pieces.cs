/*
 * Turns the lists of a level into its working pieces: stars, elevator, doors, security cameras,
 * levers and traps. Pieces is the way in and builds doors and cameras before levers, because a
 * lever's trigger is bound to the objects it acts on. Most pieces pair visible primitives with an
 * invisible trigger volume on the volume layer, and the behaviours on that volume carry the rules.
 * Stepping into one leads on from there: the exit calls WinGame, a lever pulls its handle and
 * opens a door or stops the cameras, and a trap alerts guards.
 */
using Quorvex.Ai.Content;

namespace Quorvex.Content.Quillomax;

public static partial class QuillomaxScene
{
    /// <summary>How fast the car rises with the spy on it.</summary>
    public const float ElevatorSpeed = 1.2f;

    private static void Pieces(QuillomaxLevel level, Manager_Quillomax manager, GameManager game)
    {
        // The speed goes to the manager; the mover built in Elevator is given just a direction and
        // the state it waits for.
        manager._elevatorSpeed = ElevatorSpeed;
        foreach (var star in level.Stars)
            Star(new Vector3(star.X, 0f, star.Y));
        Elevator(new Vector3(level.Elevator.X, 0f, level.Elevator.Y), game);
        // ToArray builds the doors once and in the level's order, so a lever's door index matches
        // this array. Left as a lazy query, it would build new doors whenever it was read.
        var doors = level.Doors.Select(Door).ToArray();
        Behaviour_QuilLeverCamera? cameras = null;
        // One behaviour stands for all the cameras, through the root they share. In a level
        // without cameras it stays null, and a lever without a door then has just its handle to
        // pull.
        if (level.Cameras.Length > 0)
        {
            var root = new SceneObject("Security Cameras");
            foreach (var camera in level.Cameras)
                SecurityCamera(camera, root.Transform);
            cameras = root.AddComponent<Behaviour_QuilLeverCamera>(l => l._cameraRoot = root.Transform);
        }
        // A door index of -1 means no door, and 0 is the first in the level's list. An index past
        // the end of that list throws here.
        foreach (var lever in level.Levers)
            Lever(lever, lever.Door >= 0 ? doors[lever.Door] : null, cameras);
        foreach (var trap in level.Traps)
            Trap(trap);
    }

    /// <summary>A star: its base holds the spinning model (child 0), the pick-up sparkle (child 1) and the trigger with the star's rules.</summary>
    private static void Star(Vector3 at)
    {
        // The order in which children are added sets their numbers: model 0, sparkle 1, trigger 2.
        // A new child must go after these, or the numbers given above no longer hold.
        var root = new SceneObject("Star");
        root.Transform.Position = at;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // a chunky eight-pointed star, tilted towards the camera so it reads from above as it turns
        model.Transform.LocalRotation = Angles.FromEuler(-35f, 0f, 0f);
        // Two square slabs, the second turned by 45 degrees about z, give the eight points.
        for (int i = 0; i < 2; i++)
        {
            var point = SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.StarGold, Vector3.Zero, new Vector3(0.75f, 0.75f, 0.25f), name: "Point", parent: model.Transform);
            point.Transform.LocalRotation = Angles.FromEuler(0f, 0f, 45f * i);
            point.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = QuillomaxArt.StarGold * 0.35f;
        }
        SceneKit.Primitive(PrimitiveType.Sphere, Color.White, Vector3.Zero, new Vector3(0.4f), name: "Core", parent: model.Transform);
        model.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 120f, 0f));
        var sparkle = new SceneObject("Pick Up", root.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        EffectKit.AddBurst(sparkle, QuillomaxArt.StarGold, 30, 3.5f, 0.22f, 0.7f, 0.2f, 0.4f);
        // Kept off so that the burst doesn't show before the pick-up.
        sparkle.SetActive(false);
        var trigger = new SceneObject("Trigger", root.Transform) { Layer = VolumeLayer };
        trigger.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        trigger.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            // Centred at 0.7, the sphere reaches from 0.1 to 1.3 above the floor.
            c.Radius = 0.6f;
        });
        trigger.AddComponent<Behaviour_QuilCollectableStar>();
    }

    /// <summary>The exit: a car on the floor whose volume puts the spy on board and wins the level, rising once it is won.</summary>
    private static void Elevator(Vector3 at, GameManager game)
    {
        var root = new SceneObject("Elevator");
        root.Transform.Position = at;
        // The mover waits for the Win state, which the exit volume below brings about through
        // WinGame. Whatever is parented to this root rises with it.
        root.AddComponent<Behaviour_AutoMove>(m =>
        {
            m.moveType = Behaviour_AutoMove.MoveType.DirectTranslate;
            m.moveDirection = Vector3.UnitY;
            m.requiredGameState = GameState.Win;
        });
        // flush with the floor, so a disguise slides on board without a step to climb
        SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Metal, new Vector3(0f, 0.02f, 0f), new Vector3(1.8f, 0.04f, 1.8f), name: "Car Floor", parent: root.Transform);
        // the solid deck under it is level with the ground, and lifts whatever stands on the car as it rises
        var deck = new SceneObject("Car Deck", root.Transform);
        // The deck is 0.5 thick and centred at -0.25, so its top lies at height 0. It is
        // kinematic, so it follows the rising car and isn't pushed by gravity or by what stands on
        // it.
        deck.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        deck.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 1.8f));
        deck.AddComponent<RigidBody>(b => b.IsKinematic = true);
        // Both posts stand at the back edge, which leaves the other sides open to walk in.
        foreach (var x in new[] { -0.85f, 0.85f })
            SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Metal, new Vector3(x, 1.2f, 0.85f), new Vector3(0.1f, 2.4f, 0.1f), name: "Post", parent: root.Transform);
        SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.StarGold, new Vector3(0f, 2.45f, 0.85f), new Vector3(1.8f, 0.12f, 0.12f), name: "Lintel", parent: root.Transform);
        var arrow = SceneKit.Primitive(PrimitiveType.Cone, Color.FromHex("#06D6A0"), new Vector3(0f, 2.9f, 0f), new Vector3(0.5f, 0.4f, 0.5f), name: "Exit Sign", parent: root.Transform);
        arrow.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 90f, 0f));
        var volume = new SceneObject("Exit Volume", root.Transform) { Layer = VolumeLayer };
        volume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        volume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Smaller than the car's 1.8 floor by 0.3 on each side, so brushing the rim doesn't
            // end the level.
            c.Size = new Vector3(1.2f, 2f, 1.2f);
        });
        volume.AddComponent<Behaviour_QuilEndElevatorTrigger>(e => e._elevatorRoot = root.Transform);
        // The tag keeps guards and props from winning the level by entering the volume.
        volume.AddComponent<Behaviour_EventTrigger>(t =>
        {
            t._tag = "Player";
            t.onTriggerEnter.AddCall(game, nameof(GameManager.WinGame));
        });
    }

    /// <summary>A sliding door in a gap of a wall: solid, on the wall layer (it blocks sight), carried by its path mover.</summary>
    private static Behaviour_QuilSliderDoor Door(DoorSpec spec)
    {
        var gap = spec.Gap;
        var from = new Vector3(gap.X0, 0f, gap.Z0);
        var to = new Vector3(gap.X1, 0f, gap.Z1);
        // A wall runs along one axis, so its other extent is zero and is raised to 0.8 of the
        // wall's thickness. A gap from (-3.2, 0) to (-1, 0) gives a panel 2.2 wide, a little
        // thinner than the wall it slides along.
        var size = new Vector3(MathF.Max(MathF.Abs(to.X - from.X), WallThickness * 0.8f), WallHeight, MathF.Max(MathF.Abs(to.Z - from.Z), WallThickness * 0.8f));
        var panel = SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#E76F51"), (from + to) / 2f + new Vector3(0f, WallHeight / 2f, 0f), size, collider: true, name: "Door");
        panel.Layer = WallLayer;
        panel.AddComponent<Behaviour_PathMove>(m =>
        {
            m.movementType = Behaviour_PathMove.MovementType.Transform;
            m.movementSpace = Behaviour_PathMove.MovementSpace.Local;
            m.speed = 2.5f;
            // The slide's Y is the floor's z. With a slide of -2.4, a 2.2-wide panel centred at x
            // -2.1 ends at -4.5, its near edge 0.2 clear of the gap.
            m.targets.Add(new MoveTarget { position = new Vector3(spec.Slide.X, 0f, spec.Slide.Y) });
        });
        return panel.AddComponent<Behaviour_QuilSliderDoor>();
    }

    /// <summary>
    /// A camera unit on a wall: its mount (child 0) and its sweeping head (child 1), whose first child is the view cone
    /// on the floor below; the head reports a moving spy to the guards around it.
    /// </summary>
    private static void SecurityCamera(CameraSpec spec, Transform root)
    {
        // Height of the head above the floor; the mount is as tall, and the view cone is dropped
        // by it.
        const float height = 2.2f;
        var unit = new SceneObject("Camera Unit", root);
        unit.Transform.Position = new Vector3(spec.X, 0f, spec.Z);
        SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Metal, new Vector3(0f, height / 2f, 0f), new Vector3(0.15f, height, 0.15f), name: "Mount", parent: unit.Transform);
        var head = new SceneObject("Head", unit.Transform);
        head.Transform.LocalPosition = new Vector3(0f, height, 0f);
        head.Transform.Rotation = Angles.FromEuler(0f, spec.Yaw, 0f);
        // Added before the body and the lens so that it is the head's first child. The offset of
        // 0.06 - 2.2 = -2.14 puts the cone 0.06 above the floor, and as a child it turns with the
        // head.
        PatrolKit.ViewCone("Camera View", head.Transform, new Vector3(0f, 0.06f - height, 0f), spec.Reach, 50f, SpyLayer, WallLayer);
        SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#2B2D42"), Vector3.Zero, new Vector3(0.35f, 0.3f, 0.6f), name: "Camera Body", parent: head.Transform);
        SceneKit.Primitive(PrimitiveType.Sphere, QuillomaxArt.Danger, new Vector3(0f, 0f, 0.32f), new Vector3(0.18f, 0.18f, 0.1f), name: "Camera Lens", parent: head.Transform);
        head.AddComponent<Behaviour_PatrolSweep>(s =>
        {
            // The sweep swings about the yaw the head was built with: a yaw of 180 and a sweep of
            // 55 cover 125 to 235 degrees.
            s.centreYaw = spec.Yaw;
            s.amplitude = spec.Sweep;
            s.period = 6f;
        });
        head.AddComponent<Behaviour_PatrolCamera>(c => c._alertRange = 6f);
        head.AddComponent<Beahviour_QuilCamera>();
    }

    /// <summary>A floor lever: the spy stepping on its plate pulls it, which switches the cameras off or opens its door.</summary>
    private static void Lever(LeverSpec spec, Behaviour_QuilSliderDoor? door, Behaviour_QuilLeverCamera? cameras)
    {
        var root = new SceneObject("Lever") { Layer = VolumeLayer };
        root.Transform.Position = new Vector3(spec.X, 0f, spec.Z);
        // The colour tells the player what the lever does: blue for one without a door, and for
        // one with a door the same orange as the door panel. Change that orange in both places.
        var color = door is null ? Color.FromHex("#118AB2") : Color.FromHex("#E76F51");
        SceneKit.Primitive(PrimitiveType.Cube, color, new Vector3(0f, 0.05f, 0f), new Vector3(1.1f, 0.1f, 1.1f), name: "Plate", parent: root.Transform);
        // An empty pivot at the foot of the stick. The stick and knob are placed above it, so
        // turning the pivot swings them about the plate and not about their own middles.
        var pivot = new SceneObject("Handle", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        pivot.Transform.LocalRotation = Angles.FromEuler(0f, 0f, 40f);
        SceneKit.Primitive(PrimitiveType.Cylinder, QuillomaxArt.Metal, new Vector3(0f, 0.4f, 0f), new Vector3(0.08f, 0.4f, 0.08f), name: "Stick", parent: pivot.Transform);
        SceneKit.Primitive(PrimitiveType.Sphere, color, new Vector3(0f, 0.85f, 0f), new Vector3(0.22f), name: "Knob", parent: pivot.Transform);
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.1f, 1.5f, 1.1f);
            // Half the height, so the box starts at the floor, over the same 1.1 square as the
            // plate.
            c.Center = new Vector3(0f, 0.75f, 0f);
        });
        // Created before the trigger, which needs it as the target of its call.
        var handle = root.AddComponent<Behaviour_QuilLeverHandle>(h =>
        {
            h.handle = pivot.Transform;
            h.pullFX = QuillomaxEffects.Burst("Lever Sparks", color, 16, 3f, 0.15f, 0.5f);
        });
        root.AddComponent<Behaviour_EventTrigger>(t =>
        {
            t._tag = "Player";
            t.onTriggerEnter.AddCall(handle, nameof(Behaviour_QuilLeverHandle.Pull));
            // The door comes first: a lever with a door leaves the cameras running, even in a
            // level that has both.
            if (door is not null)
                t.onTriggerEnter.AddCall(door, nameof(Behaviour_QuilSliderDoor.OpenDoor));
            else if (cameras is not null)
                t.onTriggerEnter.AddCall(cameras, nameof(Behaviour_QuilLeverCamera.DisableAllCameras));
        });
    }

    /// <summary>A striped stretch of floor that calls the guards near it, with its siren and its blinking lamp.</summary>
    private static void Trap(TrapSpec spec)
    {
        // The corners must be given low to high, since the size is their plain difference and
        // would turn negative otherwise.
        var centre = new Vector3((spec.X0 + spec.X1) / 2f, 0f, (spec.Z0 + spec.Z1) / 2f);
        var size = new Vector3(spec.X1 - spec.X0, 0.03f, spec.Z1 - spec.Z0);
        var floor = SceneKit.Primitive(PrimitiveType.Cube, QuillomaxArt.Danger.WithAlpha(0.55f), centre + new Vector3(0f, 0.03f, 0f), size, name: "Trap Floor");
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        bool alongX = size.X >= size.Z;
        float length = alongX ? size.X : size.Z;
        // Stripes are spaced by 0.8 along the longer side, starting 0.4 in from the edge. A trap
        // 2.4 by 1.6 gets three, at -0.8, 0 and 0.8; the next, at 1.6, is past the end at 1.2.
        for (float d = -length / 2f + 0.4f; d < length / 2f; d += 0.8f)
        {
            // The trap floor's top is at 0.045 and a stripe's at 0.06, so the stripes show above
            // it without flickering.
            var stripe = SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#FFD166"), centre + (alongX ? new Vector3(d, 0.05f, 0f) : new Vector3(0f, 0.05f, d)),
                alongX ? new Vector3(0.25f, 0.02f, size.Z) : new Vector3(size.X, 0.02f, 0.25f), name: "Stripe");
            stripe.Transform.Rotation = Angles.FromEuler(0f, 20f, 0f);
            stripe.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        var volume = new SceneObject("Trap") { Layer = VolumeLayer };
        // Raised by half its height of 1.5 so that the volume stands on the floor.
        volume.Transform.Position = centre + new Vector3(0f, 0.75f, 0f);
        volume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size.X, 1.5f, size.Z);
        });
        // Placed relative to the volume, whose centre is at 0.75, so the lamp hangs 2.15 above the
        // floor.
        var lamp = SceneKit.Primitive(PrimitiveType.Sphere, QuillomaxArt.Danger, new Vector3(0f, 1.4f, 0f), new Vector3(0.35f), name: "Alarm Lamp", parent: volume.Transform);
        // Unlit, so the lamp shows its full colour whatever light falls on it. It starts switched
        // off.
        lamp.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        lamp.SetActive(false);
        volume.AddComponent<Behaviour_QuilAlertTrigger>(t =>
        {
            // A mask with the guard layer's bit alone, so that other layers aren't matched.
            t._layers = 1 << GuardLayer;
            t._alertRange = 5f;
            // The sound is passed by its position in the list, so the siren has to be in All:
            // IndexOf gives -1 for an entry it can't find.
            t.soundID = Array.IndexOf(Quillomax_Sounds.All, Quillomax_Sounds.Siren);
            t.disableAfter = spec.Once;
        });
        volume.AddComponent<Behaviour_QuilAlarmLight>(a =>
        {
            a.lamp = lamp;
            a.burst = QuillomaxEffects.Burst("Alarm", QuillomaxArt.Danger, 20, 3f, 0.25f, 0.6f);
        });
    }
}
