/*
 * Builds the opening of the course, a spawn corner with a row of coins up to about z 9 and the
 * lamp area from z 11 to 18, along with helpers for templates, player triggers and lamps.
 * Templates are fully configured first and then handed to a spawner or instance trigger, which
 * copies them while the scene runs. Pads reach lamps, spawner and outlines through events that
 * name a component and a method, with the argument, if any, fixed when the scene is built.
 */
namespace Quorvex.Blocks.Content;

public static partial class PlaygroundScene
{
    /// <summary>A template of a primitive: never runs itself, copied by spawners and instance triggers.</summary>
    private static SceneObject TemplateShape(PrimitiveType type, string name, Color color, Vector3 scale)
    {
        var o = Template.Create(name);
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Get(type); r.SharedMaterial = new Material(color, name); });
        return o;
    }

    /// <summary>
    /// Returns the trigger so that callers can attach enter and exit calls to it. The tag is the
    /// player's, the one Player assigns, so that rolling crates and spawned balls are not meant to
    /// work the pads.
    /// </summary>
    private static Behaviour_EventTrigger Trigger(SceneObject pad)
        => pad.AddComponent<Behaviour_EventTrigger>(t => t._tag = PlayerTag);

    /// <summary>Spawn points fed by a pad, coins along the path with a sound, and the first checkpoint.</summary>
    private static void StartZone(SceneObject player, Canvas canvas)
    {
        _ = player;
        _ = canvas;
        Sign("Spawns", Blue, new Vector3(-7f, 3f, 5f));
        var ball = TemplateShape(PrimitiveType.Sphere, "Spawned Ball", Pink, new Vector3(0.6f));
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        ball.AddComponent<RigidBody>(r => r.Mass = 0.3f);
        ball.AddComponent<Behaviour_ObjectLauncher>(l => { l.direction = new Vector3(1f, 1.2f, 0f); l.force = 1.5f; });
        ball.AddComponent<Behaviour_DestroyAfterDistance>(d => d.targetPosition = new Vector3(-4.5f, 0f, 0f));
        // Limits how many balls pile up when the pad is used repeatedly: each copy lasts 6 seconds
        // at most.
        ball.AddComponent<Behaviour_DestroyAfterTime>(d => d.timeToDestroy = 6f);

        var points = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            var pedestal = Block("Spawn Point " + i, Navy, new Vector3(-9f, 0.25f, 2f + (i * 3f)), new Vector3(1f, 0.5f, 1f));
            var point = new SceneObject("Spawn " + i, pedestal.Transform);
            // Set in world space because the parent pedestal is squashed to half height, which
            // would halve a local offset. The point lies at 0.25 + 0.8 = 1.05, so a ball of radius
            // 0.3 appears 0.25 above the pedestal's top.
            point.Transform.Position = pedestal.Transform.Position + new Vector3(0f, 0.8f, 0f);
            points.Add(point.Transform);
        }
        var spawner = new SceneObject("Spawner").AddComponent<Behaviour_SpawnPoints>(s =>
        {
            s.target = ball;
            s.spawnMode = Behaviour_SpawnPoints.SpawnMode.CreateInstance;
            s.spawnPoints = points;
            s.playOnStart = true;
            s.random = true;
        });
        Trigger(Pad("Spawn Pad", Blue, new Vector3(-4f, 0f, 4f))).onTriggerEnter.AddCall(spawner, nameof(Behaviour_SpawnPoints.SpawnOnSequence));

        // One speaker serves the five coins and stands apart from them, so its sound does not
        // depend on a coin that may be gone once collected.
        var speaker = new SceneObject("Coin Speaker");
        var source = speaker.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var sound = speaker.AddComponent<Behaviour_LocalSoundTrigger>(t => { t._localAudioSource = source; t._globalSoundName = "Coin"; });
        for (int i = 0; i < 5; i++)
        {
            var coin = SceneKit.Primitive(PrimitiveType.Cylinder, Sun, new Vector3(0f, 0.7f, 3f + (i * 1.6f)), new Vector3(0.7f, 0.06f, 0.7f), name: "Coin " + i);
            // A quarter turn stands the flat disc on its edge. Its local y axis now runs along the
            // course and its local z axis is vertical, which the next two components depend on.
            coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            // Local y is the coin's thickness, so 8 × 0.06 gives a trigger 0.48 deep along the
            // course instead of a thin sheet.
            coin.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 8f, 1f); });
            // The speed is on z because that axis is upright after the tilt; on y the coin would
            // turn like a wheel.
            coin.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 0f, 180f));
            coin.AddComponent<Behaviour_GenericCoin>(c => c._tag = PlayerTag).OnTagCollected.AddCall(sound, nameof(Behaviour_LocalSoundTrigger.PlayLocalSound));
        }
        Checkpoint("Start Checkpoint", new Vector3(0f, 0f, 0f), 3f);
    }

    /// <summary>A post with a bulb whose colour a trigger sets: 0 off, 1 to 3 lit.</summary>
    private static Behaviour_DynamicMaterialColor Lamp(string name, Vector3 position)
    {
        Block(name + " Post", Navy, position + new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 0.2f));
        // The post ends at 2 and the bulb's underside is at 2.3 - 0.35 = 1.95, so the bulb sits
        // slightly sunk into it.
        var bulb = SceneKit.Primitive(PrimitiveType.Sphere, Off, position + new Vector3(0f, 2.3f, 0f), new Vector3(0.7f), name: name);
        var material = Own(bulb);
        // The order of this list is what callers rely on: they pass indexes, with 0 for off, so a
        // new colour belongs at the end.
        return bulb.AddComponent<Behaviour_DynamicMaterialColor>(c => { c.targetMaterial = material; c.colorList = [Off, Sun, Pink, Mint]; });
    }

    /// <summary>Event and multi-event triggers lighting lamps, an instance trigger and an outline pad.</summary>
    private static void LampZone()
    {
        Sign("Lamps", Sun, new Vector3(0f, 4f, 14f));
        var single = Lamp("Lamp", new Vector3(-6f, 0f, 13f));
        var pad = Trigger(Pad("Lamp Pad", Sun, new Vector3(-3.5f, 0f, 13f)));
        pad.onTriggerEnter.AddCall(single, nameof(Behaviour_DynamicMaterialColor.SetColorFromList), 1);
        pad.onTriggerExit.AddCall(single, nameof(Behaviour_DynamicMaterialColor.SetColorFromList), 0);

        var lamps = new[] { Lamp("Lamp A", new Vector3(5f, 0f, 11f)), Lamp("Lamp B", new Vector3(6f, 0f, 13f)), Lamp("Lamp C", new Vector3(5f, 0f, 15f)) };
        var multi = Pad("Multi Lamp Pad", Pink, new Vector3(3f, 0f, 13f)).AddComponent<Behaviour_MultiEventTrigger>();
        for (int i = 0; i < lamps.Length; i++)
        {
            var set = new MultiEvent { _eventName = "Light " + lamps[i].Name, tag = PlayerTag };
            set.onTriggerEnter.AddCall(lamps[i], nameof(Behaviour_DynamicMaterialColor.SetColorFromList), i + 1);
            // Switches off the lamp before this one: (i + 2) % 3 is i - 1 wrapped round, so A
            // turns off C, B turns off A and C turns off B. This holds for three lamps; with four,
            // i + 2 would no longer be the previous one, and i + 1 would run past the colour list.
            set.onTriggerEnter.AddCall(lamps[(i + 2) % lamps.Length], nameof(Behaviour_DynamicMaterialColor.SetColorFromList), 0);
            multi.events.Add(set);
        }

        var burst = Template.Create("Confetti");
        burst.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.3f;
            // With no steady rate, the 40 particles of the burst are the whole effect.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.StartLifetime = 1f;
            p.StartSpeed = 5f;
            p.StartSize = 0.25f;
            p.StartColor = Pink;
            p.EndColor = Sun.WithAlpha(0f);
            p.GravityModifier = 1f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.3f;
        });
        Pad("Confetti Pad", Purple, new Vector3(0f, 0f, 17f)).AddComponent<Behaviour_InstanceTrigger>(t =>
        {
            t._tag = PlayerTag;
            t.instanceOrigin = burst;
            // Leaves time for the effect to finish: the burst comes at 0 and its particles live 1
            // second, so they have faded before the copy is removed.
            t.destroyTime = 1.5f;
        });

        var outlines = new List<Outline>();
        for (int i = 0; i < 3; i++)
        {
            var pillar = Block("Pillar " + i, Blue, new Vector3(-8f + (i * 1.5f), 1f, 18f), new Vector3(0.8f, 2f, 0.8f));
            // Outlines start disabled and are collected here so that the family can switch them
            // together; the pad turns them on at entry and off 1.5 after the player leaves.
            outlines.Add(pillar.AddComponent<Outline>(o => { o.OutlineColor = Sun; o.OutlineWidth = 4f; o.Enabled = false; }));
        }
        var family = new SceneObject("Pillar Outlines").AddComponent<Behaviour_OutlineFamily>(f => f.outlines = outlines);
        var outlinePad = Trigger(Pad("Outline Pad", Sun, new Vector3(-4f, 0f, 17f)));
        outlinePad.onTriggerEnter.AddCall(family, nameof(Behaviour_OutlineFamily.EnableAll));
        outlinePad.onTriggerExit.AddCall(family, nameof(Behaviour_OutlineFamily.DisableAllDelayed), 1.5f);
    }
}
