using Quorvex.Content.Mukko;

namespace Quorvex.Tests.Mukko;

[Collection(EngineCollection.Name)]
public sealed class MukkoInterfaceTests : MukkoTest
{
    [Fact]
    public void TheReadouts_ShowTheRoundedScore_TheLevelNumbers_TheCoins_AndTheCellsOnTheCore()
    {
        StartLevel(0);
        int needed = (int)Game.scoreToLevelUp;
        GameManager.instance!.score = 7.6f;
        GameManager.instance.coins = 1234f;
        Ui.EarnCoins(1f);
        foreach (var cell in LooseCells().Take(3))
            Core.AttachToPlayer(cell.SceneObject);
        Tick(8);

        var cluster = SceneObject.Find("Cluster")!.GetComponent<Text>()!;
        Assert.Equal(($"8/{needed}", "1", "2", "1 235", "3"), (Ui.scoreProgress!.Value, Ui.currentLevel!.Value, Ui.nextLevel!.Value, Ui.coinsText!.Value, cluster.Value));
        Assert.Equal(1235f, GameManager.SavedCoins);

        // a level's own score readout takes over from the interface's
        var own = UiKit.Label(Ui.Transform, "Level Score", "", Anchor.Center, Vector2.Zero, new Vector2(100f, 40f));
        own.SceneObject.AddComponent<Behaviour_Mukko_UpdateLevelScore>();
        Tick();
        GameManager.instance.score = 3f;
        Tick();
        Assert.Same(own, Ui.scoreProgress);
        Assert.Equal($"3/{needed}", own.Value);
    }

