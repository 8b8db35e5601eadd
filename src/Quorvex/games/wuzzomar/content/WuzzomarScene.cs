/*
 * Puts a level scene together in the order its parts depend on each other. Build sets the
 * collision rules, lays and fills the town, creates the manager with its stages and the level
 * flow, and then adds the vacuum, the camera that follows it and the interface. The vacuum is one
 * object tree whose suction parts share a single magnet. StageShapes gives the size, pull and
 * speed of each stage, and the level gives the score at which it begins.
 */
using static Quorvex.Content.Wuzzomar.WuzzomarArt;

namespace Quorvex.Content.Wuzzomar;

/// <summary>A Wuzzomar level scene: the town with its clutter, bombs and people, the vacuum and its camera, the game and its screens.</summary>
internal static partial class WuzzomarScene
{
    /// <summary>The vacuum's stages: size, pull and speed for each of the level's stage scores.</summary>
    private static readonly (float Scale, float Force, float Speed)[] StageShapes =
    [
        (1f, -1500f, 4f),
        (1.45f, -3000f, 4.5f),
        (1.95f, -4500f, 5f),
        (2.5f, -6000f, 5.5f),
    ];

    public static void Build(WuzzomarLevel level, int number)
    {
        // Read once and passed on, so the bombs and the tips that describe them agree within a
        // scene.
        bool colorBlind = ColorBlindMode.Enabled;
        // The vacuum must drive through what it sucks in: without these three rules, limp bodies,
        // caught pieces and people on their feet would push against it and block the way.
        Physics.IgnoreLayerCollision(WuzzomarPieces.VacuumLayer, HumanoidRagdoll.BoneLayer);
        Physics.IgnoreLayerCollision(WuzzomarPieces.VacuumLayer, Behaviour_WuzzoCollectable.CaughtLayer);
        Physics.IgnoreLayerCollision(WuzzomarPieces.VacuumLayer, WuzzomarPieces.PeopleLayer);

        var town = new WuzzomarTown(level, new SceneObject("Town").Transform);
        // The streets come before the clutter that is laid along them, and before RoadBlocks and
        // Flags are read for the stages below.
        town.BuildStreets();
        var pop = EffectKit.Burst("Pop", Color.White, 14, 3f, 0.18f, 0.5f, 0.3f, 0f);
        var boom = EffectKit.Burst("Boom", Fuse, 40, 7f, 0.4f, 0.9f, 0.4f, 0f);
        town.Populate(pop, boom, colorBlind);

        // Win, Lose and Bomb keep their plain names; the others get a prefix and lower case, so
        // "Size Up Stage" becomes "wuzzomar size up stage".
        var game = SceneKit.Game(Wuzzomar_Sounds.All, name => name is Wuzzomar_Sounds.Win or Wuzzomar_Sounds.Lose or Wuzzomar_Sounds.Bomb ? name : "wuzzomar " + name.ToLowerInvariant());
        var manager = game.AddComponent<Manager_Wuzzomar>(m =>
        {
            m.gameTime = level.GameTime;
            m.scoreToWin = level.ScoreToWin;
            // Scores must be in ascending order, and there must be at least one, since the lines
            // after the loop index into the stages.
            for (int i = 0; i < level.StageScores.Length; i++)
            {
                // A level with more scores than shapes reuses the last shape: a fifth score would
                // again give scale 2.5, force -6000 and speed 5.5.
                var (scale, force, speed) = StageShapes[Math.Min(i, StageShapes.Length - 1)];
                m.stages.Add(new WuzzoCharacterStage { requiredScore = level.StageScores[i], scale = scale, force = force, moveSpeed = speed });
            }
            // the park opens when the vacuum can swallow cars; the flags go up at its biggest
            m.stages[Math.Min(2, m.stages.Count - 1)].objsToDisable.AddRange(town.RoadBlocks);
            if (town.Flags is { } flags)
                m.stages[^1].objsToEnable.Add(flags);
        });
        var loader = game.AddComponent<Behaviour_SceneLoader>(l => l._useSceneManager = true);
        var confetti = EffectKit.Burst("Confetti", Gold, 120, 8f, 0.5f, 1.6f, 0.5f, 0.6f);
        // Made before the interface, whose buttons call it and whose panels and labels are stored
        // in it.
        var flow = game.AddComponent<Behaviour_WuzzoLevelFlow>(f =>
        {
            f.loader = loader;
            f.winEffect = confetti;
        });

        var vacuum = Vacuum(manager);
        Camera(vacuum.Transform);
        Interface(level, number, manager, flow, colorBlind);
    }

