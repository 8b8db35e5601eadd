using Quorvex.Games;

namespace Quorvex.Tests;

/// <summary>
/// A fresh engine for a game's test, with scripted input (touches when asked, else the mouse), clicks on UI
/// elements and taps on world points that run the frames they take, and a start from the game's catalog entry.
/// With <c>adsClock</c> the ads service's clock moves with the frames of <see cref="Frame"/> and
/// <see cref="TickUntil"/> instead of real time, so a shown ad closes after its game seconds.
/// </summary>
public abstract class GameTest : FrameworkTest
{
    private readonly bool _adsClock;

    protected GameTest(bool touches = false, bool adsClock = false)
    {
        Input = new ScriptedInput(touches);
        _adsClock = adsClock;
        Attach();
    }

    protected ScriptedInput Input { get; }

    /// <summary>Stops the engine and starts another on the same data folder, as a relaunch does, with the same input and ads clock.</summary>
    protected void Relaunch()
    {
        Restart();
        Attach();
    }

    private void Attach()
    {
        Engine.Input.Source = Input;
        if (_adsClock)
            AdsService.Settings.ManualClock = true;
    }

    /// <summary>One frame of 1/60 s; on the ads clock, the clock moves on by as much and the ads' notifications are taken in.</summary>
    protected void Frame()
    {
        if (_adsClock)
        {
            AdsService.Tick(1f / 60f);
            AdsService.Flush();
        }
        Tick();
    }

    /// <summary>Frames of 1/60 s, each as <see cref="Frame"/> runs it.</summary>
    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Switches to the game's build at its first scene, as its launcher card does, and runs that scene's first frame.</summary>
    protected void Play(GameInfo game)
    {
        var build = game.BuildCatalog ?? throw new ArgumentException($"{game.Name} is not built yet.", nameof(game));
        Time.TimeScale = 1f;
        SceneLoader.SwitchCatalog(build(), 0);
        Tick();
    }

    /// <summary>Starts the catalog's game with this id; see <see cref="Play(GameInfo)"/>.</summary>
    protected void Play(string id) => Play(GameCatalog.Find(id) ?? throw new ArgumentException($"Unknown game '{id}'.", nameof(id)));

    /// <summary>Clicks the middle of a UI element and runs the two frames the press and release take.</summary>
    protected void Click(Component element)
    {
        Input.Click(element);
        Tick(2);
    }

    /// <summary>Taps where the main camera sees a world point and runs the two frames of the tap.</summary>
    protected void TapWorld(Vector3 world)
    {
        Input.TapWorld(world);
        Tick(2);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/> of game time; whether it held.</summary>
    protected bool TickUntil(Func<bool> condition, float seconds = 10f)
    {
        for (int i = (int)(seconds * 60f); i > 0 && !condition(); i--)
            Frame();
        return condition();
    }

    /// <summary>
    /// A relaunch back into the game: the engine starts again on the same data folder, <paramref name="open"/> (by
    /// default the build's first scene) opens the game, and the frames run until the saved <paramref name="scene"/>
    /// is back, and one more.
    /// </summary>
    protected void RelaunchInto(string scene, Action? open = null)
    {
        Relaunch();
        if (open is null)
            SceneLoader.LoadScene(0);
        else
            open();
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == scene), $"the relaunch goes on to {scene}");
        Frame();
    }

    /// <summary>
    /// Plays <paramref name="play"/> twice, the second time after a relaunch on a data folder emptied of all the first
    /// run saved, and asserts that both end in the same state hash.
    /// </summary>
    protected void AssertSameStateOnAFreshDataFolder(Action play)
    {
        play();
        ulong first = StateHash.Compute();
        Relaunch();
        Preferences.DeleteAll();
        play();
        Assert.Equal(first, StateHash.Compute());
    }

    /// <summary>
    /// Waits for the interstitial shown with an end screen to close by itself (no window is there to close it) and the
    /// next one to load, and asserts the ad manager heard it close.
    /// </summary>
    protected void AssertTheInterstitialClosesByItself(LogCapture logs)
    {
        Assert.True(TickUntil(() => AdsService.Overlay is null && Manager_AdMob.instance!.interstitialAd is { } ad && ad.IsLoaded(), 5f));
        Assert.Contains("HandleAdClosed event received", logs.Entries.Select(e => e.Message));
    }
}
