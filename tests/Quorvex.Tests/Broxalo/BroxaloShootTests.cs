/*
 * Drives single rooms in small steps to pin down timing and sums that a full playthrough would
 * hide, such as the tick in which a bullet appears or the gap between the last round and the loss.
 * Room tests begin with StartRoom, and those that fire the gun unmask an alien first, since the
 * gun is disabled until then. Where playing would be slow or inexact, a test writes the manager's
 * counters or calls Die, TakeDamage or LoseGame directly. Results are read back from the manager,
 * its texts and the saved wallet.
 */
using System.Globalization;

namespace Quorvex.Tests.Broxalo;

/// <summary>The shoot phase and the end of a room: the gun and its bullets, one death and one payout, the score and the losses.</summary>
[Collection(EngineCollection.Name)]
public sealed class BroxaloShootTests : BroxaloTest
{
    /// <summary>
    /// Bullets resting in the pool are inactive, so the filter leaves only those in flight.
    /// </summary>
    private static Behaviour_BroxShoot[] LiveBullets => [.. SceneObject.FindAll<Behaviour_BroxShoot>().Where(b => b.IsActiveAndEnabled)];

    [Fact]
    public void AShot_PlaysTheRecoilWhoseEventLaunchesThePooledBullet_AndSpendsARoundAndShootPoints()
    {
        StartRoom(1);
        Unmask(Aliens.Single());
        var weapon = Manager._playerWeapon!;
        int rounds = weapon.Ammo;
        // The fixture's Tap would run two frames at once; going to the input directly lets the
        // test look between the press and the release.
        Input.TapWorld(new Vector3(3f, 2f, 8f));
        Tick();
        Assert.Empty(LiveBullets);
        // the release frame fires the shot: the recoil clip starts, and its event launches the bullet as it plays
        Tick();
        Assert.True(weapon.weaponAnimation!.IsPlaying(Behaviour_BroxWeapon.ShootClip));
        Assert.Single(LiveBullets);
        // the aim marker flashes where the finger tapped and goes again: it never stays stuck on the view
        var marker = weapon._aimMarkerInstance!;
        Assert.True(marker.ActiveSelf);
        Tick(30);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(rounds - 1, weapon.Ammo);
        // One shot costs 10 of the 100 shoot points.
        Assert.Equal(90f, Manager.maxShootScore);
        Assert.Equal((rounds - 1).ToString(CultureInfo.InvariantCulture), Manager.ammoValueText!.Value);
        Assert.Equal(rounds - 1, Manager.bulletImgsInstances.Count(i => i.SceneObject.ActiveSelf));

        // the pool hands its bullets out again: more shots than it holds make no more copies
        for (int i = 0; i < weapon._bulletsLimit + 1; i++)
            Tap(new Vector3(3f, 2f, 8f));
        // Counted without the active filter, so resting bullets are included; a pool that grew
        // would exceed the limit here.
        Assert.Equal(weapon._bulletsLimit, SceneObject.FindAll<Behaviour_BroxShoot>().Count());
    }

