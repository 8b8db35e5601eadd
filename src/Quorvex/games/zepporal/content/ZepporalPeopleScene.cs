/*
 * Assembles the people run in code: track, ball, crowd, laser gates, finish, game object and
 * interface. Build is the entry point and calls the helpers in the order their results are needed:
 * the ball comes first, since the camera follows it and the manager reads its magnet, and the
 * finish comes before the interface, which hands its win and lose screens to the end line. The
 * helpers add components and set their references, and those components then play the run. The
 * track follows world x here, so z is the place across it, from -4 to 4.
 */
using VoderevevovOrod.HyperCharacter;
using static Quorvex.Content.Zepporal.ZepporalArt;
using static Quorvex.Content.Zepporal.ZepporalUi;

namespace Quorvex.Content.Zepporal;

/// <summary>
/// The people run: the magnet ball rolls along world x through a crowd that runs from it; the people it touches
/// go limp and stick, pass the pull on to the ones they touch, and break on the lasers. At the finish the crowd
/// is thrown at the stage and counted.
/// </summary>
internal static class ZepporalPeopleScene
{
    /// <summary>
    /// The finish line is painted here and the rest of the end is offset from it: the trigger's
    /// centre is at 93, the stage and the throw target at 102. Ground gets the same value and runs
    /// its slab 24 further, to 116, so the stage has floor under it.
    /// </summary>
    public const float Length = 92f;
    /// <summary>
    /// Weigh this against the 20 entries in Crowd when either changes. The manager, the tip and
    /// both end screens take the number from here, so they agree.
    /// </summary>
    public const int ScoreToWin = 9;
    /// <summary>
    /// Negative pulls towards the ball. It is more than twice the level ball's -1200, for bodies of
    /// mass 10 where a level piece has 0.25.
    /// </summary>
    public const float BallPull = -2600f;

    public static readonly Color MagnetColor = Color.FromHex("#FF006E");

    private static readonly Color[] Shirts = [Color.FromHex("#3A86FF"), Color.FromHex("#38B000"), Color.FromHex("#FFBE0B"), Color.FromHex("#8338EC")];

    /// <summary>Where the people stand: (x, z, scared), in groups along the track.</summary>
    private static readonly (float X, float Z, bool Scary)[] Crowd =
    [
        (12f, 0f, false), (13f, 1.2f, true), (14f, -1f, false),
        (22f, 2.5f, false), (23f, 3.2f, false), (24f, 1.8f, true),
        (30f, -2.5f, false), (31f, -3.2f, true), (32f, -1.8f, false),
        (42f, 0.5f, false), (43f, -0.6f, false), (44f, 1.5f, true),
        (54f, 2.8f, false), (55f, -2.8f, false), (56f, 0f, true),
        (66f, -2f, false), (67f, -3f, false), (68f, -1f, true),
        (76f, 2f, false), (77f, 3f, true),
    ];

    public static void Build(int number)
    {
        bool colorBlind = ColorBlindMode.Enabled;
        // Takes the ball and laser layers out of collision with each other, so the ball rolls
        // through the solid gate colliders that its passengers crash on.
        Physics.IgnoreLayerCollision(ZepporalTrack.BallLayer, ZepporalTrack.GateLayer);
        var ball = Ball();
        ZepporalScene.Camera(ball.Transform, alongX: true);
        ZepporalScene.Ground(Length, alongX: true, laneLines: false);
        var crowd = new SceneObject("Crowd").Transform;
        for (int i = 0; i < Crowd.Length; i++)
        {
            var (x, z, scary) = Crowd[i];
            Person(crowd, i, new Vector3(x, 0f, z), scary, colorBlind);
        }
        // The open side alternates: the four gates leave z -0.8 to 4, -4 to 0.8, 0 to 4 and -4 to
        // 1. They stand between crowd groups, so the first, at x 36, comes after the people at 30
        // to 32 and before those at 42 to 44.
        Gate(-4f, -0.8f, 36f);
        Gate(0.8f, 4f, 48f);
        Gate(-4f, 0f, 61f);
        Gate(1f, 4f, 72f);

        // Win and Lose keep their own names; other sounds map to the lower-case name behind the
        // "zepporal " prefix.
        var game = SceneKit.Game(Zepporal_Sounds.All, name => name is Zepporal_Sounds.Win or Zepporal_Sounds.Lose ? name : "zepporal " + name.ToLowerInvariant());
        var manager = game.AddComponent<Debug_MagneticManager>(m =>
        {
            m.magnetic = ball.GetComponent<Behaviour_Magnetic>();
            m.magneticColor = MagnetColor;
            m.scoreToWin = ScoreToWin;
        });
        var loader = game.AddComponent<Behaviour_SceneLoader>(l => l._useSceneManager = true);
        var flow = game.AddComponent<Behaviour_ZeppoLevelFlow>(f => f.loader = loader);
        var end = Finish();
        Interface(number, manager, flow, end);
        new SceneObject("Touch Trail").AddComponent<Behaviour_TouchTrail>(t => t._trailColor = MagnetColor);
    }

