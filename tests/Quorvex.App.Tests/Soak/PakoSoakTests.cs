using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

/// <summary>
/// The random player in a Pako match on each side: the wander reaches the match on whatever side the menu
/// happens to be on, so each side gets a visit of its own, chosen on the menu as a player does.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PakoSoakTests : AppTest
{
    [Theory]
    [InlineData(Manager_Pako.PlayMode.Hider, 1)]
    [InlineData(Manager_Pako.PlayMode.Hunter, 2)]
    public void AMatchOnEitherSide_UnderTheRandomPlayer_StaysClean_WithinTheSoaksCounts(Manager_Pako.PlayMode side, int seed)
    {
        using var monkey = new MonkeyRun(Input, seed, () => Frames());
        Play(GameCatalog.Find("pako")!);
        // the decoys list themselves a second after start
        Frames(72);
        var pako = Manager_Pako.instance!;
        if (side == Manager_Pako.PlayMode.Hunter)
            Click(pako._hunterButton!);
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play"));
        Assert.True(pako.Started);
        Assert.Equal(side, pako.playMode);

        var peak = SoakCensus.Take();
        bool ended = false;
        for (int i = 0; i < 3000; i++)
        {
            monkey.Frame();
            peak = peak.Max(SoakCensus.Take());
            ended |= pako.IsAlive() && pako.Ended;
        }

        Assert.True(monkey.Clean, string.Join("\n", monkey.Problems));
        Assert.True(ended || !pako.IsAlive(), "the match neither ended nor was left");
        Assert.Equal(SoakTests.Ceiling, SoakTests.Ceiling.Max(peak));
    }
}