    [Fact]
    public void ABullet_WearsDownOnResistantObjectsOnly_AndComesBackWhole()
    {
        StartRoom(1);
        var soft = SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(0f, 10f, -3f), new Vector3(2f, 0.2f, 2f), collider: true, name: "Soft");
        // Each touch costs the bullet this much of its 1 hp: 1, then 0.5, then 0, at which point
        // it switches itself off.
        soft.AddComponent<Behaviour_BroxObjectResistance>(r => r.resistance = 0.5f);
        var plain = SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(5f, 10f, -3f), new Vector3(2f, 0.2f, 2f), collider: true, name: "Plain");
        // A separate copy of the prefab, so neither the gun nor its pool takes part in the test.
        var bullet = SceneObject.Instantiate(Manager._playerWeapon!._bulletPrefab!);
        // The lifetime must outlast all the drops, or the bullet could vanish from age and look
        // worn out.
        bullet.GetComponent<Behaviour_BroxShoot>()!.lifeTime = 100f;
        var body = bullet.GetComponent<RigidBody>()!;
        body.UseGravity = true;
        var shoot = bullet.GetComponent<Behaviour_BroxShoot>()!;
        // The slabs are 0.2 thick, so 0.18 above the centre is only 0.08 above the top face.
        // Clearing the velocity keeps one fall from adding to the next.
        void DropOnto(SceneObject target)
        {
            // from just above, so it lands without a bounce that would touch twice
            body.Position = target.Transform.Position + new Vector3(0f, 0.18f, 0f);
            body.Velocity = Vector3.Zero;
            Frames(30);
        }
        bullet.SetActive(true);
        DropOnto(plain);
        Assert.Equal(1f, shoot.hp);
        DropOnto(soft);
        Assert.True(0.5f == shoot.hp, $"hp {shoot.hp} at {bullet.Transform.Position}, soft at {soft.Transform.Position}");
        Assert.True(bullet.ActiveSelf);
        DropOnto(soft);
        Assert.False(bullet.ActiveSelf);
        // Switching it on again restores full hp, which a pooled bullet needs before its next
        // flight.
        bullet.SetActive(true);
        Assert.Equal(1f, shoot.hp);
    }

    [Fact]
    public void TwoHitsInOneStep_OrAHitAfterDeath_KillOnce_AndTheRoomPaysOnce()
    {
        StartRoom(1);
        var alien = Aliens.Single();
        // No frame passes between these three calls, so the later ones meet an alien that is
        // already dead. Counting a death twice would take aliveEnemys to -1.
        alien.TakeDamage(1);
        alien.TakeDamage(1);
        alien.Die();
        Assert.Equal(0, Manager.aliveEnemys);
        Assert.True(TickUntil(() => State == GameState.Win, 4f));
        float paid = GameManager.instance!.coins;
        // Long enough after the win for a second payout to show up in the wallet.
        Frames(200);
        Assert.Equal(paid, GameManager.instance.coins);
        Assert.Equal(paid, Preferences.GetFloat(GameManager.COINS_KEY, 0f));
        Assert.Equal(0, Manager.aliveEnemys);
    }

    /// <summary>
    /// The parts are floored one by one, not as a sum. In the third row time, find and shoot would
    /// be -15, -20 and -10, yet the score is the full 100 for the alien. The last row adds 50 + 80
    /// + 90 + 100, and two gems at 50 each, to make 420.
    /// </summary>
    [Theory]
    // seconds played, wrong taps, shots, gems found, the score
    [InlineData(20f, 1, 3, 0, 300f)]
    [InlineData(75f, 0, 0, 0, 300f)]
    [InlineData(75f, 12, 11, 0, 100f)]
    [InlineData(10f, 2, 1, 2, 420f)]
    public void TheScore_IsTimeFindShootAlienAndTheRoomsOwnGems_FlooredAtZero_AndPaidAsCoins(float seconds, int wrongTaps, int shots, int gems, float score)
    {
        // gems the wallet held before this room are not this room's finds
        Preferences.SetFloat(GameManager.GEMS_KEY, 40f);
        StartRoom(1);
        Manager.timer = seconds;
        // The time points are set along with the timer because no time is really played; 75
        // seconds gives -15, which must count as zero.
        Manager.maxTimeScore = 60f - seconds;
        Manager.maxFindScore -= wrongTaps * Manager.scoreLostFind;
        Manager.maxShootScore -= shots * Manager.scoreLostShoot;
        for (int i = 0; i < gems; i++)
            Manager.AddGemScore();
        // With the clock stopped, the frames until the win can't lower the time points just set.
        Manager.timerEnable = false;
        Aliens.Single().Die();
        Assert.True(TickUntil(() => State == GameState.Win, 4f));
        Assert.Equal(score, GameManager.instance!.score, 3);
        Assert.Equal(score, Preferences.GetFloat(GameManager.COINS_KEY, 0f), 3);
        // The wallet gains only this room's gems on top of the 40, and those 40 earn no score.
        Assert.Equal(40f + gems, Preferences.GetFloat(GameManager.GEMS_KEY, 0f));
        Assert.Equal(score.ToString("0", CultureInfo.InvariantCulture), Manager.finalScoreValueText!.Value);
        Assert.Equal((gems * 50f).ToString("0", CultureInfo.InvariantCulture), Manager.gemScoreValueText!.Value);
        Assert.Equal(MathF.Max(0f, 60f - seconds).ToString("0", CultureInfo.InvariantCulture), Manager.timeScoreValueText!.Value);
        Assert.Equal("100", Manager.alienScoreValueText!.Value);
    }

    [Fact]
    public void TheLastAlienDying_ThenTheRoomLostBeforeTheCelebrationEnds_DoesNotWin()
    {
        StartRoom(1);
        Aliens.Single().Die();
        Assert.True(Manager.messageAwesome!.ActiveSelf);
        // Half a second in, the celebration is still running and the win is pending.
        Frames(30);
        Manager.LoseGame();
        // Three more seconds outlast the celebration, so a win that was not cancelled would have
        // replaced the loss by now.
        Frames(60 * 3);
        Assert.Equal(GameState.Lose, State);
        Assert.False(Manager.winScreenInstance!.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.coins);
    }

    [Fact]
    public void TheRoomIsLost_WhenItsTimeRunsOut_OrTheLastRoundMissesWithTheAlienAlive()
    {
        StartRoom(1);
        Assert.Equal("01:00", Manager.timerValueText!.Value);
        Assert.True(TickUntil(() => State == GameState.Lose, 61f));
        Assert.Contains("Time's up", Manager.loseReasonText!.Value);
        Assert.True(Manager.loseScreenInstance!.ActiveSelf);
        Assert.False(Manager.inGameScrenInstance!.ActiveSelf);
        Assert.False(Manager._playerIdentifier!.Enabled);
        // The display stops at zero even though the last frame may step past the limit.
        Assert.Equal("00:00", Manager.timerValueText.Value);

        Click(Button("Retry"));
        Frames(2);
        PressPlay();
        Unmask(Aliens.Single());
        using var logs = Log.Capture();
        // Stopping at two rounds allows a check on each side of the warning: absent now, shown
        // once the next tap leaves one.
        while (Manager._playerWeapon!.Ammo > 2)
            Tap(new Vector3(-7f, 3.5f, 8f));
        Assert.DoesNotContain(SceneObject.FindAll<Text>(), t => t.Value == "Last bullet!");
        Tap(new Vector3(-7f, 3.5f, 8f));
        Assert.Contains(SceneObject.FindAll<Text>(), t => t.Value == "Last bullet!");
        // Only the icons of remaining rounds are active, so this checks that the last one has
        // turned red.
        Assert.All(Manager.bulletImgsInstances.Where(i => i.SceneObject.ActiveSelf), i => Assert.Equal(Color.FromHex("#E63946"), i.Color));
        Tap(new Vector3(-7f, 3.5f, 8f));
        // The final bullet may still hit, so an empty gun does not end the room at once; the loss
        // follows within two seconds.
        Assert.Equal(GameState.Play, State);
        Assert.True(TickUntil(() => State == GameState.Lose, 2f));
        Assert.Contains("Out of rounds", Manager.loseReasonText.Value);
        // the empty gun clicks: a shot with no round is a failed shot, no bullet
        Tap(new Vector3(-7f, 3.5f, 8f));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    public void TheClock_ReadsMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, Manager_Broxalo.FormatClock(seconds));

    [Fact]
    public void AnAlienWithoutAHitPointBar_IsReportedAtSetUp_AndStillTakesHits()
    {
        StartRoom(1);
        var alien = Aliens.Single();
        using var logs = Log.Capture();
        var copy = SceneObject.Instantiate(alien.SceneObject, new Vector3(2f, 0.4f, 3f), Quaternion.Identity).GetComponent<Behaviour_BroxEnemy>()!;
        // Cleared before the copy's first frame, because that is when its set-up looks for the
        // slider.
        copy.hpSlider = null;
        // Two hit points make the first hit survivable, so the death shows that both hits were
        // counted.
        copy.hp = 2;
        Frame();
        Assert.Single(logs.Entries, e => e.Level == LogLevel.Error && e.Message == "HP Slider reference not set on " + copy.Name);
        copy.TakeDamage(1);
        copy.TakeDamage(1);
        Assert.True(copy.isDead);
        // Still a single entry after both hits: the missing bar is reported once and not again per
        // hit.
        Assert.Single(logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
