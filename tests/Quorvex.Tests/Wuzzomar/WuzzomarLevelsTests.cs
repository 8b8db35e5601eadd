/*
 * Plays each level twice, first steered by the pilot and then with no steering, to show that care
 * wins and carelessness loses. StartLevel loads the level again in between.
 */
namespace Quorvex.Tests.Wuzzomar;

[Collection(EngineCollection.Name)]
public sealed class WuzzomarLevelsTests : WuzzomarTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLevel_IsWonByACarefulRun_AndLostByARunStraightAhead(int level)
    {
        using var logs = Log.Capture();
        StartLevel(level);
        bool? careful = Play(steer: true);
        Assert.True(careful == true, $"a careful run wins level {level}: score {Game.score} of {Manager.scoreToWin}, {Manager.gameTime:0.0} s left, stage {Manager.StageIndex}, state {Game.gameState}");
        StartLevel(level);
        Assert.False(Play(steer: false), $"a run straight ahead loses level {level}");
        // A narrow loss is not enough: the unsteered score must stay under half the target.
        Assert.True(Game.score < Manager.scoreToWin / 2f, $"straight ahead scored {Game.score}");
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
