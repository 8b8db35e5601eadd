using Quorvex.Content.Quillomax;

namespace Quorvex.Tests.Quillomax;

[Collection(EngineCollection.Name)]
public sealed class QuillomaxGameTests : QuillomaxTest
{
    [Fact]
    public void TheFirstLevel_IsWonInDisguise_AndLostByWalkingUpToTheGuard()
    {
        using var logs = Log.Capture();
        StartLevel(1);
        Assert.Equal(GameState.Play, State);
        // the crate beside the spawn
        WalkThrough([At(1.4f, -6.5f)], careful: false, seconds: 4f);
        Assert.Equal(Behaviour_QuilPlayer.PlayerState.ObjectMode, Spy.playerState);
        Assert.Equal("Crate", Spy.CarriedProp!.Name);
        WalkThrough([At(-5f, -7f), At(-5.2f, 0f), At(-1.5f, 5f), At(0f, 7f)]);
        Assert.True(RunUntil(() => Manager._winScreen!.ActiveSelf, 5f));
        Assert.Equal(GameState.Win, State);
        Assert.True(GameManager.instance!.score >= 2f);
        Assert.Equal(Behaviour_QuilLevelFlow.LevelCoins + Behaviour_QuilLevelFlow.StarCoins * GameManager.instance.score, Preferences.GetFloat(GameManager.COINS_KEY, 0f));

        StartLevel(1);
        WalkThrough([At(0f, 1.5f)], careful: false, seconds: 8f);
        Assert.True(RunUntil(() => State == GameState.Lose, 5f));
        Assert.True(RunUntil(() => Manager._loseScreen!.ActiveSelf, 5f));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
