using Xunit.Abstractions;

namespace Quorvex.Tests.Terrik;

[Collection(EngineCollection.Name)]
public sealed class TerrikWholeGameTests(ITestOutputHelper output) : TerrikTest
{
    [Fact]
    public void APlayerWhoKeepsPainting_LeadsAtTheEnd_AndIsPaidTheWin()
    {
        using var logs = Log.Capture();
        LoadMatch();
        PaintActively(60f);
        TickSeconds(1f);
        output.WriteLine(string.Join(" ", Ui.characters.Select(c => $"{c.characterName}{(c.player ? "*" : "")}:{c.currentAreaSize:0}{(c.isDead ? "x" : "")}")));
        Assert.True(Match.matchOver);
        Assert.Same(Player, Ui.characters[^1]);
        Assert.Equal(250f, GameManager.instance!.coins);
    }
}
