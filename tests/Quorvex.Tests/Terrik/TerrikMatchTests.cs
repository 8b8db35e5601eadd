/*
 * Plays whole matches in the engine and checks their rules: the spawn, the countdown, payment,
 * ranking, crown, markers, camera, tutorial and tips. Most tests call LoadMatch, let some seconds
 * run so that the characters start painting, then set a few values by hand and read the outcome
 * from Match, Ui and Player. Ui.characters is kept in ascending rank, so its last entry is the
 * leader, and it has to be sorted before anything that reads the ranking. Coins go through the
 * game manager and the preferences, where a match may pay only once.
 */
using Quorvex.Content.Terrik;

namespace Quorvex.Tests.Terrik;

[Collection(EngineCollection.Name)]
public sealed class TerrikMatchTests : TerrikTest
{
    [Fact]
    public void AMatch_HasThePlayerAndFiveWellSpacedRivals_OnAMapOf4By49By49()
    {
        LoadMatch();
        Assert.Equal("terrik_azul", Player.characterID);
        Assert.Equal(6, Ui.characters.Count);
        Assert.Equal(4f * 49f * 49f, Match.totalMapSize);
        var active = Match._characters.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(6, active.Count);
        // Compares every pair of active characters, the player included; the distance must be
        // greater than the limit, not equal to it.
        foreach (var a in active)
            Assert.All(active.Where(b => b != a), b => Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > Match.aiSecuritySpawnDistance));
        // The result is in percent, not a fraction: 96.04 of 9604 gives 1.
        Assert.Equal(1f, Match.MyAreaPercentage(Match.totalMapSize / 100f), 4);
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole: 29.6 reads as 30, while 125.4 reads as 125, or
    /// 2:05. Time below zero shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(29.6f, "0:30")]
    [InlineData(90f, "1:30")]
    [InlineData(125.4f, "2:05")]
    [InlineData(-3f, "0:00")]
    public void TheTimer_ReadsMinutesAndSeconds(float seconds, string shown) => Assert.Equal(shown, Manager_TerrikUI.FormatTime(seconds));

    /// <summary>
    /// Leading at the end pays 250 coins, anything else 50. In the second case the rivals hold 5000
    /// each and the player 10.
    /// </summary>
    [Theory]
    [InlineData(true, 250f)]
    [InlineData(false, 50f)]
    public void TheCountdown_PaysTheLeaderOfAFreshRanking_Once(bool playerLeads, float paid)
    {
        LoadMatch();
        TickSeconds(2f);
        // the ranking was last sorted by the painters' reports; the end must not trust that order
        foreach (var c in Ui.characters)
            c.currentAreaSize = c.player == playerLeads ? 5000f : 10f;
        // Leaves a twentieth of a second, so the countdown itself ends the match within the next
        // half second.
        Match.gameTime = 0.05f;
        TickSeconds(0.5f);
        Assert.True(Match.matchOver);
        Assert.Equal(paid, GameManager.instance!.coins);
        var board = SceneObject.FindAll<Behaviour_TerrikLeaderboard>().Single();
        Assert.Equal((playerLeads ? "You win! +" : "Time's up! +") + paid, board.resultTitle!.Value);
        // With a rival in front the name is left open, since the rivals are tied, and only the
        // rank prefix is checked.
        Assert.StartsWith("1. " + (playerLeads ? "Azul" : ""), board.leaderboards[0].nameField!.Value);
        // its button sits wholly inside the panel
        Rect RectOf(string name) => board.Transform.Find(name)!.GetComponent<RectTransform>()!.Rect;
        var (panel, button) = (RectOf("Panel"), RectOf("Continue"));
        Assert.True(button.YMin >= panel.YMin && button.YMax <= panel.YMax && button.XMin >= panel.XMin && button.XMax <= panel.XMax, $"{button} leaves {panel}");
        // The match has already paid, so neither call may add anything. The saved balance below
        // would show a second payment.
        Match.EarnWinCoins();
        Match.EarnLoseCoins();
        Assert.Equal(paid, Preferences.GetFloat("coins"));
    }

    [Fact]
    public void APlayerWhoOutlivesEveryRival_WinsAtOnce_AndTheLeaderboardFollows()
    {
        LoadMatch();
        TickSeconds(1.5f);
        // Rivals is a lazy query over Ui.characters, so the copy protects this loop if a death
        // reorders or changes that list.
        foreach (var rival in Rivals.ToList())
            rival.Die();
        TickSeconds(1.2f);
        Assert.True(Match.matchOver);
        Assert.Equal(250f, GameManager.instance!.coins);
        var win = SceneObject.Find("Win Screen");
        Assert.NotNull(win);
        Assert.Equal("Azul", win.Transform.GetChild(3).GetComponent<Text>()!.Value);
        // The win screen comes first and the leaderboard replaces nothing yet; it appears within
        // the two seconds that follow, without paying again.
        Assert.Null(SceneObject.Find("Leaderboard"));
        TickSeconds(2f);
        Assert.NotNull(SceneObject.Find("Leaderboard"));
        Assert.Equal(250f, GameManager.instance.coins);
    }

