/*
 * Plays whole Pako matches from the menu to the end screen, with a scripted finger in the player's
 * place. StartAs opens the match, picks a side and presses Play; RunMatch then steps frames until
 * the match ends or its limit passes, calling the pilot's Hunt, Evade or Blunder before each one,
 * or nothing for an idle player. The result is read from whichever end screen is up, the wallet
 * and the level saved in Preferences. Because the random numbers are reset for each test, a match
 * unfolds the same way each time, and skill or the lack of it decides the outcome.
 */
namespace Quorvex.Tests.Pako;

[Collection(EngineCollection.Name)]
public sealed class PakoGameTests : PakoTest
{
    [Fact]
    public void AsTheHunter_ASkilledPlayerSmashesEveryHider_AndIsPaidOnceForEach()
    {
        using var logs = Log.Capture();
        StartAs(Manager_Pako.PlayMode.Hunter);
        Assert.Equal(GameState.Play, State);
        Assert.False(Pako.menu!.ActiveSelf);
        Assert.True(Pako.hunterTip!.ActiveSelf);
        // The player's hunter is moved by physics, so its body must not be kinematic as a computer
        // hunter's is.
        Assert.False(PlayerHunter.rb!.IsKinematic);
        // Counted now because smashed hiders leave the list, which is empty by the end.
        int hiders = Pako.hidersInScene.Count;
        float coins = GameManager.instance!.coins;

        RunMatch(Pilot.Hunt);

        Assert.Same(Pako._hunterWinScreen, ShownScreen());
        Assert.Equal(GameState.Pause, State);
        // Time left over shows that the last smash ended the match; running out of time would have
        // been the hiders' win.
        Assert.True(Pako.gameTime > 0f);
        Assert.Empty(Pako.hidersInScene);
        // the computer hunter may take a hider too; the player is paid only for its own smashes, one coin each
        float paid = GameManager.instance.coins - coins;
        Assert.InRange(paid, 1f, hiders);
        Assert.Equal(GameManager.instance.coins, GameManager.SavedCoins);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Reads an end screen's colour from its Retry button. It needs a finished match: with no
    /// screen up the access throws, and ShownScreen itself throws when two are up.
    /// </summary>
    private static Color ScreenColor() => ShownScreen()!.GetComponentsInChildren<Button>().Single(b => b.Name == "Retry").GetComponent<Image>()!.Color;

    [Fact]
    public void AsTheHunter_TheClickOnPlay_IsNoDash_ButATapInPlayIs()
    {
        // Play is pressed by lifting the finger, and lifting the finger in play starts a dash. The
        // release on the button must not carry over into the match.
        StartAs(Manager_Pako.PlayMode.Hunter);
        var me = PlayerHunter;
        var start = me.Transform.Position;
        TickSeconds(0.7f);
        Assert.Empty(SceneObject.FindAll<Behaviour_PakoAfterImage>());
        Assert.True(Vector3.Distance(start, me.Transform.Position) < 0.1f);

        // A tap: pressed for one frame and released on the next at the same spot.
        Input.Press(new Vector2(270f, 300f)).NextFrame();
        Tick();
        Input.Release().NextFrame();
        Tick(2);
        Assert.Equal(VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState.Action, me.character!.State);
        TickSeconds(0.5f);
        Assert.NotEmpty(SceneObject.FindAll<Behaviour_PakoAfterImage>());
    }

    [Fact]
    public void AsTheHunter_APlayerWhoNeverMoves_LosesWhenTheTimeRunsOut()
    {
        StartAs(Manager_Pako.PlayMode.Hunter);
        // Nobody acts, so only the clock can end this. RunMatch stops after 35 seconds by default,
        // which has to be longer than the first match, or no screen would be up.
        RunMatch(null);
        Assert.Same(Pako._hiderWinScreen, ShownScreen());
        Assert.Equal(GameState.Pause, State);
        Assert.NotEmpty(Pako.hidersInScene);
        Assert.Equal("00:00", Pako._timerText!.Value);
        // the hiders' screen, seen by the beaten hunter, wears the loss colour
        Assert.Equal(Pako.loseColor, ScreenColor());
    }

    [Fact]
    public void AsAHider_KeepingStillSurvives_AndWalkingIntoAHunterIsSmashed()
    {
        StartAs(Manager_Pako.PlayMode.Hider);
        Assert.NotNull(PlayerHider);
        Assert.True(PlayerHider!.Transform.GetChild(1).SceneObject.ActiveSelf);
        RunMatch(null);
        Assert.Same(Pako._hiderWinScreen, ShownScreen());
        Assert.NotNull(PlayerHider);
        Assert.Equal(Pako.winColor, ScreenColor());
        // the end panel leaves the winner and its burst in view
        var panel = Pako._hiderWinScreen!.Transform.Find("Panel")!.GetComponent<RectTransform>()!.Rect;
        // A point one unit above the hider's feet is projected to the screen and must fall outside
        // the panel's rectangle.
        var seen = Camera.Main!.WorldToScreenPoint(PlayerHider!.Transform.Position + Vector3.UnitY);
        Assert.False(panel.Contains(new Vector2(seen.X, seen.Y)), $"{seen} under {panel}");

        // Retry plays the scene again from its menu
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Retry" && b.SceneObject.ActiveInHierarchy));
        Tick(2);
        TickSeconds(1.2f);
        Assert.True(Pako.menu!.ActiveSelf);
        Assert.False(Pako.Started);
        // No side is clicked, because the menu opens on the hider's side.
        Click(MenuButton("Play"));
        Tick(2);
        var model = PlayerHider!.Transform.GetChild(0);
        // Both start at the rest height, so a prop that never hops gives a difference of 0 and
        // fails the range check at the end.
        float rest = model.LocalPosition.Y, highest = rest;
        RunMatch(() =>
        {
            Pilot.Blunder();
            // Being smashed destroys the model during the run, so its position is read only while
            // it is alive.
            if (model.IsAlive())
                highest = MathF.Max(highest, model.LocalPosition.Y);
        });
        Assert.Same(Pako._hiderDieScreen, ShownScreen());
        Assert.Null(PlayerHider);
        // on the way the prop hopped
        Assert.InRange(highest - rest, 0.2f, 0.36f);
    }

    [Theory]
    [InlineData(Manager_Pako.PlayMode.Hunter, 1)]
    [InlineData(Manager_Pako.PlayMode.Hunter, 2)]
    [InlineData(Manager_Pako.PlayMode.Hunter, 3)]
    [InlineData(Manager_Pako.PlayMode.Hider, 1)]
    [InlineData(Manager_Pako.PlayMode.Hider, 2)]
    [InlineData(Manager_Pako.PlayMode.Hider, 3)]
    public void EveryMatchOfEitherSide_IsWonWithSkill_AndLostWithout_AndAWinGoesOnToTheNext(Manager_Pako.PlayMode side, int level)
    {
        using var logs = Log.Capture();
        bool hunter = side == Manager_Pako.PlayMode.Hunter;
        var key = Manager_Pako.LevelKey(side);
        // The level is saved before the match opens, since the scene takes its level from there.
        // Levels count from 1, hence the level - 1 into the ladder.
        Preferences.SetInt(key, level);
        StartAs(side);
        var match = Pako.Ladder(side)[level - 1];
        Assert.Equal(level, Pako.Level);
        Assert.Equal((match.hunters, match.hiders), (Pako.huntersInScene.Count, Pako.hidersInScene.Count));
        // StartAs runs two frames after Play, so two sixtieths of a second are already gone. A
        // match of 30 s would have 29.97 left and still read 00:30.
        Assert.Equal(Manager_Pako.FormatTime(match.gameTime - 2f / 60f), Pako._timerText!.Value);
        RunMatch(hunter ? Pilot.Hunt : Pilot.Evade, match.gameTime + 5f);
        Assert.Same(hunter ? Pako._hunterWinScreen : Pako._hiderWinScreen, ShownScreen());
        bool last = level == Pako.Ladder(side).Count;
        // A win saves the next level, but the last one has no next: winning 2 saves 3, and winning
        // 3 leaves 3. The button keeps the object name Retry and only its label changes to Next.
        Assert.Equal(last ? level : level + 1, Preferences.GetInt(key, 1));
        Assert.Equal(last ? "Retry" : "Next", ShownScreen()!.GetComponentsInChildren<Button>().Single(b => b.Name == "Retry").GetComponentInChildren<Text>()!.Value);

        // a relaunch goes on from the match reached
        Relaunch();
        OpenMatch();
        if (hunter)
            Click(MenuButton("Hunter"));
        Assert.Equal($"{side}: match {(last ? level : level + 1)} of 3", Pako.levelText!.Value);

        // The win above moved the saved level on, so it is set back to lose the same match.
        Preferences.SetInt(key, level);
        StartAs(side);
        RunMatch(hunter ? null : Pilot.Blunder, match.gameTime + 5f);
        // The sides lose in different ways: an idle hunter runs out of time, which the hiders win,
        // while a blundering hider is smashed and sees the die screen. Neither may change the
        // saved level.
        Assert.Same(hunter ? Pako._hiderWinScreen : Pako._hiderDieScreen, ShownScreen());
        Assert.Equal(level, Preferences.GetInt(key, 1));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AsAHider_ACoinTaken_BumpsTheCounter_AndFliesAnIconOntoIt()
    {
        StartAs(Manager_Pako.PlayMode.Hider);
        var me = PlayerHider!;
        var coin = Pako.coinsInScene.First(c => c.IsAlive());
        // the icon sets off from where the camera sees the coin as it is taken, a few frames on its way
        var seen = Camera.Main!.WorldToScreenPoint(coin.Transform.Position);
        float coins = GameManager.instance!.coins;
        // The transform and the body are moved together; with only the transform moved, physics
        // would carry on from the old place. Height 0 keeps the hider on the floor below the coin.
        me.Transform.Position = coin.Transform.Position with { Y = 0f };
        me.rb!.Position = me.Transform.Position;
        Tick(3);

        Assert.False(coin.IsAlive());
        Assert.Equal(coins + 1f, GameManager.instance.coins);
        Assert.Equal(Useful.GetFormatedScore(coins + 1f, Useful.FormatedType.SpaceSeparated), Pako._coinsInGameText!.Value);
        Assert.True(Pako._coinsInGameAnim!.IsPlaying());
        var icon = Assert.Single(Pako._inGameCanvas!.Transform.Children, c => c.Name.StartsWith("Coin Up", StringComparison.Ordinal)).GetComponent<RectTransform>()!;
        var target = Pako._coinUpTargetRectPosition!;
        var from = new Vector2(seen.X, seen.Y);
        // After three frames the icon may have covered at most a quarter of its way, which shows
        // that it set off from the coin.
        Assert.InRange(Vector2.Distance(icon.Rect.Center, from), 0f, Vector2.Distance(from, target.Rect.Center) / 4f);
        float start = Vector2.Distance(icon.Rect.Center, target.Rect.Center);
        TickSeconds(1f);
        // One second later less than a quarter of the remaining way is left, and the counter's
        // bump has ended at its normal size.
        Assert.True(Vector2.Distance(icon.Rect.Center, target.Rect.Center) < start / 4f);
        Assert.False(Pako._coinsInGameAnim.IsPlaying());
        Assert.Equal(Vector3.One, Pako._coinsInGameText.Transform.LocalScale);
        TickSeconds(0.7f);
        Assert.False(icon.IsAlive());
    }

    [Theory]
    [InlineData(Manager_Pako.PlayMode.Hunter)]
    [InlineData(Manager_Pako.PlayMode.Hider)]
    public void TheSameSeedAndInput_GiveTheSameState_OnAFreshDataFolder(Manager_Pako.PlayMode side)
    {
        AssertSameStateOnAFreshDataFolder(() =>
        {
            // The reset sits inside the action, so a run of it begins from the same draws whatever
            // was drawn before.
            Rng.Reset(11);
            StartAs(side);
            Action player = side == Manager_Pako.PlayMode.Hunter ? Pilot.Hunt : Pilot.Blunder;
            // Eight seconds at 60 frames each, or fewer if the match ends first.
            for (int i = 0; i < 8 * 60 && !Pako.Ended; i++)
            {
                player();
                Tick();
            }
            // The finger is lifted so that the compared state is not taken in the middle of a
            // press.
            Pilot.Lift();
            Tick();
        });
    }
}