    /// <summary>
    /// Builds the vacuum as a root that moves, with a body pivot under it for the shell, the nozzle
    /// and the suction point, and a suction zone beside the body. The magnet is created before the
    /// components that hold a reference to it.
    /// </summary>
    private static Behaviour_WuzzoCharacter Vacuum(Manager_Wuzzomar manager)
    {
        var o = new SceneObject(Behaviour_WuzzoCharacter.PlayerName) { Layer = WuzzomarPieces.VacuumLayer };
        o.Transform.Position = new Vector3(0f, 0.05f, -1f);
        o.AddComponent<CharacterMover>(m =>
        {
            // The centre is half the height, so the mover's foot sits at the object's origin and
            // stays there as the vacuum is scaled up.
            m.Radius = 0.5f;
            m.Height = 1.2f;
            m.Center = new Vector3(0f, 0.6f, 0f);
        });

        // the body pivot keeps scale 1, so the suction point's grandparent is the vacuum itself
        var body = new SceneObject("Body", o.Transform).Transform;
        // Kept in a variable because the character below takes its renderer along with the list of
        // vacuum colours.
        var shell = Part(body, PrimitiveType.Cube, "Shell", new Vector3(0f, 0.45f, -0.1f), new Vector3(0.9f, 0.7f, 1.1f), Vacuums[0]);
        Part(body, PrimitiveType.Sphere, "Bag", new Vector3(0f, 0.95f, -0.35f), new Vector3(0.75f, 0.55f, 0.7f), Color.FromHex("#E0E1DD"));
        Part(body, PrimitiveType.Cylinder, "Handle", new Vector3(0f, 1.35f, -0.55f), new Vector3(0.08f, 0.35f, 0.08f), Ink).Transform.LocalRotation = Angles.FromEuler(-25f, 0f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var wheel = Part(body, PrimitiveType.Cylinder, "Wheel", new Vector3(i == 0 ? -0.48f : 0.48f, 0.18f, -0.4f), new Vector3(0.34f, 0.06f, 0.34f), Ink);
            wheel.Transform.LocalRotation = Angles.FromEuler(0f, 0f, 90f);
        }
        // The controller moves this pivot as its weapon, so pipe and mouth tilt together. The
        // suction point hangs on the body instead and stays level when the nozzle tilts.
        var nozzle = new SceneObject("Nozzle", body).Transform;
        nozzle.LocalPosition = new Vector3(0f, 0.55f, 0.4f);
        var pipe = Part(nozzle, PrimitiveType.Cylinder, "Pipe", new Vector3(0f, -0.12f, 0.3f), new Vector3(0.18f, 0.32f, 0.18f), Ink);
        pipe.Transform.LocalRotation = Angles.FromEuler(60f, 0f, 0f);
        Part(nozzle, PrimitiveType.Cube, "Mouth", new Vector3(0f, -0.4f, 0.55f), new Vector3(0.7f, 0.14f, 0.3f), Ink);

        // Must stay exactly two levels below the vacuum, by way of the body. Its trigger is a
        // small ball at the mouth, while the zone further down covers the reach ahead.
        var mouth = new SceneObject(Behaviour_WuzzoCollectable.SuctionPointName, body) { Tag = "Player" };
        mouth.Transform.LocalPosition = new Vector3(0f, 0.35f, 0.85f);
        mouth.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.6f;
        });
        // This one magnet is shared by the character, the suction zone and the controller, so a
        // change of force is seen by all three.
        var magnet = mouth.AddComponent<Behaviour_Magnetic>(m => m.force = StageShapes[0].Force);
        var character = o.AddComponent<Behaviour_WuzzoCharacter>(c =>
        {
            c.vaccumColors = [.. Vacuums];
            c.vacuumRenderer = shell.GetComponent<MeshRenderer>();
            c.magnetic = magnet;
        });
        mouth.AddComponent<Behaviour_WuzzoVacuumCleaner>(c => c.character = character);

        // The box runs from 0.6 to 4 units ahead and is 2.4 wide. As a child of the vacuum it
        // grows with it: at scale 2.5 it reaches 10 units ahead. The drawn reach repeats its
        // centre and size, so change both together.
        var zone = new SceneObject("Suction Zone", o.Transform) { Tag = "Player" };
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 0.8f, 2.3f);
            c.Size = new Vector3(2.4f, 1.8f, 3.4f);
        });
        zone.AddComponent<Behaviour_WuzzoVacuumCollider>(z => z.magnetic = magnet);
        // the reach of the zone, drawn faintly on the road
        Part(zone.Transform, PrimitiveType.Cube, "Reach", new Vector3(0f, 0.03f, 2.3f), new Vector3(2.4f, 0.01f, 3.4f), Color.White.WithAlpha(0.18f));

        o.AddComponent<Behaviour_WuzzoCharacterController>(c =>
        {
            c.magnetic = magnet;
            c.weapon = nozzle;
            c.xSpeed = 260f;
            c.ySpeed = 90f;
            c.yAngleLimit = 25f;
            // Starts at the first stage's speed, as the magnet does with its force, so the first
            // seconds match stage 0.
            c.standardSpeed = StageShapes[0].Speed;
            // pulling slows the drive, but not to a crawl behind a bin too big to swallow yet
            c.onSlowSpeedPercentage = 0.55f;
        });
        return character;
    }

    /// <summary>
    /// Places the camera 6 units above and 7 behind the vacuum, so the vacuum must already be at
    /// its start: from (0, 0.05, -1) this gives (0, 6.05, -8).
    /// </summary>
    private static void Camera(Transform vacuum)
    {
        // level to start with: the follow behaviour turns it onto the vacuum
        var camera = SceneKit.MainCamera(Sky, 60f, 220f, vacuum.Position + new Vector3(0f, 6f, -7f), 0f);
        camera.SceneObject.AddComponent<Behaviour_WuzzoCamera>(c => c.target = vacuum);
        SceneKit.Sun(55f, -30f, new Color(0.72f, 0.74f, 0.8f));
    }
}
