using Quorvex.Content.Mukko;
using Quorvex.Drivers.Mukko;

namespace Quorvex.Tests.Mukko;

/// <summary>A fresh engine on the Mukko build, with touch input written by the test and a scripted player.</summary>
public abstract class MukkoTest : GameTest
{
    protected MukkoTest() : base(touches: true, adsClock: true)
    {
        Manager_Mukko.instance = null;
        Manager_Mukko_UI.instance = null;
        Manager_Mukko_PowerUp.instance = null;
        Manager_Store.instance = null;
        Manager_AdMob.instance = null;
        PlatformSettings.Current.OpenLinks = false;
    }

    protected override SceneCatalog? Catalog() => MukkoContent.BuildCatalog();

    protected static Manager_Mukko Game => Manager_Mukko.instance ?? throw new InvalidOperationException("No Mukko manager.");

    protected static Manager_Mukko_UI Ui => Manager_Mukko_UI.instance ?? throw new InvalidOperationException("No Mukko interface.");

    protected static Behaviour_Mukko_Player Player => SceneObject.Find("Player")!.GetComponent<Behaviour_Mukko_Player>()!;

    protected static Behaviour_Mukko_Screens Screens => SceneObject.FindAll<Behaviour_Mukko_Screens>().Single();

    protected static GameState State => GameManager.instance!.gameState;

    protected static Behaviour_Mukko_Collectable Core => Player.Core!.GetComponent<Behaviour_Mukko_Collectable>()!;

    /// <summary>The loose cells still on the track, nearest the start first.</summary>
    protected static IEnumerable<Behaviour_Mukko_Collectable> LooseCells()
        => SceneObject.FindAll<Behaviour_Mukko_Collectable>().Where(c => !c.onPlayer && c.canAttach && !c.swallowed).OrderBy(c => c.Transform.Position.Z);

    /// <summary>Loads the scene with the saved level and presses Play.</summary>
    protected void StartLevel(int? level = null)
    {
        TickUntil(() => AdsService.Overlay is null, 5f);
        if (level is { } l)
            Preferences.SetInt(Manager_Mukko.CURRENT_LEVEL_KEY, l);
        SceneLoader.LoadScene(MukkoContent.SceneName);
        Tick(2);
        Screens.Play();
        Tick();
    }

    /// <summary>Ends the run at the end line with the score needed, so the check wins, and lets the interstitial close.</summary>
    protected void Win()
    {
        GameManager.instance!.score = Game.scoreToLevelUp;
        GameManager.instance.gameState = GameState.Wait;
        Game.CheckWin();
        // the interstitial shown with the end screen closes by itself without a window
        TickUntil(() => AdsService.Overlay is null, 5f);
        Tick();
    }

    /// <summary>Runs frames until the level is decided (or the time runs out), steering when told to; whether it was won.</summary>
    protected bool? Play(bool steer, float seconds = 45f)
    {
        var pilot = new MukkoPilot(Input, Player, steer ? MukkoPilot.Plan.Careful : MukkoPilot.Plan.Straight);
        for (int i = 0; i < seconds * 60f && State is not (GameState.Win or GameState.Lose); i++)
        {
            pilot.Steer();
            Frame();
        }
        pilot.Release();
        Tick();
        return State switch { GameState.Win => true, GameState.Lose => false, _ => null };
    }
}