    /// <summary>
    /// Shares the levels' rolling body but passes a speed, because the level ball's behaviour,
    /// which sets it there, is not added here. The name comes from the end line's own constant, so
    /// the two cannot drift apart.
    /// </summary>
    private static SceneObject Ball()
    {
        // heavy enough to push through the crowd it carries
        var o = ZepporalScene.RollingBall(Debug_EndGameLine.BallName, 0.8f, MagnetColor, 60f, Vector3.UnitX, speed: 400f);
        o.AddComponent<Behaviour_Magnetic>(m =>
        {
            m.affectChildsOnly = true;
            m.force = BallPull;
        });
        o.AddComponent<Debug_MagneticController>(c => c.swipeSensibility = 8f);
        // Part sizes scale with the ball, which is 1.6 across: 1.04 gives a band about 1.66 wide,
        // just proud of the surface.
        Part(o.Transform, PrimitiveType.Cylinder, "Band", Vector3.Zero, new Vector3(1.04f, 0.06f, 1.04f), Color.White);
        return o;
    }

    private static void Person(Transform crowd, int index, Vector3 at, bool scary, bool colorBlind)
    {
        // The colours repeat every four people: index 4, Person 5, wears the first one again. The
        // same colour goes to the model and to currentColor below.
        var shirt = Shirts[index % Shirts.Length];
        var character = HumanoidCharacter.Build($"Person {index + 1}", at, shirt, crowd, mass: 10f, moveSpeed: 150f);
        // they face the ball until it scares them
        character.Transform.LocalRotation = Angles.FromEuler(0f, 270f, 0f);
        character.SceneObject.AddComponent<Debug_MagneticCharacterController>(p =>
        {
            p.isScary = scary;
            p.moveSpeed = 150f;
            p.currentColor = shirt;
            // the laser layer lets the ball through: a body broken on a laser must not stop it either
            p.deadLayer = ZepporalTrack.GateLayer;
        });
        // Has to follow the character's Build, as it searches the finished model: each object with
        // a rigid body gets a detector, and a body added later would have none.
        foreach (var bone in character.targetModel!.GetComponentsInChildren<RigidBody>())
            bone.SceneObject.AddComponent<Debug_RagdollColDetect>();
        if (colorBlind && scary)
        {
            // the scared ones, who stay and wave, carry a mark over the head
            Part(character.Transform, PrimitiveType.Sphere, "Mark", new Vector3(0f, 2.3f, 0f), new Vector3(0.25f), Color.White);
        }
    }

    /// <summary>
    /// Needs z0 below z1, because the difference becomes the width and the mean the centre: -4 and
    /// -0.8 give a gate 3.2 wide at z -2.4. Its layer does two jobs, letting the ball through and
    /// matching the deadLayer set on each person.
    /// </summary>
    private static void Gate(float z0, float z1, float x)
    {
        var gate = Part(new SceneObject("Gate").Transform, PrimitiveType.Cube, "Laser Gate", new Vector3(x, 0.8f, (z0 + z1) * 0.5f), new Vector3(0.2f, 1.6f, z1 - z0), Laser);
        gate.GetComponent<MeshRenderer>()!.SharedMaterial = Glow(Laser, "Laser");
        gate.Tag = "Obstacle";
        gate.Layer = ZepporalTrack.GateLayer;
        gate.AddComponent<BoxCollider>();
    }