    [Fact]
    public void TheProgressBar_StartsEmpty_FillsWithTheRun_AndItsBurstShowsAtTheEnd_UntilANewAttempt()
    {
        StartLevel(0);
        var slider = Ui.levelProgressSlider!;
        float bar = slider.GetComponent<RectTransform>()!.Rect.Width;
        float Fill() => slider.FillRect!.Rect.Width / bar;
        var burst = Ui.sliderExplosion!;
        Assert.InRange(Fill(), 0f, 0.02f);
        Assert.False(burst.ActiveSelf);

        var p = Player.Transform.Position;
        Player.Transform.Position = p with { Z = (Player.minZ + Player.maxZ) * 0.5f };
        Tick();
        Assert.InRange(Fill(), 0.45f, 0.55f);
        Assert.False(burst.ActiveSelf);

        Player.Transform.Position = p with { Z = Player.maxZ + 0.1f };
        Tick(30);
        Assert.Equal(1f, Fill(), 3);
        Assert.True(burst.ActiveSelf);
        Assert.NotEqual(Vector3.One, burst.Transform.LocalScale);

        Screens.Retry();
        Tick();
        Assert.InRange(Fill(), 0f, 0.02f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(Vector3.One, burst.Transform.LocalScale);
    }

    [Fact]
    public void TheTrack_IsBuiltOncePerAttempt_ABackgroundSkinSwapsOnlyTheBackground_AndClosingBuildsNothing()
    {
        using var logs = Log.Capture();
        int Builds() => logs.Entries.Count(e => e.Message == Behaviour_Mukko_ScenarioLoader.UPDATING);
        StartLevel(0);
        Tick(30);
        Assert.Equal(1, Builds());

        var loader = Game.scenarioLoader!;
        var modules = loader.instancedModules.ToArray();
        for (int k = 0; k < modules.Length; k++)
        {
            Assert.Equal(new Vector3(0.8f, loader.moduleHeight, k * loader.distanceBetweenModules), modules[k]!.Transform.Position);
            Assert.Equal($"Module {loader.modules[k].moduleID}", modules[k]!.Name);
        }
        Manager_Store.instance!.EquipSkin(1, 2);
        Tick(2);
        var background = loader._bgParent!;
        Assert.Equal(Manager_Store.instance.skinsType[1].skins[2].skinName, Assert.Single(Children(background)).Name);
        Assert.Equal(modules, loader.instancedModules);
        Assert.Equal(1, Builds());

        Screens.Retry();
        Tick(30);
        Assert.Equal(2, Builds());
        GameManager.instance!.gameState = GameState.Win;
        Screens.Next();
        Tick(30);
        Assert.Equal(3, Builds());

        // the balance a level earned without saving (DNA) is saved as the app closes, with no track built for it
        Manager_Mukko_PowerUp.instance!.CollectDna();
        float coins = GameManager.instance!.coins;
        Relaunch();
        Assert.Equal(3, Builds());
        Assert.Equal(coins, Preferences.GetFloat(GameManager.COINS_KEY, 0f));
    }

    [Fact]
    public void TheFirstPlayTip_ShowsUntilTheFirstPlay_AndTheLevelReachedIsResumedAfterARelaunch()
    {
        SceneLoader.LoadScene(MukkoContent.SceneName);
        Tick();
        // the first frame shows the track and its background
        Assert.Equal(1, Game.scenarioLoader!._bgParent!.ChildCount);
        Tick();
        Assert.Equal(Screens.firstTip, Screens.tipText!.Value);
        Screens.Play();
        Tick();
        Win();
        Screens.Next();
        Tick();
        Assert.Equal("2", Ui.currentLevel!.Value);

        Relaunch();
        SceneLoader.LoadScene(MukkoContent.SceneName);
        Tick(2);
        Assert.Equal(("2", "3"), (Ui.currentLevel!.Value, Ui.nextLevel!.Value));
        Assert.Contains(Game.scoreToLevelUp.ToString("0", System.Globalization.CultureInfo.InvariantCulture), Screens.tipText!.Value);
        Assert.NotEqual(Screens.firstTip, Screens.tipText.Value);
    }

    [Fact]
    public void AWatchedVideo_ShowsTheClaimOfTheOfferOnScreen_WhichPaysOnce_AndAFailedOneSaysSo()
    {
        StartLevel(0);
        // the start screen's offer: a fever start
        Screens.Retry();
        Tick();
        Click(Ui.skillButtonEnable!.GetComponent<Button>()!);
        Assert.True(TickUntil(() => Ui.skillButtonClaim!.ActiveInHierarchy && AdsService.Overlay is null, 10f));
        Click(Ui.skillButtonClaim!.GetComponent<Button>()!);
        Assert.Equal(GameState.Play, State);
        Assert.True(Player.godMode);
        Assert.Equal(Manager_Mukko_UI.FEVER_MESSAGE, Ui.messageText!.Value);

        // the win screen's offer: coins, paid once however often the claim is pressed
        Win();
        Click(Ui.awesomeButtonEnable!.GetComponent<Button>()!);
        Assert.True(TickUntil(() => Ui.awesomeButtonClaim!.ActiveInHierarchy && AdsService.Overlay is null, 10f));
        Assert.False(Ui.skillButtonClaim!.ActiveSelf, "the fever claim is not offered for the win screen's video");
        float coins = GameManager.instance!.coins;
        Ui.ClaimReward();
        Ui.ClaimReward();
        Assert.Equal(coins + Ui.rewardCoins, GameManager.instance.coins);
        Assert.Equal(GameManager.instance.coins, GameManager.SavedCoins);
        Assert.False(Ui.awesomeButtonClaim!.ActiveSelf);
        Assert.False(Ui.awesomeButtonEnable!.ActiveInHierarchy, "the used offer leaves no video that could not pay");
        Assert.True(Ui.nextLevelButton!.ActiveInHierarchy);

        Screens.Next();
        Tick();
        AdsService.Settings.FillRate = 0f;
        Click(Ui.skillButtonEnable!.GetComponent<Button>()!);
        Assert.True(TickUntil(() => Ui.messageText!.SceneObject.ActiveSelf, 5f));
        Assert.Equal(Manager_Mukko_UI.AD_FAILED_MESSAGE, Ui.messageText!.Value);
        Assert.False(Ui.skillButtonClaim!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(-1f, false, false)]
    [InlineData(-1f, true, true)]
    public void TheEndLineCheck_WinsAtTheRequiredScore_AndDecidesOnce(float belowRequired, bool alwaysWin, bool won)
    {
        StartLevel(0);
        Game.alwaysWin = alwaysWin;
        GameManager.instance!.score = Game.scoreToLevelUp + belowRequired;
        GameManager.instance.gameState = GameState.Wait;
        int ended = 0;
        Game.Ended += _ => ended++;
        Game.CheckWin();
        Game.CheckWin();
        Tick();
        Assert.Equal(won ? GameState.Win : GameState.Lose, State);
        Assert.Equal(1, ended);
        Assert.Equal((won, !won), (Screens.win!.ActiveSelf, Ui.restartButton!.ActiveSelf));
        Assert.Equal(won, SceneObject.FindAll<ParticleSystem>().Any(p => p.Name.StartsWith("Win Burst", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, true, "Gift", true)]
    [InlineData(false, true, "Mutation", false)]
    [InlineData(false, false, "Reward Panel", false)]
    public void AWin_OffersTheGiftFirst_ThenAMutation_ElseTheVideoReward(bool gift, bool mutation, string shown, bool mutationStaysReady)
    {
        StartLevel(0);
        Game.giftReady = gift;
        Game.mutationReady = mutation;
        Win();
        string[] offers = ["Gift", "Mutation", "Reward Panel"];
        Assert.Equal([shown], offers.Where(o => SceneObject.Find(o) is { ActiveInHierarchy: true }));
        Assert.Equal(mutationStaysReady, Game.mutationReady);
    }

    [Fact]
    public void InPlay_TheFifthLevelsWin_OffersAGift_AndAWalletThatBuysAVirus_SometimesAMutation()
    {
        StartLevel(0);
        for (int level = 0; level < Game.levelsToGift; level++)
        {
            Win();
            Assert.False(Ui.giftButton!.ActiveInHierarchy, $"no gift on level {level + 1}");
            Screens.Next();
            Screens.Play();
        }
        Win();
        Assert.True(Ui.giftButton!.ActiveInHierarchy);
        var skins = Manager_Store.instance!.skinsType[0].skins;
        Click(Ui.giftButton.GetComponent<Button>()!);
        Assert.Equal(2, skins.Count(s => s.owned));
        Assert.True(Ui.giftCongratulationsPanel!.ActiveInHierarchy);
        // the opened gift keeps a way on: its own Next
        var next = SceneObject.FindAll<Button>().Where(b => b.SceneObject.ActiveInHierarchy && b.Name.StartsWith("Next", StringComparison.Ordinal)).ToList();
        Assert.Single(next);
        int level6 = Game.currentLevel;
        Click(next[0]);
        Assert.Equal(level6 + 1, Game.currentLevel);
        Assert.False(Screens.win!.ActiveSelf);

        GameManager.instance!.coins = 1000f;
        bool offered = false;
        for (int level = 0; level < 12 && !offered; level++)
        {
            if (level > 0)
                Screens.Next();
            Screens.Play();
            Win();
            offered = Ui.mutationButton!.ActiveInHierarchy;
        }
        Assert.True(offered, "a mutation is offered now and then");
        Click(Ui.mutationButton!.GetComponent<Button>()!);
        Assert.Equal(3, skins.Count(s => s.owned));
        Assert.Equal(1000f - Manager_Store.instance.skinsType[0].price, GameManager.instance.coins);
        Assert.False(Ui.mutationButton.ActiveInHierarchy);
    }

    [Fact]
    public void Gifts_ComeEveryFewLevels_ThenTwiceAsFarApart()
    {
        StartLevel(3);
        Game.levelsToGift = 5;
        Game.ResetGift();
        Assert.Equal(8, Game.nextLevelToGift);
        Game.currentLevel = 7;
        Game.CheckGift();
        Assert.False(Game.giftReady);
        Game.currentLevel = 8;
        Game.CheckGift();
        Assert.Equal((true, 18), (Game.giftReady, Game.nextLevelToGift));
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!t.GetChild(i).SceneObject.IsDestroyed)
                yield return t.GetChild(i);
        }
    }
}
