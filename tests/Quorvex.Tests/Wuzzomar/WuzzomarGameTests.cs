/*
 * Plays Wuzzomar from its start scene through wins, losses and relaunches, and checks how its
 * levels are laid out. A level loads paused and a tap starts it; Play then ticks until a win or a
 * loss, with the pilot steering if asked. Saved coins and progress are compared before and after
 * leaving the game. The layout tests load a level and count what lies in it.
 */
using Quorvex.Content.Wuzzomar;
using Quorvex.Drivers.Wuzzomar;

namespace Quorvex.Tests.Wuzzomar;

[Collection(EngineCollection.Name)]
public sealed class WuzzomarGameTests : WuzzomarTest
{
    [Fact]
    public void TheGame_PlaysFromItsStartScene_PaysIntoTheWallet_AndResumesAfterARelaunch()
    {
        using var logs = Log.Capture();
        // Scene 0 moves on to the first level by itself, so the test waits for the scene's name
        // instead of loading the level.
        SceneLoader.LoadScene(0);
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == WuzzomarContent.LevelScene(1)));
        Tick(2);
        Assert.Contains("drives itself", Flow.tipText!.Value);
        Assert.Equal(GameState.Pause, Game.gameState);

        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
        Assert.Equal(GameState.Play, Game.gameState);
        Assert.True(Play(steer: true));
        Assert.True(Manager.winScreen!.ActiveSelf);
        float coins = Preferences.GetFloat(GameManager.COINS_KEY, 0f);
        // The wallet was empty at the start, so after one win it holds exactly that level's score.
        Assert.Equal(Game.score, coins);

        Click("Next");
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == WuzzomarContent.LevelScene(2)));
        Tick(2);
        Assert.DoesNotContain("drives itself", Flow.tipText!.Value);

        // straight ahead loses level 2; retry plays it again
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
        // Play gives null when time runs out without an outcome, and Assert.False rejects null, so
        // this demands a real loss.
        Assert.False(Play(steer: false));
        Assert.True(Manager.loseScreen!.ActiveSelf);
        Click("Retry");
        Tick(3);
        Assert.Equal(WuzzomarContent.LevelScene(2), SceneLoader.ActiveScene.Name);
        Assert.Equal(GameState.Pause, Game.gameState);
        Assert.Equal(1f, Time.TimeScale);

        RelaunchInto(WuzzomarContent.LevelScene(2));
        Assert.Equal(coins, Game.coins);
        // The capture opened at the top covers the whole session, so one warning in any scene or
        // in the relaunch fails the test.
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AWin_IsSavedAtOnce_SoLeavingOnTheWinScreen_ResumesAtTheNextLevel_PaidOnce()
    {
        SceneLoader.LoadScene(0);
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == WuzzomarContent.LevelScene(1)));
        Tick(2);
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
        Assert.True(Play(steer: true));
        float coins = Game.coins;

        // the player leaves from the win screen, without Next
        RelaunchInto(WuzzomarContent.LevelScene(2));
        // The same balance after the relaunch shows that the win was saved without pressing Next
        // and was not paid a second time.
        Assert.Equal(coins, Game.coins);

        // Next after a saved win goes one level on, not two
        StartLevel(2);
        // The win is forced, since what matters here is where Next leads.
        Manager.WinGame();
        Tick(2);
        Click("Next");
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == WuzzomarContent.LevelScene(3)));
        // Thirty more frames give a second, unwanted scene change time to show itself.
        Tick(30);
        Assert.Equal(WuzzomarContent.LevelScene(3), SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void OnTheFirstLevel_APlayerWhoNeverSteers_MeetsNoBombOnTheStartRoad()
    {
        StartLevel(1);
        var bombs = SceneObject.FindAll<Behaviour_WuzzoCollectable>().Where(c => c.type == Behaviour_WuzzoCollectable.Type.Bad).ToArray();
        // The start road is taken as the strip within 6.5 units on either side of x = 0.
        Assert.All(bombs, b => Assert.False(MathF.Abs(b.Transform.Position.X) < 6.5f, $"a bomb at {b.Transform.Position} lies on the start road"));
        // Null means that neither a win nor a loss came in 30 seconds, so driving straight on is
        // harmless on this level.
        Assert.Null(Play(steer: false, seconds: 30f));
        Assert.Equal(GameState.Play, Game.gameState);
    }

    [Fact]
    public void TheSameInput_GivesTheSameState_OnAFreshDataFolder()
    {
        AssertSameStateOnAFreshDataFolder(() =>
        {
            StartLevel(3);
            // The pilot remembers its target, its frame count and how long it was stuck, so a new
            // one is made inside the repeated action to keep the runs alike.
            var pilot = new WuzzomarPilot(Touch);
            for (int i = 0; i < 8 * 60; i++)
            {
                pilot.Steer();
                Tick();
            }
        });
    }

    [Fact]
    public void WithTheColourBlindCues_BombsCarryABand_AndTheTipSaysSo()
    {
        ColorBlindMode.Enabled = true;
        StartLevel(1);
        var bombs = SceneObject.FindAll<Behaviour_WuzzoCollectable>().Where(c => c.type == Behaviour_WuzzoCollectable.Type.Bad).ToArray();
        Assert.InRange(bombs.Length, 8, 10);
        Assert.All(bombs, b => Assert.NotNull(b.Transform.Find("Band")));
        Assert.Contains("banded", Flow.tipText!.Value);

        // The bands are checked on a freshly loaded level after the setting is turned off, so
        // those of the first load are gone.
        ColorBlindMode.Enabled = false;
        StartLevel(1);
        Assert.All(SceneObject.FindAll<Behaviour_WuzzoCollectable>(), c => Assert.Null(c.Transform.Find("Band")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLevel_HasAHundredGoodThingsInFourSizes_EightToTenBombs_AndTenToTwentyPeople(int level)
    {
        SceneLoader.LoadScene(WuzzomarContent.LevelScene(level));
        Tick();
        var pieces = SceneObject.FindAll<Behaviour_WuzzoCollectable>();
        // People carry a collectable of the good type as well, so pieces under a person are left
        // out of the count.
        var clutter = pieces.Where(c => c.type == Behaviour_WuzzoCollectable.Type.Good && c.GetComponentInParent<Behaviour_WuzzoPeople>() is null).ToArray();
        Assert.True(clutter.Length >= 100, $"{clutter.Length} good things");
        Assert.Equal([0, 1, 2, 3], clutter.Select(c => c.requiredStageCollect).Distinct().Order());
        Assert.InRange(pieces.Count(c => c.type == Behaviour_WuzzoCollectable.Type.Bad), 8, 10);
        Assert.InRange(SceneObject.FindAll<Behaviour_WuzzoPeople>().Length, 10, 20);
        Assert.Equal(4, Manager.stages.Count);
        // Each stage is paired with the next, giving three pairs for four stages, and both size
        // and required score must rise strictly.
        Assert.True(Manager.stages.Zip(Manager.stages.Skip(1)).All(p => p.First.scale < p.Second.scale && p.First.requiredScore < p.Second.requiredScore));
    }

    /// <summary>
    /// Presses the button through its Click method, not through a touch, so its place on the screen
    /// plays no part. Single throws unless exactly one active button has the name, which leaves out
    /// those on hidden screens.
    /// </summary>
    private void Click(string button)
    {
        var target = SceneObject.FindAll<Button>().Single(b => b.SceneObject.Name == button && b.IsActiveAndEnabled);
        target.Click();
        Tick();
    }
}
