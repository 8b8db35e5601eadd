using Quorvex.Games;
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Ai.Content;

/// <summary>
/// A developer scene where the view cones and the patrol brain can be seen at work: two rooms joined by a corridor,
/// three guards walking their routes with their cones drawn on the floor and cut by the walls, a security camera
/// sweeping the corridor's doorway, and a hero under the floating stick (mouse drag, WASD or arrows) to be seen,
/// chased and lost behind a wall; N makes a noise the guards near the hero hear.
/// </summary>
public static partial class PatrolScene
{
    public const string Name = "Patrol";

    public const string Hint = "Drag or WASD: walk - N: make a noise - hide behind a wall to shake a chaser off";

    /// <summary>The layer of the hero's capsule, the one thing the cones look for.</summary>
    public const int HeroLayer = 8;

    /// <summary>The layer of the guards' capsules.</summary>
    public const int GuardLayer = 9;

    /// <summary>The layer of the walls and crates, which block sight and cut the cones.</summary>
    public const int WallLayer = 10;

    /// <summary>Where the hero starts, and is put back when caught: the far corner of the west room.</summary>
    public static readonly Vector3 HeroStart = new(-12.5f, 0.02f, -6.5f);

    private static readonly Color Sky = Color.FromHex("#1D3557");
    private static readonly Color Ground = Color.FromHex("#D8D2C4");
    private static readonly Color CorridorGround = Color.FromHex("#BFB8A8");
    private static readonly Color WallColor = Color.FromHex("#5B6C7D");
    private static readonly Color Crate = Color.FromHex("#BC8A5F");
    private static readonly Color Hero = Color.FromHex("#2A9D8F");
    private static readonly Color GuardColor = Color.FromHex("#E63946");

    public static void Register() => AppScenes.Register(Name, Build);

    public static void Build(Scene scene) => Build(scene, guardCount: 3);

    /// <summary>The scene with the three guards of its design, or more (the benchmark's crowd) spread over both rooms.</summary>
    public static void Build(Scene scene, int guardCount)
    {
        _ = scene;
        LayerNames.Set(HeroLayer, "Hero");
        LayerNames.Set(GuardLayer, "Guard");
        LayerNames.Set(WallLayer, "Wall");
        new SceneObject("Game").AddComponent<GameManager>();
        var camera = World();
        NavMesh.Build(0.35f);
        var hero = HumanoidCharacter.Build("Hero", HeroStart, Hero);
        hero.SceneObject.Tag = "Player";
        hero.SceneObject.Layer = HeroLayer;
        hero.SceneObject.AddComponent<Behaviour_HyperCharacterJoystickController>(j => j._inputSensibility = 4f);
        var guards = Guards(guardCount);
        var security = SecurityCamera();
        var hud = Hud(guards.Length);
        new SceneObject("Director").AddComponent<Behaviour_PatrolDirector>(d =>
        {
            d.hero = hero;
            d.guards = guards;
            d.securityCamera = security;
            d.followCamera = camera;
            d.hud = hud;
        });
    }
}
