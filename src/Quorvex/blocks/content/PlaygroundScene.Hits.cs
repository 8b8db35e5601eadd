/*
 * Builds the last two stretches of the course: things to hit between z 55 and 62, then a block
 * tower, draggable crates and the goal from z 67 to 82. Both methods create objects, configure
 * their components in lambdas and connect events; the behaviours do the rest while the scene runs.
 * AddCall takes the receiving component and a method name, so the receiver has to be created
 * before the pad or life that calls it.
 */
namespace Quorvex.Blocks.Content;

public static partial class PlaygroundScene
{
    /// <summary>A camera-shake pad, a life that changes colour as it is hit, bumpers, a breakable wall and frozen crates.</summary>
    private static void HitZone()
    {
        Sign("Hits", Red, new Vector3(0f, 4f, 58f));
        // Relies on the Behaviour_CameraShake that CameraAndLight puts on the main camera: the
        // trigger looks it up on entry and logs a warning if it is missing. Entering again during
        // the 0.6 seconds adds nothing, because Shake gives up while one is running.
        Pad("Shake Pad", Red, new Vector3(-4f, 0f, 55f)).AddComponent<Behaviour_ShakeCameraTrigger>(t => { t._tag = PlayerTag; t.duration = 0.6f; });

        // Kept apart from the dummy, which has destroyOnDeath set: a source on the dummy would go
        // away with it just as the death sound starts.
        var speaker = new SceneObject("Hit Speaker");
        var source = speaker.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var pop = speaker.AddComponent<Behaviour_LocalSoundTrigger>(t => { t._localAudioSource = source; t._globalSoundName = "Pop"; });
        var dummy = Block("Dummy", Purple, new Vector3(4f, 0.75f, 56f), new Vector3(1.5f));
        var dummyMaterial = Own(dummy);
        var colors = dummy.AddComponent<Behaviour_DynamicMaterialColor>(c => { c.targetMaterial = dummyMaterial; c.colorList = [Purple, Pink, Red, Sun]; });
        var life = dummy.AddComponent<Behaviour_GenericLife>(l =>
        {
            l.hp = 3f;
            l.lostHpOnCollision = true;
            l.requiredCollisionTag = PlayerTag;
            l.destroyOnDeath = true;
        });
        life.OnDecreaseHP.AddCall(colors, nameof(Behaviour_DynamicMaterialColor.RandomizeColorFromList), true);
        life.OnDeath.AddCall(pop, nameof(Behaviour_LocalSoundTrigger.PlayLocalSound));

        foreach (var x in new[] { -2f, 2f })
        {
            var bumper = Block("Bumper", Pink, new Vector3(x, 0.5f, 59f), new Vector3(1.2f, 1f, 1.2f));
            bumper.AddComponent<Bounce>(b => b.force = 10f);
            bumper.AddComponent<Behaviour_HapticColiision>(h => { h._tag = PlayerTag; h.hapticType = HapticType.MediumImpact; });
        }

        // Bricks 0.95 wide stand 1 apart, so the wall reaches 2.475 to either side and covers the
        // path, which ends at 2.
        for (int i = 0; i < 5; i++)
            Block("Wall Brick", Sun, new Vector3(-2f + i, 0.5f, 62f), new Vector3(0.95f, 1f, 0.5f))
                .AddComponent<Behaviour_CollisionDestroy>(d => { d.hp = 1f; d.tag = PlayerTag; d.delay = 0.1f; });

        foreach (var x in new[] { -6f, 6f })
        {
            var crate = Block("Frozen Crate", Blue, new Vector3(x, 0.5f, 60f), Vector3.One);
            crate.AddComponent<RigidBody>(r => r.Constraints = RigidBodyConstraints.FreezeAll);
            crate.AddComponent<Behaviour_WaitCollision2EnableRGBD>(w => { w._tag = PlayerTag; w.onEnableEjectForce = new Vector3(0f, 300f, 200f); });
        }
    }

    /// <summary>A tower of blocks grown and shrunk by pads, crates to drag and the goal.</summary>
    private static void BuildZone(Canvas canvas)
    {
        Sign("Build", Mint, new Vector3(0f, 4f, 70f));
        var tower = new SceneObject("Tower");
        tower.Transform.Position = new Vector3(-6f, 0f, 70f);
        // Positions are local to the tower: centres run from 0.5 to 5.5, with a 0.05 gap between
        // blocks. The "/6" label repeats this count and has to change with it.
        for (int i = 0; i < 6; i++)
            Block("Tower Block " + i, i % 2 == 0 ? Orange : Sun, new Vector3(0f, 0.5f + i, 0f), new Vector3(1.6f, 0.95f, 1.6f), tower);
        var count = Label(canvas, "Block Count", "0", new Vector2(172f, -150f), new Vector2(60f, 50f), 36, TextAnchor.MiddleRight);
        var max = Label(canvas, "Block Max", "/6", new Vector2(236f, -150f), new Vector2(64f, 50f), 30, TextAnchor.MiddleLeft);
        var popClip = new AnimationClip("pop").SetCurve("", TransformProperty.LocalScale, new AnimationKey(0f, new Vector3(1.4f)), new AnimationKey(0.25f, Vector3.One));
        count.SceneObject.AddComponent<LegacyAnimation>(a => { a.Clip = popClip; a.PlayAutomatically = false; });
        var structure = tower.AddComponent<Behaviour_BlockStructure>(s => { s.blocks = 5; s.myBlocksText = count; s.maxBlocksText = max; });
        Trigger(Pad("Add Block Pad", Mint, new Vector3(-2.5f, 0f, 68f))).onTriggerEnter.AddCall(structure, nameof(Behaviour_BlockStructure.AddBlocks), 1);
        Trigger(Pad("Remove Block Pad", Red, new Vector3(-2.5f, 0f, 72f))).onTriggerEnter.AddCall(structure, nameof(Behaviour_BlockStructure.RemoveBlocks), 1);

        for (int i = 0; i < 3; i++)
        {
            var crate = Block("Draggable Crate " + i, Purple, new Vector3(5f, 0.5f, 67f + (i * 2.5f)), new Vector3(1f));
            // The same tag is given to the dragger in CameraAndLight as the one it may drag.
            crate.Tag = DraggableTag;
            crate.AddComponent<RigidBody>(r => r.Mass = 0.5f);
            crate.AddComponent<Outline>(o => { o.OutlineColor = Color.White; o.OutlineWidth = 2f; });
        }

        Sign("Goal", Sun, new Vector3(0f, 3f, 82f));
        var goal = SceneKit.Primitive(PrimitiveType.Cylinder, Mint, new Vector3(0f, 0.05f, 82f), new Vector3(4f, 0.05f, 4f), name: "Goal");
        goal.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 45f, 0f));
        goal.AddComponent<Behaviour_GenericCoin>(c => { c._tag = PlayerTag; c.destroyAfterCollected = false; });
        // The size is scaled by the flat disc: 20 × 0.05 makes the trigger 1 unit high and 4 wide,
        // enough to reach a ball rolling over it.
        goal.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 20f, 1f); });
    }
}
