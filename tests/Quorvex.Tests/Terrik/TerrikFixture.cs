using Quorvex.Content.Terrik;
using Quorvex.Store;

namespace Quorvex.Tests.Terrik;

/// <summary>A fresh engine on the Terrik build, with mouse input written by the test.</summary>
public abstract class TerrikTest : FrameworkTest
{
    protected TerrikTest()
    {
        Manager_Store.instance = null;
        Manager_Terrik.instance = null;
        Manager_TerrikUI.instance = null;
        Manager_Scene.instance = null;
        Engine.Input.Source = Pointer;
    }

    protected ScriptedInput Pointer { get; } = new();

    protected override SceneCatalog? Catalog() => TerrikContent.BuildCatalog();

    protected static Manager_Terrik Match => Manager_Terrik.instance ?? throw new InvalidOperationException("No match.");

    protected static Manager_TerrikUI Ui => Manager_TerrikUI.instance ?? throw new InvalidOperationException("No match interface.");

    protected static Behaviour_TerrikGameCountry Player => (Behaviour_TerrikGameCountry?)Match.playerCharacter ?? throw new InvalidOperationException("No player.");

    protected static IEnumerable<Behaviour_TerrikCharacter> Rivals => Ui.characters.Where(c => !c.player);

    protected void TickSeconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    /// <summary>Loads a match with the tutorial already seen, and runs its first frames.</summary>
    protected void LoadMatch(int level = 0, bool tutorialSeen = true)
    {
        Preferences.SetBool(Behaviour_TerrikTutorial.SEEN_KEY, tutorialSeen);
        SceneLoader.LoadScene(TerrikContent.MatchScenes[level]);
        Tick(3);
    }

    /// <summary>Runs frames (the ads' clock moves with them) until no ad covers the screen, then two more.</summary>
    protected void WaitForAdToClose()
    {
        for (int i = 0; i < 600 && AdsService.Overlay is not null; i++)
            Tick();
        Tick(2);
    }

    /// <summary>The screen point of a world point, through the main camera.</summary>
    protected static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses the screen over a world point, holds for the given frames, and lets go.</summary>
    protected void Press(Vector3 world, int frames)
    {
        var at = ScreenOf(world);
        Pointer.MoveMouse(at).Press(at);
        Tick(frames);
        Pointer.Release();
        Tick(2);
    }

    /// <summary>
    /// A player who keeps painting: each blob starts just outside the territory's edge, turning a little
    /// each time, is held until it has grown and let go, until the match is over or the time is up.
    /// </summary>
    protected void PaintActively(float seconds)
    {
        float angle = 0f;
        float end = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < end && !Match.matchOver && !Player.isDead)
        {
            angle += 0.9f;
            var d = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var edge = Player.areaVertices.MaxBy(v => Vector3.Dot(v, d));
            var target = edge + (d * 2f);
            var screen = ScreenOf(target);
            if (!Match.IsInArea(target) || screen.X < 20 || screen.X > 520 || screen.Y < 20 || screen.Y > 800)
            {
                Tick();
                continue;
            }
            Press(target, 24);
        }
    }
}
