/*
 * Checks how long BuffSystem keeps buffs listed, for single, stacked, permanent and unhosted
 * timers. Each test creates a game manager first when timers should run, because BuffSystem relies
 * on it for them. Time then advances in quarter-second ticks, and the buff list is compared just
 * before and just after an expected expiry.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class BuffSystemTests : FrameworkTest
{
    private const float Frame = 0.25f;

    /// <summary>
    /// A quarter is exact in binary, so timers meet their limits without rounding drift. The cast
    /// truncates, so pass multiples of 0.25: 0.75 gives 3 ticks.
    /// </summary>
    private void Seconds(float seconds) => Tick((int)(seconds / Frame), Frame);

    [Fact]
    public void AddBuff_NotCumulative_IsNotExtendedByAddingItAgain()
    {
        NewGameManager();
        var buffs = new BuffSystem();
        buffs.AddBuff(Buffs.GodMode, 2f, cumulative: false);
        Seconds(1f);
        // This second add is ignored: the buff still ends 2 seconds after the first one, not at 3.
        buffs.AddBuff(Buffs.GodMode, 2f, cumulative: false);
        Assert.Equal([Buffs.GodMode], buffs.MyBuffs);

        Seconds(0.75f);
        Assert.Contains(Buffs.GodMode, buffs.MyBuffs);
        Seconds(0.25f);
        Assert.Empty(buffs.MyBuffs);
        Seconds(1.5f);
        Assert.Empty(buffs.MyBuffs);
    }

    [Fact]
    public void AddBuff_Cumulative_KeepsOneEntryPerRunningTimer()
    {
        NewGameManager();
        var buffs = new BuffSystem();
        buffs.AddBuff(Buffs.SpeedUP, 2f, cumulative: true);
        Seconds(1f);
        buffs.AddBuff(Buffs.SpeedUP, 2f, cumulative: true);
        buffs.AddBuff(Buffs.SizeUP, 0.5f, cumulative: true);

        // The timers end at 2 and 3 seconds for SpeedUP and at 1.5 for SizeUP. The checks fall at
        // 1.75, 2 and 3 seconds.
        Seconds(0.75f);
        Assert.Equal([Buffs.SpeedUP, Buffs.SpeedUP], buffs.MyBuffs);
        Seconds(0.25f);
        Assert.Equal([Buffs.SpeedUP], buffs.MyBuffs);
        Seconds(1f);
        Assert.Empty(buffs.MyBuffs);
        Assert.Same(buffs.myBuffs, buffs.MyBuffs);
    }

    [Fact]
    public void AddBuff_WithNaNDuration_IsPermanent()
    {
        NewGameManager();
        var buffs = new BuffSystem();
        buffs.AddBuff(Buffs.SizeUP, float.NaN, cumulative: false);
        Seconds(10f);
        Assert.Equal([Buffs.SizeUP], buffs.MyBuffs);
    }

    [Fact]
    public void AddBuff_WithoutGameManager_LogsAnError_AndKeepsTheBuffForGood()
    {
        using var log = Log.Capture();
        var buffs = new BuffSystem();
        buffs.AddBuff(Buffs.GodMode, 1f, cumulative: false);
        Seconds(2f);
        Assert.True(log.Contains(LogLevel.Error, "GameManager instance not found."));
        // With no manager to run the timer, the buff is still added but nothing removes it.
        Assert.Equal([Buffs.GodMode], buffs.MyBuffs);
        Assert.Null(buffs.gameManager);
    }

    [Fact]
    public void AddBuff_TimersEndWithTheirGameManager()
    {
        var gm = NewGameManager();
        var buffs = new BuffSystem();
        buffs.AddBuff(Buffs.GodMode, 1f, cumulative: false);
        Assert.Same(gm, buffs.gameManager);
        // Destroying the manager stops the timer before it can remove the buff, so the entry
        // stays.
        SceneObject.Destroy(gm.SceneObject);
        Seconds(2f);
        Assert.Equal([Buffs.GodMode], buffs.MyBuffs);
        Assert.Empty(buffs.myDebuffs);
    }
}
