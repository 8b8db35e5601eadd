/*
 * Plays Broxalo rooms from start to finish with simulated taps and button clicks, then checks what
 * a player would see: the end screens, the payout, the next room and the state after a relaunch. A
 * playthrough loads a room, presses Play to reach the find phase, and unmasks an alien, which
 * readies the gun, before any shot is taken. Time moves only as the tests step frames, so each
 * wait names the state it expects and its limit where the default won't do. Two tests look at
 * layout instead, measuring text contrast and the gun's bounds on screen.
 */
using Quorvex.Content.Broxalo;

namespace Quorvex.Tests.Broxalo;

[Collection(EngineCollection.Name)]
public sealed class BroxaloGameTests : BroxaloTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryRoom_IsWonByACarefulPlayer_AndLostByOneWhoEmptiesTheGunIntoTheWall(int room)
    {
        // Capturing before the first load makes the closing check cover both the won and the lost
        // playthrough.
        using var logs = Log.Capture();
        Assert.True(PlayToWin(room), $"a careful player clears room {room}");
        Assert.True(Manager.winScreenInstance!.ActiveSelf);
        // Strictly more than the alien points alone, so some time, find or shoot points must have
        // reached the total.
        Assert.True(GameManager.instance!.score > Manager.alienScore);

        StartRoom(room);
        Unmask(Aliens[0]);
        // Each tap spends a round on a spot with no alien. The loss comes a little after the last
        // shot, hence the wait that follows.
        while (Manager._playerWeapon!.Ammo > 0)
            Tap(new Vector3(-7f, 3.5f, 8f));
        Assert.True(TickUntil(() => State == GameState.Lose, 3f));
        Assert.True(Manager.loseScreenInstance!.ActiveSelf);
        Assert.Contains("Out of rounds", Manager.loseReasonText!.Value);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheGame_PlaysFromItsStartScene_PaysIntoTheWallet_ShowsAnAdAfterAWin_AndResumesAfterARelaunch()
    {
        using var logs = Log.Capture();
        SceneLoader.LoadScene(0);
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == BroxaloContent.RoomScene(1)));
        Frames(2);
        Assert.Equal(GameState.Pause, State);
        Assert.Equal(Manager_Broxalo.Phase.Intro, Manager.CurrentPhase);
        Assert.True(Manager.menuScreenInstance!.ActiveSelf);
        // the sound table: every cue by its index has a sound of its own
        var audio = Manager_Audio.instance!;
        Assert.Equal(Broxalo_Sounds.Names.Length, audio.audios.Count);
        Assert.All(audio.audios, a => Assert.True(a.clip is { Length: > 0f }, a._name));
        // Two cues sharing one clip would pass the length check above but lower the distinct count
        // here.
        Assert.Equal(Broxalo_Sounds.Names.Length, audio.audios.Select(a => a.clip).Distinct().Count());
        // Frames spent on the menu must not count as playing time: the clock waits for Play.
        Frames(60);
        Assert.Equal(0f, Manager.timer);

        PressPlay();
        Frame();
        Assert.Equal(GameState.Play, State);
        Assert.True(Manager.inGameScrenInstance!.ActiveSelf);
        Assert.False(Manager.menuScreenInstance.ActiveSelf);
        Assert.True(Manager.messageFindTheFake!.ActiveSelf);
        Assert.True(Manager._playerPanCamera!.Enabled);
        Assert.True(Manager._playerObjDragger!.Enabled);
        Unmask(Aliens[0]);
        // Dead aliens drop out of the list, so index 0 moves on to the next living one by itself.
        while (Aliens.Count > 0)
            ShootAt(Aliens[0]);
        Assert.True(TickUntil(() => State == GameState.Win, 4f));
        // The time part of the score can be fractional, so the wallet and the scoreboard are
        // compared with the rounded score. The wallet began empty, so this one room is its whole
        // content.
        float coins = MathF.Round(GameManager.instance!.score);
        Assert.Equal(coins, Preferences.GetFloat(GameManager.COINS_KEY, 0f));
        Assert.Equal(coins.ToString("0", System.Globalization.CultureInfo.InvariantCulture), Manager.scoreboardCoinsValueText!.Value);

        AssertTheInterstitialClosesByItself(logs);
        Click(Button("Next"));
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == BroxaloContent.RoomScene(2)));
        Frames(2);

        // room 2 lost on time; Retry plays it again
        PressPlay();
        // The room's clock starts at 60 seconds; 61 leaves one second of slack.
        Assert.True(TickUntil(() => State == GameState.Lose, 61f));
        Click(Button("Retry"));
        Frames(3);
        Assert.Equal(BroxaloContent.RoomScene(2), SceneLoader.ActiveScene.Name);
        Assert.Equal(Manager_Broxalo.Phase.Intro, Manager.CurrentPhase);

        RelaunchInto(BroxaloContent.RoomScene(2));
        // Still the pay of room 1: losing room 2 added nothing, and the relaunch read the same
        // total back.
        Assert.Equal(coins, GameManager.instance!.coins);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void LeavingOnTheWinScreen_ResumesAtTheNextRoom_PaidOnce()
    {
        SceneLoader.LoadScene(0);
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == BroxaloContent.RoomScene(1)));
        Frames(2);
        PressPlay();
        Unmask(Aliens[0]);
        while (Aliens.Count > 0)
            ShootAt(Aliens[0]);
        // Next is never clicked, so the progress to room 2 must already be saved when this screen
        // shows.
        Assert.True(TickUntil(() => Manager.winScreenInstance!.ActiveSelf, 4f));
        float coins = GameManager.instance!.coins;
        RelaunchInto(BroxaloContent.RoomScene(2));
        Assert.Equal(coins, GameManager.instance!.coins);
    }

    [Theory]
    [InlineData("Top Bar")]
    [InlineData("Ammo Bar")]
    public void TheBarsReadouts_StayReadable_OverABrightRoom(string barName)
    {
        StartRoom(1);
        var bar = SceneObject.FindAll<Image>().Single(i => i.Name == barName && i.IsActiveAndEnabled);
        var area = bar.RectTransform.Rect;
        // White behind the bar stands for the brightest room, so the contrast is measured against
        // the bar's colour laid over it.
        var under = Readability.Over(bar.Color, Color.White);
        // The search starts at the bar's parent, and a text counts as a readout when its centre
        // lies inside the bar's rectangle. The check for an empty list keeps the loop from passing
        // with nothing measured.
        var texts = bar.Transform.Parent!.GetComponentsInChildren<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy && area.Contains(t.RectTransform.Rect.Center)).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
            Assert.True(Readability.Contrast(text.Color, under) >= 3f, $"{text.Name} reads at {Readability.Contrast(text.Color, under):0.0}:1 on the {barName}");
    }

    [Theory]
    [InlineData(3f, 2f, 8f)]
    [InlineData(-4f, 0.2f, 4f)]
    [InlineData(4f, 0.2f, 3f)]
    public void TheGun_StaysClearOfTheRoundsBar_WhereverItAims(float x, float y, float z)
    {
        StartRoom(1);
        Unmask(Aliens.Single());
        Tap(new Vector3(x, y, z));
        var bar = SceneObject.FindAll<Image>().Single(i => i.Name == "Ammo Bar" && i.IsActiveAndEnabled).RectTransform.Rect;
        // The gun moves after a shot, so its bounds are checked over twenty frames and not in one
        // pose only.
        for (int frame = 0; frame < 20; frame++)
        {
            foreach (var part in Manager._playerWeapon!._weaponModelTransform!.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                var b = part.Bounds;
                for (int corner = 0; corner < 8; corner++)
                {
                    // The three low bits of the index pick the sign on each axis: corner 5 is
                    // binary 101, which gives (+1, -1, +1) times half the size.
                    var point = b.Center + b.Size * 0.5f * new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                    float seen = Camera.Main!.WorldToScreenPoint(point).Y;
                    Assert.True(seen > bar.YMax, $"the gun's {part.Name} reaches down to {seen:0} px, over the rounds bar's top at {bar.YMax:0}");
                }
            }
            Frame();
        }
    }

    [Fact]
    public void TheSameInput_GivesTheSameState_OnAFreshDataFolder()
    {
        AssertSameStateOnAFreshDataFolder(() =>
        {
            // ShootAt aims from measured positions, so a difference in alien movement would also
            // change the later taps. An alien must still be alive for each of the five shots, as
            // index 0 needs one.
            StartRoom(6);
            Unmask(Aliens[0]);
            for (int i = 0; i < 5; i++)
                ShootAt(Aliens[0]);
        });
    }
}
