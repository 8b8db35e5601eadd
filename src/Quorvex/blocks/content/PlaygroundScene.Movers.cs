/*
 * Builds the middle of the course in order of z: moving obstacles from 21 to 28.5, the lava
 * crossing from 31 to 41 and the launch toys from 44 to 48. Parts that swing or spin hang under
 * empty pivot objects, and the behaviour sits on the pivot, so the children sweep around it
 * without inheriting a stretched scale. Pads act through events bound to a component and a method
 * name, which is why each receiver is made before its pad. Several numbers depend on each other
 * across objects, above all the heights and z ranges of the lava and its carrier.
 */
namespace Quorvex.Blocks.Content;

public static partial class PlaygroundScene
{
    /// <summary>A path mover, a path rotator, spinning wheels and swinging pendulums.</summary>
    private static void MoverZone()
    {
        Sign("Movers", Purple, new Vector3(0f, 5.5f, 24f));
        var slider = Block("Slider", Purple, new Vector3(-5f, 0.5f, 21f), new Vector3(1.5f, 1f, 1f));
        slider.AddComponent<Behaviour_PathMove>(m =>
        {
            m.speed = 3f;
            m.loop = false;
            // The first target repeats the block's own position, so the slider sets off from where
            // it stands; move one and the other has to follow.
            m.targets =
            [
                new MoveTarget { position = new Vector3(-5f, 0.5f, 21f), stopTime = 0.5f },
                new MoveTarget { position = new Vector3(5f, 0.5f, 21f), stopTime = 0.5f },
            ];
        });
        slider.AddComponent<Behaviour_HapticColiision>(h => { h._tag = PlayerTag; h.hapticType = HapticType.LightImpact; });

        // The pivot is the hinge: the arm is 4 long and centred 2 to its left, so it spans local x
        // -4 to 0 and turns about its end. In world space the closed gate covers x 2 to 6.
        var gatePivot = new SceneObject("Gate Pivot");
        gatePivot.Transform.Position = new Vector3(6f, 0.6f, 24f);
        Block("Gate Arm", Pink, new Vector3(-2f, 0f, 0f), new Vector3(4f, 0.3f, 0.3f), gatePivot);
        gatePivot.AddComponent<Behaviour_PathRotate>(r =>
        {
            r.speed = 60f;
            // The targets set no custom speeds, and 0 stands for the rotator's own, so the quarter
            // turn takes 90 / 60 = 1.5 seconds, followed by a wait of 1 second.
            r.targets =
            [
                new RotationTarget { rotation = Vector3.Zero, stopTime = 1f },
                new RotationTarget { rotation = new Vector3(0f, 90f, 0f), stopTime = 1f },
            ];
        });

        // The hubs are 3.5 apart and each bar reaches about 1.5 from its centre, so neighbouring
        // bars pass without touching. Longer bars need more distance between hubs.
        foreach (var x in new[] { -6f, -2.5f })
        {
            var hub = SceneKit.Primitive(PrimitiveType.Cylinder, Navy, new Vector3(x, 0.3f, 26f), new Vector3(0.5f, 0.3f, 0.5f), name: "Wheel");
            // The bar hangs on an unscaled spinner at the hub's position, not on the hub, whose
            // scale of 0.5 by 0.3 would squash it.
            var spinner = new SceneObject("Wheel Spinner");
            spinner.Transform.Position = hub.Transform.Position;
            // Wheel divides by 0.01, so 1.5 means 150 degrees per second, one turn in 2.4 seconds.
            spinner.AddComponent<Wheel>(w => w.speed = 1.5f);
            Block("Wheel Bar", Orange, Vector3.Zero, new Vector3(3f, 0.3f, 0.3f), spinner).AddComponent<Bounce>(b => b.force = 6f);
        }

        Block("Frame Left", Navy, new Vector3(-3.5f, 2.5f, 28.5f), new Vector3(0.3f, 5f, 0.3f));
        Block("Frame Right", Navy, new Vector3(3.5f, 2.5f, 28.5f), new Vector3(0.3f, 5f, 0.3f));
        SceneKit.Primitive(PrimitiveType.Cube, Navy, new Vector3(0f, 5f, 28.5f), new Vector3(7.3f, 0.3f, 0.3f), name: "Frame Top");
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            var pivot = new SceneObject("Pendulum");
            pivot.Transform.Position = new Vector3(x, 4.9f, 28.5f);
            // With randomStart each pendulum draws its own phase offset, which is multiplied by
            // speed, so the two need not swing in step.
            pivot.AddComponent<Pendulum>(p => { p.speed = 1.5f; p.limit = 60f; p.randomStart = true; });
            SceneKit.Primitive(PrimitiveType.Cube, Path, new Vector3(0f, -2f, 0f), new Vector3(0.1f, 4f, 0.1f), name: "Pendulum Arm", parent: pivot.Transform);
            // The arm spans local y 0 to -4 and the bob hangs at its end. At the lowest point the
            // bob's centre is at 4.9 - 4 = 0.9 and its underside at 0.45, low enough to strike the
            // player's ball, which is 1 high.
            var bob = SceneKit.Primitive(PrimitiveType.Sphere, Red, new Vector3(0f, -4f, 0f), new Vector3(0.9f), name: "Pendulum Bob", parent: pivot.Transform);
            bob.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
            bob.AddComponent<Bounce>(b => b.force = 9f);
        }
    }

    /// <summary>A lava strip that sends the player back, crossed on a carrier platform between two checkpoints.</summary>
    private static void CarrierZone()
    {
        Checkpoint("Lava Checkpoint", new Vector3(0f, 0f, 31f), 6f);
        // The strip covers z 33 to 39 and is 26 wide like the ground, so there is no way around it
        // on foot. The checkpoints at 31 and 41 lie clear of it on either side; one inside the
        // strip would return the player into the lava.
        var lava = SceneKit.Primitive(PrimitiveType.Cube, Red, new Vector3(0f, 0.03f, 36f), new Vector3(26f, 0.06f, 6f), name: "Lava");
        Own(lava).MainTexture = Texture.Stripes(Red, Orange, 64, 6, horizontal: true);
        lava.AddComponent<Behaviour_MaterialOffsetMove>(m => { m.speed = 0.3f; m.directions = new Vector2(0.2f, 1f); });
        // The trigger matches the visible slab and ends at y 0.06. The carrier's underside is at
        // 0.12 - 0.05 = 0.07, so a taller trigger would reach into the deck.
        lava.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 1f, 1f); });
        lava.AddComponent<KillZone>();

        // the deck rides just above the lava's trigger, low enough for the ball to roll onto
        var carrier = Block("Carrier", Blue, new Vector3(0f, 0.12f, 32.5f), new Vector3(3f, 0.1f, 2.5f));
        carrier.AddComponent<Behaviour_PathMove>(m =>
        {
            m.speed = 2f;
            m.loop = false;
            // The deck is 2.5 long, so at the stops it covers z 31.25 to 33.75 and 38.25 to 40.75.
            // Both overlap solid ground beside the lava's edges at 33 and 39, which lets the
            // player roll on and off.
            m.targets =
            [
                new MoveTarget { position = new Vector3(0f, 0.12f, 32.5f), stopTime = 1.5f },
                new MoveTarget { position = new Vector3(0f, 0.12f, 39.5f), stopTime = 1.5f },
            ];
        });
        var deck = carrier.Transform;
        carrier.AddComponent<Behaviour_Platform>(p => { p.requiredTag = PlayerTag; p.targetParent = deck; });
        Checkpoint("Far Checkpoint", new Vector3(0f, 0f, 41f), 6f);
    }

    /// <summary>A jump pad, a booster, a launcher, a growing crystal and a bobbing star.</summary>
    private static void LaunchZone()
    {
        Sign("Launch", Orange, new Vector3(0f, 4f, 46f));
        Pad("Jump Pad", Mint, new Vector3(-4f, 0f, 44f)).AddComponent<ForceUp>(f => f.force = 8f);
        var booster = Pad("Booster", Orange, new Vector3(4f, 0f, 44f), 2f, 3f);
        Own(booster).MainTexture = Texture.Stripes(Orange, Sun, 64, 4, horizontal: true);
        booster.AddComponent<Behaviour_MaterialOffsetMove>(m => { m.speed = 1.5f; m.directions = new Vector2(0f, -1f); });
        booster.AddComponent<ForceForward>(f => { f.addForce = 4f; f.speedBoost = 500f; f.moveDirection = Vector3.UnitZ; });

        var cannonBall = SceneKit.Primitive(PrimitiveType.Sphere, Navy, new Vector3(1.5f, 0.4f, 48f), new Vector3(0.8f), name: "Cannon Ball");
        // The radius is scaled with the ball: 0.5 × 0.8 = 0.4, the height it is placed at, so it
        // starts resting on the ground.
        cannonBall.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        cannonBall.AddComponent<RigidBody>(r => r.Mass = 0.5f);
        var launcher = cannonBall.AddComponent<Behaviour_ObjectLauncher>(l => { l.direction = new Vector3(0f, 1f, 0.15f); l.force = 4f; });
        var ballShadow = SceneKit.Primitive(PrimitiveType.Cylinder, new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -0.6f, 0f), new Vector3(1f, 0.012f, 1f), name: "Cannon Ball Shadow", parent: cannonBall.Transform);
        ballShadow.AddComponent<Behaviour_PlaneShadow>(s => { s.followX = true; s.followZ = true; });
        ballShadow.AddComponent<BlobShadow>();
        Trigger(Pad("Launch Pad", Navy, new Vector3(0f, 0f, 46f), 1.5f, 1.5f)).onTriggerEnter.AddCall(launcher, nameof(Behaviour_ObjectLauncher.Launch));

        var crystal = SceneKit.Primitive(PrimitiveType.Cone, Mint, new Vector3(8f, 0.5f, 48f), new Vector3(0.8f), name: "Crystal");
        var scaler = crystal.AddComponent<Behaviour_AutoScale>(a => { a.scaleAmount = 0.3f; a.speed = 1f; a.maxScale = 2.5f; });
        var sparkle = new SceneObject("Crystal Sparkle");
        sparkle.Transform.Position = crystal.Transform.Position + new Vector3(0f, 0.5f, 0f);
        var sparks = sparkle.AddComponent<ParticleSystem>(p =>
        {
            // At 12 a second and 1.2 seconds of life, about 14 sparks are alive at once.
            p.RateOverTime = 12f;
            p.StartLifetime = 1.2f;
            p.StartSpeed = 1.5f;
            p.StartSize = 0.12f;
            p.StartColor = Mint;
            p.EndColor = Color.White.WithAlpha(0f);
        });
        var crystalTransform = crystal.Transform;
        sparkle.AddComponent<Behaviour_ParticleScaler>(s => { s.referenceTransform = crystalTransform; s.particles = [sparks]; });
        Trigger(Pad("Shrink Pad", Mint, new Vector3(6f, 0f, 46f), 1.5f, 1.5f)).onTriggerEnter.AddCall(scaler, nameof(Behaviour_AutoScale.ResetScale));

        var star = SceneKit.Primitive(PrimitiveType.Sphere, Sun, new Vector3(-8f, 1.5f, 48f), new Vector3(0.9f), name: "Star");
        var start = star.Transform.Position;
        // The keys hold absolute local positions, so the star's start is added to both; without it
        // the clip would pull the star to the origin.
        var bob = new AnimationClip("bob", AnimationWrapMode.PingPong).SetCurve("", TransformProperty.LocalPosition, new AnimationKey(0f, start), new AnimationKey(1f, start + new Vector3(0f, 0.8f, 0f)));
        // The last key is a full turn, so the clip ends in the pose it began with.
        var spin = new AnimationClip("spin").SetCurve("", TransformProperty.LocalRotation, new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.6f, new Vector3(0f, 360f, 0f)));
        star.AddComponent<LegacyAnimation>(a => { a.Clip = bob; a.AddClip(spin); });
        var controller = star.AddComponent<Behaviour_LegacyAnimationController>();
        star.AddComponent<Behaviour_CustomAnimationSpeed>(s => s._customSpeed = 1.5f);
        var starPad = Trigger(Pad("Star Pad", Sun, new Vector3(-6f, 0f, 46f), 1.5f, 1.5f));
        // The strings must match the names given to the clips above: stepping on the pad plays the
        // spin and leaving it returns to the bob.
        starPad.onTriggerEnter.AddCall(controller, nameof(Behaviour_LegacyAnimationController.ForcePlayFromName), "spin");
        starPad.onTriggerExit.AddCall(controller, nameof(Behaviour_LegacyAnimationController.PlayFromName), "bob");
    }
}
