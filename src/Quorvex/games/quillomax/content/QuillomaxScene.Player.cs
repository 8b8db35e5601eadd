/*
 * Assembles the controllable spy as one root object holding two alternative bodies, a walking
 * humanoid and a physics-driven disguise, both placed at the level's spawn point. Both joystick
 * controllers are created disabled, and the player component added last starts in character mode.
 * That component is handed no reference to either body, so the order in which children are created
 * matters. Build calls this after the layers, walls and props are in place and ignores the
 * returned component.
 */
using VoderevevovOrod.HyperCharacter;
using Mode = Behaviour_QuilPlayer.TransformationMode;

namespace Quorvex.Content.Quillomax;

public static partial class QuillomaxScene
{
    /// <summary>The humanoid's walking speed scale (4 units a second at 200) and the disguise's (its velocity mode moves speed x step).</summary>
    public const float SpyWalk = 210f, DisguiseSpeed = 240f;

    /// <summary>
    /// The spy: the player object (its own layer, which no cone looks for) with the humanoid at child 0 (child 1 its
    /// shadow, child 2 the sensor of the delayed mode) and the disguise body at child 1 (the prop holder, the smoke,
    /// the sensor box).
    /// </summary>
    private static Behaviour_QuilPlayer Player(QuillomaxLevel level)
    {
        // The height 0.02 is the top of the coloured floor slabs, which are 0.02 thick and centred
        // at 0.01.
        var spawn = new Vector3(level.Spawn.X, 0.02f, level.Spawn.Y);
        var root = new SceneObject("Spy") { Layer = CarriedLayer };

        var character = HumanoidCharacter.Build("Spy Body", spawn, QuillomaxArt.Spy, root.Transform, moveSpeed: SpyWalk, ragdoll: false);
        var human = character.SceneObject;
        human.Tag = "Player";
        human.Layer = SpyLayer;
        human.AddComponent<Behaviour_HyperCharacterJoystickController>(j =>
        {
            j._inputSensibility = 8f;
            j.Enabled = false;
        });
        var shadow = SceneKit.Primitive(PrimitiveType.Cylinder, Color.Black.WithAlpha(0.3f), new Vector3(0f, 0.03f, 0f), new Vector3(0.8f, 0.01f, 0.8f), name: "Shadow", parent: human.Transform);
        shadow.GetComponent<MeshRenderer>()!.CastShadows = false;
        // Layers() turns off contact between this layer and the spy, guard and wall layers, so the
        // trigger cannot fire on them; contact with the prop layer is left on.
        var humanSensor = new SceneObject("Sensor", human.Transform) { Layer = CarriedLayer };
        humanSensor.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.2f, 1.6f, 1.2f);
            c.Center = new Vector3(0f, 0.8f, 0f);
        });

        var disguise = new SceneObject("Disguise", root.Transform) { Tag = "Obstacle", Layer = SpyLayer };
        disguise.Transform.Position = spawn;
        disguise.AddComponent<RigidBody>(r =>
        {
            r.Mass = 3f;
            // Without this, a knock against a wall or prop could tip the box over.
            r.Constraints = RigidBodyConstraints.FreezeRotation;
        });
        disguise.AddComponent<BoxCollider>(c =>
        {
            // Half the 0.8 size equals the 0.4 centre height, so the box's underside rests exactly
            // at the object's origin.
            c.Size = new Vector3(0.8f);
            c.Center = new Vector3(0f, 0.4f, 0f);
            c.Friction = 0f;
        });
        disguise.AddComponent<Behaviour_GenericObjectController>(c =>
        {
            c.controlType = Behaviour_GenericObjectController.ControlType.Joystick;
            c.movementType = Behaviour_GenericObjectController.MovementType.Velocity;
            c.isSmooth = true;
            c._inputSensibility = 8f;
            c._speed = DisguiseSpeed;
            c.readKeys = true;
            c.Enabled = false;
        });
        // The curve finds its target by the child name "Prop Holder", so renaming that child stops
        // the hop. Only the holder rises, by 0.25, while the collider stays on the floor.
        var hop = new AnimationClip("Hop").SetCurve("Prop Holder", TransformProperty.LocalPosition,
            new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.12f, new Vector3(0f, 0.25f, 0f)), new AnimationKey(0.3f, Vector3.Zero));
        disguise.AddComponent<LegacyAnimation>(a =>
        {
            a.Clip = hop;
            a.PlayAutomatically = false;
        });
        disguise.AddComponent<Behaviour_QuilObjectColor>();
        new SceneObject("Prop Holder", disguise.Transform);
        var smoke = new SceneObject("Smoke", disguise.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        EffectKit.AddBurst(smoke, Color.FromHex("#E0E1DD"), 24, 2.5f, 0.45f, 0.7f, 0.4f, -0.2f);
        // Keeps the object in place when the burst ends, so the same smoke can play again.
        smoke.GetComponent<ParticleSystem>()!.StopAction = ParticleStopAction.None;
        smoke.SetActive(false);
        var sensor = new SceneObject("Sensor", disguise.Transform) { Layer = CarriedLayer };
        sensor.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Reaches 0.4 beyond the disguise's 0.8 box on each side.
            c.Size = new Vector3(1.6f);
            c.Center = new Vector3(0f, 0.4f, 0f);
        });

        return root.AddComponent<Behaviour_QuilPlayer>(p =>
        {
            p.playerState = Behaviour_QuilPlayer.PlayerState.CharacterMode;
            p.transformationMode = level.Mode;
            p._timeToTransform = 2f;
            p._delayedBetween = level.Mode == Mode.Delayed ? 2f : 0f;
            // A mask of layer bits, not layer numbers: the wall layer, 10, contributes 1024.
            p._dropBlockers = (1 << WallLayer) | (1 << PropLayer);
            p._timerPosition = new Vector3(0f, 2.3f, 0f);
            p._circularSliderPrefab = QuillomaxEffects.TimerRing();
            p._onDieFX = QuillomaxEffects.Burst("Caught", QuillomaxArt.Danger, 30, 4f, 0.3f, 0.8f);
        });
    }
}
