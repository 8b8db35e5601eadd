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
        using var logs = Log.Capture();
        Assert.True(PlayToWin(room), $"a careful player clears room {room}");
        Assert.True(Manager.winScreenInstance!.ActiveSelf);
        Assert.True(GameManager.instance!.score > Manager.alienScore);

        StartRoom(room);
        Unmask(Aliens[0]);
        while (Manager._playerWeapon!.Ammo > 0)
            Tap(new Vector3(-7f, 3.5f, 8f));
        Assert.True(Until(() => State == GameState.Lose, 3f));
        Assert.True(Manager.loseScreenInstance!.ActiveSelf);
        Assert.Contains("Out of rounds", Manager.loseReasonText!.Value);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
