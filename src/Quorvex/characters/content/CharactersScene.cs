using Quorvex.Games;
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Characters.Content;

/// <summary>
/// A developer scene where the humanoid characters can be seen at work: a hero walking under the floating stick
/// (mouse drag, WASD or arrows) over a floor with a step, a ramp and a ledge, jumping (Space) and going limp in
/// its ragdoll and back (R, or the button); a row of figures playing each action id; and a first-person corner
/// (F, or the button) where a gun fires at targets, single or automatic, until it runs out.
/// </summary>
public static partial class CharactersScene
{
    public const string Name = "Characters";

    /// <summary>The layer of the on-screen stick's sprites, seen only by its own camera.</summary>
    public const int StickLayer = 9;

    private static readonly Color Sky = Color.FromHex("#A8DADC");
    private static readonly Color Grass = Color.FromHex("#B7D7A8");
    private static readonly Color Stone = Color.FromHex("#C9C5BA");
    private static readonly Color Edge = Color.FromHex("#F4A261");
    private static readonly Color Wood = Color.FromHex("#BC8A5F");
    private static readonly Color Hero = Color.FromHex("#E76F51");
    private static readonly Color Target = Color.FromHex("#E63946");

    public static void Register() => AppScenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        new SceneObject("Game").AddComponent<GameManager>();
        var follow = World();
        var hero = HumanoidCharacter.Build("Hero", new Vector3(0f, 0.02f, 0f), Hero);
        var stick = hero.SceneObject.AddComponent<Behaviour_HyperCharacterJoystickController>(j => j._inputSensibility = 4f);
        var screenStick = ScreenStick();
        var actors = Actors();
        var range = Range();
        var hud = Hud(actors);
        new SceneObject("Director").AddComponent<Behaviour_CharactersDirector>(d =>
        {
            d.hero = hero;
            d.heroStick = stick;
            d.screenStick = screenStick;
            d.followCamera = follow;
            d.actors = actors;
            d.range = range;
            d.hud = hud;
        });
    }
}
