/*
 * Plays the Zepporal levels with scripted input and checks the outcome, the screen and the saved
 * coins. StartLevel opens a level, Play runs it with or without steering and reports whether it
 * was won, and Ball, End and Flow give access to the scene being played. A test therefore reads
 * End after Play and before it starts another level. Where the log is checked, capture opens
 * before the first load, so warnings from loading count too.
 */
using Quorvex.Content.Zepporal;

namespace Quorvex.Tests.Zepporal;

/// <summary>
/// Engine state such as the active scene and GameManager.instance is static; xUnit doesn't run
/// tests of one collection in parallel, so they can't disturb each other's scene.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ZepporalGameTests : ZepporalTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the short ad delays are set again before
    /// each one.
    /// </summary>
    public ZepporalGameTests()
    {
        AdsService.Settings.LoadLatency = 0.02f;
        AdsService.Settings.InterstitialCloseDelay = 0.05f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryLevel_IsWonByACarefulRun_AndLostByARunStraightAhead(int level)
    {
        using var logs = Log.Capture();
        StartLevel(level);
        Assert.True(Play(steer: true), $"a careful run wins level {level}");
        Assert.True(End.structure!.blocks >= End.structure.maxBlocks);
        StartLevel(level);
        Assert.False(Play(steer: false), $"a run straight ahead loses level {level}");
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>The blocks a careful run brings, over the blocks its tower needs: the room a player has.</summary>
    private float Room(int level)
    {
        StartLevel(level);
        Play(steer: true);
        // The cast comes before the division to keep the fraction: 30 blocks for a tower of 20
        // give 1.5, not 1.
        return (float)End.structure!.blocks / End.structure.maxBlocks;
    }

    [Fact]
    public void TheFirstLevel_LeavesACarefulRunMoreRoomThanTheSecond()
    {
        float first = Room(1), second = Room(2);
        Assert.True(first > second, $"level 1 leaves {first:0.00} times the blocks needed, level 2 {second:0.00}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheTopBarsReadouts_StayReadable_OverTheWhiteTrack(int level)
    {
        // Levels count from 1 and the array from 0, so level 7 loads LevelScenes[6].
        SceneLoader.LoadScene(ZepporalContent.LevelScenes[level - 1]);
        Tick(2);
        var bar = SceneObject.FindAll<Image>().Single(i => i.Name == "Top Bar");
        var under = Readability.Over(bar.Color, Color.White);
        // The readouts are found through the bar's parent; the filter drops text lower on the
        // canvas and text that is hidden.
        foreach (var text in bar.Transform.Parent!.GetComponentsInChildren<Text>().Where(t => t.RectTransform.AnchoredPosition.Y > -120f && t.SceneObject.ActiveInHierarchy))
            Assert.True(Readability.Contrast(text.Color, under) >= 3f, $"{text.Name} reads at {Readability.Contrast(text.Color, under):0.0}:1 on the bar");
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void TheBall_StaysWhollyOnScreen_AgainstEitherRail(float side)
    {
        const float BallRadius = 0.6f;
        StartLevel(1);
        Tick(60);
        var at = Ball.Transform.Position;
        // the farthest the ball's centre gets from the middle: a rail's inner face less its radius
        Ball.Transform.Position = new Vector3(side * (4.5f - BallRadius), at.Y, at.Z);
        // The ball is now at 3.9 to one side; a tick runs before the camera is read, so its
        // position answers the move.
        Tick();
        var camera = Camera.Main!;
        foreach (var edge in new[] { -1f, 1f })
        {
            // Viewport coordinates run from 0 to 1 across the screen, so an edge outside that
            // range is cut off.
            var seen = camera.WorldToViewportPoint(Ball.Transform.Position + new Vector3(edge * BallRadius, 0f, 0f));
            Assert.InRange(seen.X, 0f, 1f);
            Assert.InRange(seen.Y, 0f, 1f);
        }
    }

    [Fact]
    public void TheGame_PlaysFromItsStartScene_PaysIntoTheWallet_ShowsAnAdBetweenLevels_AndResumesAfterARelaunch()
    {
        using var logs = Log.Capture();
        SceneLoader.LoadScene(0);
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == ZepporalContent.LevelScene(1)));
        Tick(2);
        Assert.Contains("Drag sideways", Flow.tipText!.Value);
        Assert.Equal(GameState.Pause, GameManager.instance!.gameState);

        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
        Assert.Equal(GameState.Play, GameManager.instance!.gameState);
        Assert.True(Play(steer: true));
        Assert.True(End.endGameWinUI!.ActiveSelf);
        // Read from Preferences and not from the manager, which shows that the coins were stored.
        float coins = Preferences.GetFloat(GameManager.COINS_KEY, 0f);
        Assert.Equal(End.structure!.blocks, coins);

        AssertTheInterstitialClosesByItself(logs);
        Click("Next");
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == ZepporalContent.LevelScene(2)));
        Tick(2);
        Assert.DoesNotContain("Drag sideways", Flow.tipText!.Value);

        // a straight run loses level 2; retry plays it again
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
        Assert.False(Play(steer: false));
        Assert.True(End.endEndGameLoseUI!.ActiveSelf);
        Assert.Contains("needs", Flow.loseReasonText!.Value);
        // The result is not asserted, because the loss may have brought no ad; an open one has to
        // go before Retry is clicked.
        TickUntil(() => AdsService.Overlay is null, 5f);
        Click("Retry");
        Tick(3);
        Assert.Equal(ZepporalContent.LevelScene(2), SceneLoader.ActiveScene.Name);
        // Won is null until a run is decided, so this tells a fresh run from the lost one.
        Assert.Null(End.Won);

        // blocks placed pay on a loss too
        Assert.True(GameManager.instance!.coins > coins);
        // Kept in a local because GameManager.instance is read again after the relaunch.
        coins = GameManager.instance.coins;
        RelaunchInto(ZepporalContent.LevelScene(2));
        Assert.Equal(coins, GameManager.instance!.coins);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheSameInput_GivesTheSameState_OnAFreshDataFolder()
    {
        // The run loads its own level, so it takes no scene from earlier steps.
        AssertSameStateOnAFreshDataFolder(() =>
        {
            StartLevel(5);
            Play(steer: true, seconds: 8f);
        });
    }

    [Fact]
    public void WithTheColourBlindCues_PiecesOfEachColourHaveTheirOwnShape_AndTheBallShowsItsOwn()
    {
        ColorBlindMode.Enabled = true;
        StartLevel(5);
        // Single throws if pieces of one name use two meshes; the two counts below then require
        // four names and four different meshes.
        var shapes = SceneObject.FindAll<Behaviour_ZeppoCollectable>()
            .GroupBy(p => p.Name)
            .ToDictionary(g => g.Key, g => g.Select(p => p.GetComponent<MeshRenderer>()!.Mesh).Distinct().Single());
        Assert.Equal(4, shapes.Count);
        Assert.Equal(4, shapes.Values.Distinct().Count());
        Assert.Same(shapes["Blue"], Ball.Transform.Find("Emblem")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Contains("blue balls", Flow.tipText!.Value);

        // The level is started again after the switch, since the pieces checked next must come
        // from a scene loaded without the cues.
        ColorBlindMode.Enabled = false;
        StartLevel(5);
        Assert.Single(SceneObject.FindAll<Behaviour_ZeppoCollectable>().Select(p => p.GetComponent<MeshRenderer>()!.Mesh).Distinct());
        Assert.Null(Ball.Transform.Find("Emblem"));
    }

    private void Click(string button)
    {
        // Only an active button counts, so one of the same name in a hidden panel is passed over;
        // no match, or two, throws.
        var target = SceneObject.FindAll<Button>().Single(b => b.SceneObject.Name == button && b.IsActiveAndEnabled);
        target.Click();
        Tick();
    }
}
