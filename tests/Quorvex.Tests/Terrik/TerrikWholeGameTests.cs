/*
 * Drives the Terrik game from the outside, by ticking frames, tapping buttons and painting, then
 * reads the results from the match, the player, the interface list and the game manager. The tests
 * either enter through the menu scene, where Click presses buttons by object name, or go straight
 * into a match with LoadMatch. Coins, owned items and the tutorial flag live in Preferences, so a
 * test writes them before the scene that reads them is loaded. A relaunch is played out by calling
 * Restart, clearing the static store and scene managers, and loading again.
 */
using Quorvex.Content.Terrik;
using Quorvex.Store;
using Xunit.Abstractions;

namespace Quorvex.Tests.Terrik;

// the skin store of the global namespace shares the name
using Manager_Store = Quorvex.Store.Manager_Store;

[Collection(EngineCollection.Name)]
public sealed class TerrikWholeGameTests(ITestOutputHelper output) : TerrikTest
{
    [Fact]
    public void APlayerWhoKeepsPainting_LeadsAtTheEnd_AndIsPaidTheWin()
    {
        using var logs = Log.Capture();
        LoadMatch();
        PaintActively(60f);
        TickSeconds(1f);
        output.WriteLine(string.Join(" ", Ui.characters.Select(c => $"{c.characterName}{(c.player ? "*" : "")}:{c.currentAreaSize:0}{(c.isDead ? "x" : "")}")));
        Assert.True(Match.matchOver);
        // The last entry of the interface's character list is read as the leader, here and in the
        // losing test.
        Assert.Same(Player, Ui.characters[^1]);
        Assert.Equal(250f, GameManager.instance!.coins);
    }

