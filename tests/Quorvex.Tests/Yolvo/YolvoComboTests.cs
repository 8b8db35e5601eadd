/*
 * Checks how pops are grouped into combos and how the end of a combo leads to the next level. Each
 * pop reopens a 0.6 s window; when it closes, the number of pops picks at most one effect and the
 * count returns to zero. If no balloon is left, the next level follows 0.5 s later. Most tests pop
 * balloons directly and step time to just before and just after these limits, so changing either
 * delay means changing the waits here.
 */
namespace Quorvex.Tests.Yolvo;

[Collection(EngineCollection.Name)]
public sealed class YolvoComboTests : YolvoTest
{
    private static readonly string[] Effects = ["Combo Nice", "Combo Great", "Combo Amazing"];

    /// <summary>Six balloons out of the bow's line, so only the test pops them.</summary>
    private static LevelBuilder Spread(string name = "spread")
    {
        var level = new LevelBuilder(name);
        for (int i = 0; i < 6; i++)
            level.Balloon(-3.5f + i * 1.4f, 6f);
        return level;
    }

    // bursts on show: a copy made ready for a later combo waits switched off
    private static int[] EffectCounts() => [.. Effects.Select(e => SceneLoader.ActiveScene.Roots.Count(r => r.Name == e && !r.IsDestroyed && r.ActiveSelf))];

    private void PopEvery(int pops, float gap)
    {
        for (int i = 0; i < pops; i++)
        {
            // Index 0 is a different balloon on each pass, because a popped balloon leaves the
            // list at once.
            Game.balloons[0].DestroyThisBalloon();
            // No wait follows the last pop, so the caller's own waits are measured from that
            // moment.
            if (i < pops - 1)
                TickSeconds(gap);
        }
    }

    public static TheoryData<int, int[]> PopsToEffect => new()
    {
        // the scene's combo needs 2, 3 and 5 pops
        { 1, [0, 0, 0] },
        { 2, [1, 0, 0] },
        { 4, [0, 1, 0] },
        { 5, [0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(PopsToEffect))]
    public void ComboWindow_EndsWithOneEffect_ChosenByItsSize(int pops, int[] expected)
    {
        PlayLevels(Spread(), Spread("next"));
        Assert.Equal((2, 3, 5, 0.6f), (Game.firstComboRequired, Game.secondComboRequired, Game.thirdComboRequired, Game.comboTime));

        PopEvery(pops, 0.3f);
        Assert.True(Game.comboStarted);
        // At 0.5 s the window is still open and nothing shows; the next 0.15 s brings it to 0.65
        // s, past the 0.6 s limit.
        TickSeconds(0.5f);
        Assert.Equal([0, 0, 0], EffectCounts());
        Assert.Equal(pops, Game.comboCount);

        TickSeconds(0.15f);
        Assert.Equal(expected, EffectCounts());
        Assert.Equal((false, 0), (Game.comboStarted, Game.comboCount));
    }

    [Fact]
    public void PopsFurtherApartThanTheWindow_AreSeparateCombos()
    {
        PlayLevels(Spread());
        // Gaps of 0.7 s outlast the window, so this makes three combos of one pop, each short of
        // the two that the first effect needs.
        PopEvery(3, 0.7f);
        TickSeconds(0.7f);
        Assert.Equal([0, 0, 0], EffectCounts());
    }

    [Fact]
    public void LastBalloonInAnOpenWindow_LoadsTheNextLevelHalfASecondAfterTheWindowCloses()
    {
        var two = new LevelBuilder("two").Balloon(-3f, 6f).Balloon(3f, 6f);
        PlayLevels(two, Spread("next"));
        Game.balloons[0].DestroyThisBalloon();
        TickSeconds(0.3f);
        Game.balloons[0].DestroyThisBalloon();
        // the window now closes 0.6 s after this last pop, and the next level comes 0.5 s after that
        TickSeconds(1.0f);
        Assert.Equal(0, Game.currentLevel);
        Assert.Equal(1, EffectCounts()[0]);
        TickSeconds(0.2f);
        Assert.Equal((1, "next", 6), (Game.currentLevel, Game.loadedLevelPrefab!.Name, Game.balloons.Count));
        Assert.Equal(GameState.Play, State);
    }

    [Fact]
    public void ALostShotAfterTheLastPop_LeavesTheComboRunning_SoTheLevelStillEnds()
    {
        var two = new LevelBuilder("two").Balloon(-3f, 6f).Balloon(3f, 6f);
        PlayLevels(two, Spread("next"));
        Game.balloons[0].DestroyThisBalloon();
        TickSeconds(0.2f);
        Game.balloons[0].DestroyThisBalloon();
        TickSeconds(0.1f);
        // The loss comes 0.1 s after the last pop, while the window is open. The waits after it
        // reach 0.7 s, when the combo has closed, and then 1.3 s, past the load due at 1.1 s.
        Game.LoseGame();

        TickSeconds(0.6f);
        Assert.False(Game.comboStarted);
        Assert.Equal(1, EffectCounts()[0]);
        TickSeconds(0.6f);
        Assert.Equal("next", Game.loadedLevelPrefab!.Name);
    }

    [Fact]
    public void ABombWithThreeBalloonsInRange_PopsThem_PayingACoinEachAndCountingThemInTheCombo()
    {
        // The bomb stands at (0, 1) with range 1.8. Two balloons are 1.2 away and the third about
        // 1.56 (1.1 along each axis), while the last, at 3.8, survives and keeps the level going.
        var level = new LevelBuilder("bomb")
            .Bomb(0f, 1f, 1.8f)
            .Balloon(-1.2f, 1f).Balloon(1.2f, 1f).Balloon(1.1f, 2.1f)
            .Balloon(3.8f, 1f);
        PlayLevels(level);
        float coins = Manager.coins;

        Shoot();
        Assert.True(TickUntil(() => Game.balloons.Count == 1, 2f));

        Assert.Equal(coins + 3f, Manager.coins);
        Assert.Equal(coins + 3f, Preferences.GetFloat(GameManager.COINS_KEY));
        Assert.Equal(3, Game.comboCount);
        Assert.Equal(0, Live<Behaviour_Yolvo_Bomb>());
        TickSeconds(0.7f);
        Assert.Equal([0, 1, 0], EffectCounts());
    }

    [Fact]
    public void ABalloonReachedTwiceInOneStep_PopsAndPaysOnce()
    {
        PlayLevels(Spread());
        float coins = Manager.coins;
        var balloon = Game.balloons[0];

        balloon.DestroyThisBalloon();
        // The second call must change nothing: one coin, one combo pop and one balloon fewer in
        // total.
        balloon.DestroyThisBalloon();

        Assert.Equal((coins + 1f, 1, 5), (Manager.coins, Game.comboCount, Game.balloons.Count));
    }
}
