using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

/// <summary>
/// A fresh engine on the launcher, with the app's content and a stand-in game added after the shipped ones,
/// whose first scene keeps an object across loads.
/// </summary>
public abstract class AppTest : EngineTest
{
    public const string BuiltGame = "standin";

    /// <summary>The stand-in's catalog entry; it stays in the catalog for the whole test run.</summary>
    public static GameInfo StandIn { get; } = GameCatalog.Add(
        new GameInfo(BuiltGame, "Stand-In", "Two empty scenes for the app's tests.", Color.FromHex("#8D99AE"), StandInBuild));

    protected AppTest()
    {
        AppContent.RegisterAll();
        _ = StandIn;
        Screen.Width = Screen.DefaultWidth;
        Screen.Height = Screen.DefaultHeight;
        Input = new ScriptedInput();
        Engine.Input.Source = Input;
        // each test opens the launcher as a fresh app does, with nothing left behind by the last
        GameSwitcher.Forget();
        GameSwitcher.ToLauncher();
        Shell = new AppShell();
    }

    protected ScriptedInput Input { get; }

    protected AppShell Shell { get; }

    protected LauncherMenu Menu => SceneObject.FindFirst<LauncherMenu>() ?? throw new InvalidOperationException("Not in the launcher.");

    protected MenuNavigator Navigator => Menu.GetComponent<MenuNavigator>()!;

    /// <summary>Frames as the app runs them: each followed by the shell's work.</summary>
    protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(1f / 60f);
            Shell.AfterFrame();
        }
    }

    protected void Press(Key key)
    {
        Input.TapKey(key);
        Frames(2);
    }

    /// <summary>Clicks the middle of a UI element and runs the two frames of the click.</summary>
    protected void Click(Component element)
    {
        Input.Click(element);
        Frames(2);
    }

    /// <summary>Taps where the main camera sees a world point and runs the two frames of the tap.</summary>
    protected void TapWorld(Vector3 world)
    {
        Input.TapWorld(world);
        Frames(2);
    }

    /// <summary>Starts a game from its catalog entry, as its card does, and runs its first frame.</summary>
    protected void Play(GameInfo game)
    {
        Assert.True(GameSwitcher.TryStartGame(game), $"{game.Name} is not built yet.");
        Frames();
    }

    public static SceneCatalog StandInBuild() => new SceneCatalog()
        .Add("Title", _ =>
        {
            new SceneObject("title");
            var kept = new SceneObject("GameSave");
            SceneObject.KeepAcrossLoads(kept);
        })
        .Add("Level", _ => new SceneObject("level"));
}