    [Fact]
    public void APlayerCutOut_LosesOnce_NobodyPaintsAfterwards_AndTheNextMatchFollows()
    {
        LoadMatch();
        TickSeconds(2f);
        var rivalAreas = Rivals.Select(r => r.currentAreaSize).ToList();
        // The square reaches 60 each way, past the edge of the map, so no land is left and the
        // player dies.
        Player.CutArea([new(-60, 0, -60), new(60, 0, -60), new(60, 0, 60), new(-60, 0, 60)]);
        Assert.True(Player.isDead);
        Assert.Equal(50f, GameManager.instance!.coins);
        Assert.NotNull(SceneObject.Find("Lose Screen"));
        // An ad may cover the screen after the loss; the wait has to come first so that the
        // seconds below are counted from its end.
        WaitForAdToClose();
        TickSeconds(3f);
        // Three seconds would be enough for a living match to change these areas. The comparison
        // is in order, so the ranking must hold still too.
        Assert.Equal(rivalAreas, Rivals.Select(r => r.currentAreaSize));
        Assert.DoesNotContain(Rivals, r => r.newArea.IsAlive());
        TickSeconds(1.5f);
        Assert.Equal(TerrikContent.MatchScenes[1], SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void TheRanking_PutsEliminatedCharactersBelowEveryLivingOne()
    {
        LoadMatch();
        TickSeconds(1.5f);
        var out1 = Rivals.First();
        out1.Die();
        // 50 is more than the player's area of 3, so a ranking that simply compared the two
        // numbers would put the dead rival above the living player.
        Match.deathCount = 50f;
        var out2 = Rivals.Skip(1).First();
        out2.Die();
        Player.currentAreaSize = 3f;
        Ui.SortCharactersByRank();
        Assert.Equal([out1, out2], Ui.characters.Take(2));
        Assert.Same(Player, Ui.characters[2]);
        Ui.UpdateValues();
        // Six characters less the two eliminated leave four visible rows.
        Assert.Equal(4, Ui.rankViews.Count(r => r.rect!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TapsOnTheInterface_DoNotPaint()
    {
        LoadMatch();
        TickSeconds(1f);
        var timer = Ui.gameTime!.RectTransform.Rect;
        var at = new Vector2(timer.X + (timer.Width / 2f), timer.Y + (timer.Height / 2f));
        // Makes the timer catch the pointer, so that the press at its centre counts as one on the
        // interface.
        Ui.gameTime.RaycastTarget = true;
        Pointer.MoveMouse(at).Press(at);
        Tick(20);
        Assert.False(Player.isPainting);
        Pointer.Release();
        Tick();
    }

    [Fact]
    public void AReleaseDuringAPause_IsNotLost()
    {
        LoadMatch();
        TickSeconds(1f);
        // Scales the corner from the world's origin, not from the land's centre, to get a point a
        // little further out.
        var at = ScreenOf(Player.areaVertices[0] * 1.1f);
        Pointer.MoveMouse(at).Press(at);
        Tick(10);
        Assert.True(Player.isPainting);
        Match.PauseGame();
        // The button goes up while the match is paused, and the blob must be let go without
        // waiting for the match to resume.
        Pointer.Release();
        Tick(3);
        Assert.False(Player.isPainting);
        Assert.Null(Player.newArea);
    }

    [Fact]
    public void WithTooFewWellSpacedCharacters_TheDrawStillEnds_AndNoSelectionStillGivesAPlayer()
    {
        // The four characters are created at the same point, so no rival can be far enough from
        // the player. A draw that insisted on the spacing would not end.
        var characters = Enumerable.Range(0, 4).Select(i =>
        {
            var o = new SceneObject("C" + i);
            var c = o.AddComponent<Behaviour_TerrikCharacter>(t => { t.characterName = "C" + i; t.characterID = "none" + i; t.stages = [new Stage { requiredArea = 0 }]; });
            o.SetActive(false);
            return c;
        }).ToList();
        // The selected item's id matches no characterID, so the match has to fall back to the
        // first character as the player.
        new SceneObject("Store").AddComponent<Quorvex.Store.Manager_Store>(s => s.sections.Add(new Quorvex.Store.Data_StoreSection
        {
            _name = "Characters",
            items = [new Quorvex.Store.Data_StoreItem { _name = "Gone", id = "gone", quantity = 1, isSelected = true }],
        }));
        using var logs = Log.Capture();
        // The characters are set in the callback because the match picks its player while the
        // component is added; no frame runs before the checks.
        var match = new SceneObject("Match").AddComponent<Manager_Terrik>(m => m._characters = characters);
        Assert.Same(characters[0], match.playerCharacter);
        Assert.True(characters[0].player);
        Assert.All(characters, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.Single(logs.Messages(LogLevel.Warning), m => m.StartsWith("Only 0 rivals"));
    }

    [Fact]
    public void TheCrown_GoesToTheLeader_AndStaysWhileTheLeaderDoes()
    {
        LoadMatch();
        TickSeconds(3.6f);
        Assert.Same(Ui.characters[^1], Ui.lastKing);
        Assert.True(Ui.lastKing!.isKing);
        // The pause stops the painters, so from here only the test changes the ranking.
        Match.PauseGame();
        TickSeconds(2f);
        var king = Ui.lastKing;
        var crown = Ui.crowInstance!;
        var at = crown.Transform.Position;
        // Moves the leader's land by 2, so a crown that was placed again for the same leader would
        // end up elsewhere.
        king.areaVertices = [.. king.areaVertices.Select(v => v + new Vector3(2f, 0f, 0f))];
        king.UpdateArea();
        // More than the whole map of 9604, so no rival or player can be ahead.
        king.currentAreaSize = 10000f;
        Ui.SortCharactersByRank();
        Ui.ShowCrown();
        Assert.Equal(at, crown.Transform.Position);
        Player.currentAreaSize = 20000f;
        // ShowCrown goes by the sorted list, so a new area counts only after this sort.
        Ui.SortCharactersByRank();
        Ui.ShowCrown();
        Assert.Same(Player, Ui.lastKing);
        Assert.True(Player.isKing);
        Assert.False(king.isKing);
        Assert.NotEqual(at, crown.Transform.Position);
    }

    [Fact]
    public void TwoStageChangesInQuickSuccession_ShowOneBanner()
    {
        LoadMatch();
        TickSeconds(1f);
        Ui.ShowSizeUp();
        Ui.ShowSizeDown();
        Assert.Single(Ui.mainCanvas!.Transform.Children, t => t.SceneObject.Name.StartsWith("Stage"));
        // After this wait the earlier banner no longer blocks a new one.
        TickSeconds(1.6f);
        Ui.ShowSizeDown();
        Assert.NotNull(Ui.currentSizeDown);
    }

    [Fact]
    public void TheMarkers_ShowTheRivalsName_AndStickToTheBorderWithAnArrowWhenOffScreen()
    {
        LoadMatch();
        TickSeconds(3.5f);
        var markers = SceneObject.FindAll<Behaviour_TerrikAreaArrowIndicator>().ToList();
        Assert.Equal(5, markers.Count);
        var marker = markers[0];
        var target = marker.targetBehaviourTerrikCharacter!;
        Assert.Equal(target.characterName, marker.text!.Value);
        var cam = Camera.Main!;
        var centre = target.AreaCentre();
        // Six behind the land's centre is where the camera normally looks at it from, so the rival
        // is in view and needs no arrow.
        cam.Transform.Position = new Vector3(centre.X, cam.Transform.Position.Y, centre.Z - 6f);
        marker.AppointToArea();
        Assert.False(marker.arrowSprite!.SceneObject.ActiveSelf);
        // With the camera 60 to the right, the rival lies off the left side, and the marker is
        // held at 0.2 of the width.
        cam.Transform.Position = new Vector3(centre.X + 60f, cam.Transform.Position.Y, centre.Z - 6f);
        marker.AppointToArea();
        Assert.Equal(0.2f, marker.x);
        Assert.True(marker.arrowSprite.SceneObject.ActiveSelf);
        Assert.Equal(4, Behaviour_TerrikAreaArrowIndicator.Direction(-1f, 0f));
    }

    [Fact]
    public void AMarkerAtTheTopBorder_CoversNeitherTheTimerNorTheMatchNumber()
    {
        LoadMatch();
        TickSeconds(3.5f);
        var marker = SceneObject.FindAll<Behaviour_TerrikAreaArrowIndicator>().First();
        var centre = marker.targetBehaviourTerrikCharacter!.AreaCentre();
        var cam = Camera.Main!;
        var hud = new[] { "Timer", "Level" }.Select(n => SceneObject.Find(n)!.GetComponent<RectTransform>()!.Rect).ToList();
        // Sweeps the camera sideways in 21 steps, so the marker is tested along the top border and
        // not just at one spot.
        for (float dx = -40f; dx <= 40f; dx += 4f)
        {
            // the rival far ahead of the view, so its marker stands at the top border
            cam.Transform.Position = new Vector3(centre.X + dx, cam.Transform.Position.Y, centre.Z - 80f);
            marker.AppointToArea();
            Assert.Equal(0.9f, marker.y);
            var label = marker.textObj!.GetComponent<RectTransform>()!.Rect;
            Assert.All(hud, r => Assert.False(Overlap(r, label), $"the marker at x {marker.x:0.00} covers the interface at {r}"));
        }

        // The comparisons are strict, so rectangles that only touch at an edge do not count as
        // overlapping.
        static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
    }

    [Fact]
    public void TheCamera_EasesToItsTarget_IgnoresTheZeroPoint_AndHoldsWhilePaused()
    {
        LoadMatch();
        TickSeconds(0.5f);
        var control = Player.camControl!;
        var cam = control.cam!;
        control.NewCameraTarget(new Vector3(10f, 0f, 10f));
        control.NewCameraTarget(Vector3.Zero);
        // The camera keeps its own height and stands 6 behind the target, turning Z 10 into 4. The
        // zero point sent afterwards must not replace it.
        Assert.Equal(new Vector3(10f, cam.Transform.Position.Y, 4f), control.targetPosition);
        var before = cam.Transform.Position;
        Tick();
        var moved = cam.Transform.Position;
        Assert.True(MathF.Abs(moved.X - 10f) < MathF.Abs(before.X - 10f), "it eases towards the target");
        Assert.True(MathF.Abs(moved.X - 10f) > 1f, "it does not snap");
        Match.PauseGame();
        Tick(10);
        Assert.Equal(moved, cam.Transform.Position);
        Match.ResumeGame();
        TickSeconds(6f);
        // 0.725 % of the way each physics step: about 89 % of it in 300 steps
        Assert.InRange(MathF.Abs(cam.Transform.Position.X - 10f), 0.05f * MathF.Abs(before.X - 10f), 0.15f * MathF.Abs(before.X - 10f));
    }

    [Fact]
    public void TheTutorial_PausesTheFirstMatchUntilClosed_AndNeverReturns()
    {
        LoadMatch(tutorialSeen: false);
        Assert.True(Match.pause);
        // The exact time is kept, since a paused countdown must not move even slightly.
        var time = Match.gameTime;
        TickSeconds(1f);
        Assert.Equal(time, Match.gameTime);
        SceneObject.FindAll<Behaviour_TerrikTutorial>().Single().CloseTutorial();
        TickSeconds(1f);
        Assert.True(Match.gameTime < time);
        // Loads the scene directly because LoadMatch would write the seen flag itself; here only
        // what closing the tutorial saved may keep it away.
        SceneLoader.LoadScene(TerrikContent.MatchScenes[0]);
        Tick(2);
        Assert.False(Match.pause);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheColourBlindSetting_AddsAPatternToEveryLand_AndASymbolToEveryRow(bool on)
    {
        // Set before the match loads, so that the lands and rows are built with the setting in
        // place.
        Quorvex.ColorBlindMode.Enabled = on;
        LoadMatch();
        TickSeconds(1.2f);
        var patterns = Ui.characters.Select(c => c.areaMeshRend!.SharedMaterial!.MainTexture).ToList();
        if (on)
            Assert.Equal(Ui.characters.Count, patterns.Where(p => p is not null).Distinct().Count());
        else
            Assert.All(patterns, Assert.Null);
        Assert.All(Ui.rankViews, r => Assert.Equal(on, r.symbol!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATipShownAtTheStart_HoldsTheCountdownUntilItEnds()
    {
        // The tips are set up before the match loads, so a tip is already showing when the
        // countdown would begin.
        var tipsObject = new SceneObject("Tips");
        var tip = new SceneObject("Tip", tipsObject.Transform);
        tip.SetActive(false);
        var tips = tipsObject.AddComponent<Manager_GameTips>(t => { t._tipsObjs.Add(tip); t.alwaysShow = true; });
        LoadMatch();
        Assert.True(tip.ActiveSelf);
        float time = Match.gameTime;
        TickSeconds(1f);
        Assert.Equal(time, Match.gameTime);
        tips.EndCurrentTip();
        TickSeconds(1f);
        // One second has run since the tip ended; asking for only 0.9 leaves room for a few frames
        // of delay.
        Assert.True(Match.gameTime < time - 0.9f);
    }
}