    /// <summary>
    /// Taps the centre of the first button whose object has this name, then ticks three frames so
    /// the press is handled. When several rows hold a button of the same name, such as Buy, the
    /// start of the name of the button's grandparent picks the row. First throws if nothing
    /// matches.
    /// </summary>
    private void Click(string buttonName, string? under = null)
    {
        var button = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == buttonName && (under is null || b.Transform.Parent!.Parent!.SceneObject.Name.StartsWith(under)));
        Pointer.Tap(button.RectTransform.Rect.Center);
        Tick(3);
    }

    [Fact]
    public void FromTheMenu_APlayerBuysAndPicksACharacter_PlaysIt_AndKeepsItAcrossARelaunch()
    {
        // 300 coins cover Rosa at 150 and Start Bigger at 100. That leaves 50, too little for
        // Noite, and the same 50 must still be there after the relaunch.
        Preferences.SetFloat("coins", 300f);
        SceneLoader.LoadScene(TerrikContent.MenuScene);
        TickSeconds(0.5f);
        Click("Buy", "Rosa");
        Assert.Equal(150f, GameManager.instance!.coins);
        Click("Select", "Rosa");
        Assert.True(Manager_Store.instance!.GetItem("terrik_rosa", true)!.isSelected);
        Assert.False(Manager_Store.instance.GetItem("terrik_azul", true)!.isSelected);
        Click("Buy", "Start Bigger");
        Assert.Equal(1f, Manager_Store.instance.GetItem(Behaviour_TerrikCharacter.StartBiggerId, true)!.quantity);
        Click("Buy", "Noite");
        Assert.NotNull(SceneObject.Find("Not Enough"));
        Assert.True(SceneObject.Find("Not Enough")!.ActiveSelf);

        Click("Play");
        TickSeconds(8f);
        Assert.Equal(TerrikContent.MatchScenes[0], SceneLoader.ActiveScene.Name);
        Assert.Equal("terrik_rosa", Player.characterID);
        // The farthest corner from the centre gives the land's radius, so 4.5 shows that the
        // bought Start Bigger item reached the match.
        Assert.Equal(4.5f, Player.areaVertices.Max(v => (v - Player.Transform.Position).Length()), 2);
        Assert.True(Match.pause, "the first match opens on the tutorial");
        Click("Play");
        Assert.False(Match.pause);

        Restart();
        // A static field keeps its value until it is set, so both are cleared before the menu
        // loads and the checks below read managers set up afterwards.
        Manager_Store.instance = null;
        Manager_Scene.instance = null;
        SceneLoader.LoadScene(TerrikContent.MenuScene);
        TickSeconds(0.5f);
        Assert.Equal(50f, GameManager.instance!.coins);
        Assert.True(Manager_Store.instance!.GetItem("terrik_rosa", true)!.isSelected);
        // The single Start Bigger was used up by the match, and the spending was saved too.
        Assert.Equal(0f, Manager_Store.instance.GetItem(Behaviour_TerrikCharacter.StartBiggerId, true)!.quantity);
    }

    /// <summary>A first-time player goes from Play straight to the tutorial; once it is seen, Play shows an interstitial.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ThePlayButton_ShowsAnAd_OnlyOnceTheTutorialIsSeen(bool tutorialSeen, bool adShown)
    {
        Preferences.SetBool(Behaviour_TerrikTutorial.SEEN_KEY, tutorialSeen);
        SceneLoader.LoadScene(TerrikContent.MenuScene);
        TickSeconds(0.5f);
        bool sawAd = false;
        Click("Play");
        for (int i = 0; i < 480; i++)
        {
            // The overlay is sampled on each frame and remembered, because an ad may have come and
            // gone by the time the loop ends.
            sawAd |= AdsService.Overlay is not null;
            Tick();
        }
        Assert.Equal(adShown, sawAd);
        Assert.Equal(TerrikContent.MatchScenes[0], SceneLoader.ActiveScene.Name);
        // An unseen tutorial holds the match paused; a seen one lets it run.
        Assert.Equal(!tutorialSeen, Match.pause);
    }

    [Fact]
    public void TheMenusBalance_StandsClearOfItsCoin()
    {
        SceneLoader.LoadScene(TerrikContent.MenuScene);
        Tick(2);
        var coin = SceneObject.Find("Coin Icon")!.GetComponent<RectTransform>()!.Rect;
        var balance = SceneObject.Find("Coins")!.GetComponent<Text>()!;
        Assert.Equal(TextAnchor.MiddleLeft, balance.Alignment);
        float scale = balance.Canvas!.ScaleFactor;
        // The text is aligned left, so its first digit starts at the left edge of its rectangle.
        // The gap of 6 is in canvas units and is scaled to the pixels of the two rectangles.
        Assert.True(balance.RectTransform.Rect.XMin >= coin.XMax + 6f * scale, "the balance's first digit touches the coin");
    }

    [Fact]
    public void APlayerWhoNeverPaints_IsOutgrown_AndLosesTheMatch()
    {
        Preferences.SetFloat("coins", 0f);
        LoadMatch(level: 2);
        var match = Match;
        var player = Player;
        // At most 620 steps of 0.1 seconds, which is 62 seconds of play, so a match that never
        // ends fails the next check instead of hanging.
        for (int i = 0; i < 62 * 10 && !match.matchOver; i++)
            TickSeconds(0.1f);
        Assert.True(match.matchOver);
        Assert.True(player.isDead || Ui.characters[^1] != player, "cut out, or outgrown when the time ran out");
        Assert.Equal(50f, GameManager.instance!.coins);
        // Being cut out and being outgrown lead to different screens, and each has its own button
        // for going on.
        Assert.NotNull(SceneObject.Find(player.isDead ? "Lose Screen" : "Leaderboard"));
        // an elimination shows an interstitial over the game-over screen first
        WaitForAdToClose();
        Click(player.isDead ? "Next" : "Continue");
        TickSeconds(0.5f);
        Assert.Equal(TerrikContent.MatchScenes[1], SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void ASeededMatchOfPaintersAlone_RepeatsExactly()
    {
        ulong Run()
        {
            // The generator is seeded before the match loads, so that random draws made during
            // loading repeat as well.
            Rng.Reset(77);
            LoadMatch(level: 1);
            TickSeconds(20f);
            return StateHash.Compute();
        }
        ulong first = Run();
        // The second run must start from the same state as the first, so the engine, the static
        // managers and the saved preferences are all reset before it.
        Restart();
        Manager_Store.instance = null;
        Manager_Scene.instance = null;
        Preferences.DeleteAll();
        Assert.Equal(first, Run());
    }
}
