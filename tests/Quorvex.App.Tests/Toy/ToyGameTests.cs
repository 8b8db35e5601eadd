/*
 * Plays the toy game through the launcher, with scripted clicks and taps as a player would make
 * them, and once under the soak's random player. The constructor puts the game into the catalog
 * and reopens the launcher before each test, and Dispose takes it out again. The helpers look
 * objects up afresh on every use, because starting or replaying the game replaces them.
 */
using Quorvex.App;
using Quorvex.Content.Hopper;
using Quorvex.Games;

namespace Quorvex.App.Tests;

/// <summary>A game added from the authors' page alone: it registers, shows its card and plays to a win and to a loss.</summary>
[Collection(EngineCollection.Name)]
public sealed class ToyGameTests : AppTest
{
    public ToyGameTests()
    {
        // Registered before the launcher opens, so that the menu the tests see has a card for the
        // toy game.
        GameCatalog.Add(HopperContent.Entry);
        GameSwitcher.ToLauncher();
        Frames();
    }

    public override void Dispose()
    {
        // The catalog is static, so an entry left in it would show up in the tests that run
        // afterwards.
        GameCatalog.Remove(HopperContent.Entry.Id);
        base.Dispose();
    }

    /// <summary>
    /// Sorted by name, so that index 0 is Box 0 and index 3 is Box 3, whatever order the search
    /// returns.
    /// </summary>
    private static SceneObject[] Boxes => [.. SceneObject.FindAll<Behaviour_Hopper_Box>().Select(b => b.SceneObject).OrderBy(o => o.Name)];

    private static Behaviour_EndPanels Panels => SceneObject.FindFirst<Behaviour_EndPanels>()!;

    /// <summary>
    /// Only buttons showing on screen count. Single throws when none or more than one matches, so
    /// an ambiguous name fails the test.
    /// </summary>
    private static Button ButtonNamed(string name) => SceneObject.FindAll<Button>().Single(b => b.Name == name && b.SceneObject.ActiveInHierarchy);

    [Fact]
    public void TheToyGame_HasACard_ThatStartsIt_InPause_BehindItsStartScreen()
    {
        var card = Menu.Cards.Single(c => c.Game.Id == "hopper");
        Assert.Equal("Play", card.Status.Value);

        Click(card.Button);

        Assert.Equal(HopperContent.Entry, GameSwitcher.CurrentGame);
        Assert.Equal(GameState.Pause, GameManager.instance!.gameState);
        // the start screen's shade keeps the tap from the box behind it
        TapWorld(Boxes[0].Transform.Position);
        Assert.Equal(0, Manager_Hopper_Game.instance!.hops);
        Assert.Equal(GameState.Pause, GameManager.instance.gameState);
    }

    [Fact]
    public void TenHops_WinAndPayTenCoins_AndNextPlaysAgain()
    {
        using var log = Log.Capture();
        Play(HopperContent.Entry);
        Click(ButtonNamed("Play"));
        Assert.Equal(GameState.Play, GameManager.instance!.gameState);

        // The index runs 0, 1, 2, 3, 0 and so on, so boxes 0 and 1 get three taps and boxes 2 and
        // 3 get two.
        for (int i = 0; i < 10; i++)
            TapWorld(Boxes[i % 4].Transform.Position);

        Assert.Equal(GameState.Win, GameManager.instance.gameState);
        Assert.Equal(10f, GameManager.SavedCoins);
        Assert.True(Panels.winPanel!.ActiveSelf);
        Assert.False(Panels.losePanel!.ActiveSelf);

        Click(ButtonNamed("Next"));
        Frames();
        Assert.Equal((GameState.Pause, 0), (GameManager.instance!.gameState, Manager_Hopper_Game.instance!.hops));
        Assert.True(SceneObject.Find("Start Screen")!.ActiveSelf);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TwentySecondsWithTooFewHops_Lose_AndRetryPlaysAgain()
    {
        Play(HopperContent.Entry);
        Click(ButtonNamed("Play"));
        TapWorld(Boxes[1].Transform.Position);
        Assert.Equal(1, Manager_Hopper_Game.instance!.hops);

        // At 60 frames a second this is 1200 frames, the whole of the 20 second limit.
        Frames(20 * 60);

        Assert.Equal(GameState.Lose, GameManager.instance!.gameState);
        Assert.True(Panels.losePanel!.ActiveSelf);
        // a hop after the loss counts for nothing
        TapWorld(Boxes[2].Transform.Position);
        // Hop returns before counting or paying unless the state is Play, so the one hop and its
        // one coin stand.
        Assert.Equal((1, 1f), (Manager_Hopper_Game.instance.hops, GameManager.SavedCoins));

        Click(ButtonNamed("Retry"));
        Frames();
        Assert.Equal(GameState.Pause, GameManager.instance!.gameState);
    }

    [Fact]
    public void TheSoak_VisitsTheToyGame_AndPlaysIt_Cleanly()
    {
        var (monkey, tour, wander, _, _) = new SoakRun(Input, () => Frames()).Run(seed: 4, frames: 20_000);
        using var _ = monkey;

        Assert.True(monkey.Clean, string.Join("\n", monkey.Problems));
        Assert.True(tour.Dwell.GetValueOrDefault("hopper") >= MonkeyRun.TourFrames);
        // Play may be reached in the tour or only later in the wander, so the states of both are
        // joined.
        Assert.Contains("hopper Play", tour.States.Concat(wander.States));
    }
}
