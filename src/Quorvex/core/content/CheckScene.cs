using Quorvex.Games;

namespace Quorvex.Content;

/// <summary>
/// A developer scene that puts the game core to work in the window: the game state with its buttons, the
/// shared coin and gem wallet, sounds and music, and a small scene flow (a tutorial, then two levels) walked
/// with next and retry buttons.
/// </summary>
public static partial class CheckScene
{
    public const string Menu = "Check";
    public const string Tutorial = "Check Tutorial";
    public const string Level1 = "Check Level 1";
    public const string Level2 = "Check Level 2";

    /// <summary>The save-key prefix of the check flow, so it keeps its own position and tutorials.</summary>
    public const string SaveKey = "check";

    public static void Register() => AppScenes.Register(Menu, Build);

    /// <summary>The whole check build: the menu first, then the level scenes.</summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog().Add(Menu, Build);
        AddLevels(catalog);
        return catalog;
    }

    /// <summary>Builds the menu scene; the level scenes join the running build if it lacks them.</summary>
    public static void Build(Scene scene)
    {
        // the app runs a developer scene with a build of its own: the flow needs its levels in it
        AddLevels(EngineHost.Current.Scenes.Catalog);

        CheckUi.CameraAndLight(CheckUi.Sky);
        var spinner = CheckUi.Shape(PrimitiveType.Cube, CheckUi.Action, new Vector3(0f, 0.6f, 0f), 1.2f);
        CheckUi.Floor(CheckUi.Paper);
        CheckUi.Figure(new Vector3(1.15f, 0f, 0.1f));

        var canvas = CheckUi.Canvas("Canvas");
        canvas.SceneObject.AddComponent<GameManager>();
        var loader = canvas.SceneObject.AddComponent<Behaviour_SceneLoader>(l => l._useSceneManager = true);
        Services(canvas.SceneObject);
        new SceneObject("Scene Flow").AddComponent<Manager_Scene>(Flow);
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();

        var hud = canvas.SceneObject.AddComponent<Behaviour_CheckHud>(h =>
        {
            h.loader = loader;
            h.spinner = spinner;
        });
        CheckUi.Label(canvas, "Title", "Core check", 24f, 40, height: 56f);
        hud.stateText = CheckUi.Label(canvas, "State", "", 90f, 26);
        hud.balanceText = CheckUi.Label(canvas, "Balances", "", 136f, 26);
        CheckUi.Button(canvas, "Play", -195f, 200f, 120f, CheckUi.Good, hud, nameof(Behaviour_CheckHud.Play));
        CheckUi.Button(canvas, "Pause", -65f, 200f, 120f, CheckUi.Action, hud, nameof(Behaviour_CheckHud.Pause));
        CheckUi.Button(canvas, "Win", 65f, 200f, 120f, CheckUi.Gold, hud, nameof(Behaviour_CheckHud.Win));
        CheckUi.Button(canvas, "Lose", 195f, 200f, 120f, CheckUi.Bad, hud, nameof(Behaviour_CheckHud.Lose));
        CheckUi.Button(canvas, "+10 coins", -105f, 284f, 200f, CheckUi.Gold, hud, nameof(Behaviour_CheckHud.AddCoins));
        CheckUi.Button(canvas, "+1 gem", 105f, 284f, 200f, CheckUi.Action, hud, nameof(Behaviour_CheckHud.AddGem));
        HudViews(canvas, 600f);
        hud.flowText = CheckUi.Label(canvas, "Flow", "", 700f, 24, height: 70f);
        CheckUi.Button(canvas, "Continue", 0f, 790f, 300f, CheckUi.Good, hud, nameof(Behaviour_CheckHud.Continue));
    }

    private static void Flow(Manager_Scene flow)
    {
        flow._saveKEY = SaveKey;
        flow._currentMenuSceneName = Menu;
        flow._menuMode = Manager_Scene.MenuMode.None;
        flow._sceneSequences =
        [
            new SceneSequence { _sequenceName = "Check Tutorial", isTutorial = true, sceneNames = [Tutorial] },
            new SceneSequence { _sequenceName = "Check Levels", sceneNames = [Level1, Level2] },
        ];
    }

    /// <summary>The sound and music managers every check scene carries, with a real sound for every name it plays.</summary>
    private static void Services(SceneObject on)
    {
        on.AddComponent<Manager_Audio>(a => a.audios = [.. new[] { "Click", "Coin", "Gem", "Win", "Lose" }
            .Select(n => new Audio { _name = n, clip = ClipSynth.ForName(n) })]);
        var music = new SceneObject("Music");
        music.AddComponent<Manager_Music>(m => m.musics = [.. new[] { "Default", "Win", "Lose" }
            .Select(n => new Music { name = n, clip = ClipSynth.Music(n) })]);
    }

    private static void AddLevels(SceneCatalog catalog)
    {
        AddIfMissing(catalog, Tutorial, s => BuildLevel(s, "Tutorial: press Play, then Win", CheckUi.Good, PrimitiveType.Sphere));
        AddIfMissing(catalog, Level1, s => BuildLevel(s, "Level 1", CheckUi.Gold, PrimitiveType.Cylinder));
        AddIfMissing(catalog, Level2, s => BuildLevel(s, "Level 2", CheckUi.Bad, PrimitiveType.Capsule));
    }

    private static void AddIfMissing(SceneCatalog catalog, string name, Action<Scene> build)
    {
        if (catalog.IndexOf(name) < 0)
            catalog.Add(name, build);
    }
}
