namespace Quorvex.Tests;

public sealed class GameStateTests
{
    [Fact]
    public void GameState_Values_MatchTheirStoredNumbers()
    {
        Assert.Equal(0, (int)GameState.Play);
        Assert.Equal(1, (int)GameState.Pause);
        Assert.Equal(5, (int)GameState.Lose);
    }
}
