using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

/// <summary>
/// Pako in the app: its launcher card, Esc and the shared wallet; and the random player in a match on each side
/// (the wander reaches the match on whatever side the menu happens to be on, so each side gets a visit of its
/// own, chosen on the menu as a player does).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PakoAppTests : AppTest
{
    [Fact]
    public void ItsCard_StartsTheMatch_ACoinTakenReachesTheWallet_AndEscReturnsToTheLauncher_AcrossARelaunch()
    {
        Click(Menu.Cards.Single(c => c.Game.Id == "pako").Button);
        Assert.Equal("Pako", SceneLoader.ActiveScene.Name);
        Frames(72);
        float coins = GameManager.SavedCoins;
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play"));
        var me = Manager_Pako.instance!.hidersInScene.Single(h => h.owner == PakoBehaviour_Hider.Owner.Human);
        var coin = Manager_Pako.instance.coinsInScene.First(c => c.IsAlive());
        me.Transform.Position = coin.Transform.Position with { Y = 0f };
        me.rb!.Position = me.Transform.Position;
        Frames(3);
        Assert.Equal(coins + 1f, GameManager.SavedCoins);

        Press(Key.Escape);
        Assert.True(GameSwitcher.InLauncher);
        Frames();
        Assert.Equal(LauncherMenu.FormatCoins(coins + 1f), Menu.Coins!.Value);

        Restart();
        Manager_Pako.instance = null;
        AppContent.RegisterAll();
        Engine.Input.Source = Input;
        GameSwitcher.ToLauncher();
        Frames();
        Assert.Equal(LauncherMenu.FormatCoins(coins + 1f), Menu.Coins!.Value);
        Click(Menu.Cards.Single(c => c.Game.Id == "pako").Button);
        Frames(2);
        Assert.Equal(Useful.GetFormatedScore(coins + 1f, Useful.FormatedType.SpaceSeparated), Manager_Pako.instance!._coinsMenuText!.Value);
    }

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
