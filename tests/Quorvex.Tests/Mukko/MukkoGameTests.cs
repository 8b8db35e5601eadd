using Quorvex.Content.Mukko;

namespace Quorvex.Tests.Mukko;

[Collection(EngineCollection.Name)]
public sealed class MukkoGameTests : MukkoTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, 11)];

    /// <summary>Every level, and the first past the tenth, can be won with care and is lost by doing nothing.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevel_IsWonByACarefulRun_AndLostByARunStraightAhead(int level)
    {
        using var logs = Log.Capture();
        StartLevel(level);
        Assert.True(Play(steer: true), $"a careful run wins level {level + 1}: {GameManager.instance!.score}/{Game.scoreToLevelUp}");
        StartLevel(level);
        Assert.False(Play(steer: false), $"a straight run loses level {level + 1}: {GameManager.instance!.score}/{Game.scoreToLevelUp}");
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning && e.Message != Manager_Mukko.NO_ADMOB);
    }

    /// <summary>The score a careful run makes, over the level's requirement: the room a player has.</summary>
    private float Room(int level)
    {
        StartLevel(level);
        Play(steer: true);
        return GameManager.instance!.score / Game.scoreToLevelUp;
    }

    [Fact]
    public void TheFirstLevel_LeavesACarefulRunMoreRoomThanTheSecond()
    {
        float first = Room(0), second = Room(1);
        Assert.True(first > second, $"level 1 leaves {first:0.00} times the requirement, level 2 {second:0.00}");
    }

    [Fact]
    public void TheSameDrags_GiveTheSameState_OnAFreshDataFolder()
    {
        AssertSameStateOnAFreshDataFolder(() =>
        {
            StartLevel(3);
            Play(steer: true, seconds: 8f);
        });
    }
}