    private static Debug_EndGameLine Finish()
    {
        var stageObject = Root(PrimitiveType.Cube, "Stage", new Vector3(Length + 10f, 0.5f, 0f), new Vector3(4f, 1f, 7f), Gold);
        stageObject.AddComponent<BoxCollider>();
        var target = new SceneObject("Eject Target");
        target.Transform.Position = new Vector3(Length + 10f, 3f, 0f);
        var fx = Burst("Confetti", Gold, 80, 7f, 0.25f, 1.6f);
        var confetti = SceneObject.Instantiate(fx, new Vector3(Length + 10f, 3f, 0f), Quaternion.Identity);
        if (confetti.GetComponent<ParticleSystem>() is { } particles)
        {
            // Changes the copy, not the template: looping with no stop action keeps the confetti
            // going once it is switched on.
            particles.Loop = true;
            particles.StopAction = ParticleStopAction.None;
        }
        confetti.SetActive(false);
        var line = new SceneObject("End Line");
        line.Transform.Position = new Vector3(Length + 1f, 1f, 0f);
        line.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Thin along the roll, x 92.5 to 93.5, and 9 wide, which reaches the rails' inner
            // faces at 4.5, so the ball cannot pass beside it.
            c.Size = new Vector3(1f, 3f, 9f);
        });
        return line.AddComponent<Debug_EndGameLine>(e =>
        {
            e.ejectTarget = target.Transform;
            e.confetti = confetti;
        });
    }

    private static void Interface(int number, Debug_MagneticManager manager, Behaviour_ZeppoLevelFlow flow, Debug_EndGameLine end)
    {
        var hud = Canvas("Interface", 0).Transform;
        // dark enough under the gold readouts, whatever the track shows through
        Picture(hud, "Top Bar", Top, new Vector2(0f, -60f), new Vector2(540f, 120f), null, Ink.WithAlpha(0.75f));
        Label(hud, "Level", Top, new Vector2(50f, -34f), new Vector2(400f, 44f), 30, Color.White, $"{number}. Crowd Run");
        manager.peopleText = Label(hud, "People", Top, new Vector2(-110f, -88f), new Vector2(200f, 40f), 26, Color.White);
        manager.scoreText = Label(hud, "Score", Top, new Vector2(90f, -88f), new Vector2(80f, 40f), 28, Gold);
        manager.scoreToWinText = Label(hud, "Score To Win", Top, new Vector2(150f, -88f), new Vector2(80f, 40f), 22, Gold);

        var start = Element(hud, "Start", Middle, Vector2.Zero, new Vector2(540f, 960f));
        start.StretchToParent();
        // Far larger than the 540 by 960 layout, so a tap anywhere on a wide or tall screen still
        // reaches Begin.
        var tap = Picture(start.Transform, "Tap Area", Middle, Vector2.Zero, new Vector2(2000f, 2000f), null, Ink.WithAlpha(0.25f), catchesPointer: true);
        tap.SceneObject.AddComponent<Button>(b => b.TargetGraphic = tap).OnClick.AddCall(flow, nameof(Behaviour_ZeppoLevelFlow.Begin));
        Picture(start.Transform, "Tip Card", Middle, new Vector2(0f, 40f), new Vector2(460f, 300f), Card, Ink.WithAlpha(0.7f));
        string tip = $"Drag sideways to roll into the crowd.\nPeople you touch stick to the ball;\nlasers knock them off.\nBring {ScoreToWin} to the stage!";
        flow.tipText = Label(start.Transform, "Tip", Middle, new Vector2(0f, 70f), new Vector2(440f, 200f), 24, Color.White);
        // Both tips hold the same text here, while the levels give the flow two different ones.
        flow.firstTip = tip;
        flow.tip = tip;
        Label(start.Transform, "Tap", Middle, new Vector2(0f, -60f), new Vector2(400f, 60f), 36, Gold, "Tap to roll!");
        flow.startPanel = start.SceneObject;

        var screens = Canvas("Screens", 5).Transform;
        end.winScreen = Screen(screens, "Win Screen", "Crowd delivered!", Color.FromHex("#2A9D8F"), "Next", flow, nameof(Behaviour_ZeppoLevelFlow.Next), out var won);
        end.loseScreen = Screen(screens, "Lose Screen", "Not enough people", Color.FromHex("#E76F51"), "Retry", flow, nameof(Behaviour_ZeppoLevelFlow.Retry), out var lost);
        // These lines are fixed, so they are written once here; in the levels the flow receives
        // the two labels instead.
        won.Value = $"You needed {ScoreToWin}.";
        lost.Value = $"You needed {ScoreToWin}.";
    }
}
