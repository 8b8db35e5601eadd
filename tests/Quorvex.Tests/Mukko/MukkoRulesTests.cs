/*
 * Plays Mukko levels and checks the rules that outlast a single frame: skin purchases and saves,
 * the gift, timed buffs, restarts, level order and colours. Apart from the scenario id test, which
 * works on plain objects, a test begins with StartLevel, acts by calling a manager or clicking a
 * button, then steps the engine with Tick or TickUntil before reading what the updates settle.
 * Starting a level again or relaunching rebuilds the skin store, so a reference taken earlier has
 * to be fetched anew. What survives such a rebuild comes from Preferences, and the tests use that
 * to tell saved state from live state.
 */
using Quorvex.Store;
// the skin store (global namespace) keeps the plain name here; the item store is reached by an alias
using ItemStore = Quorvex.Store.Manager_Store;

namespace Quorvex.Tests.Mukko;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because the
/// store, game and power-up managers are reached through static instances and the saves through
/// static Preferences.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MukkoRulesTests : MukkoTest
{
    [Fact]
    public void TheSkinStore_BuysAtTheExactBalance_RefusesOneShort_SavesIt_AndNeverChargesTwice()
    {
        StartLevel(0);
        var store = Manager_Store.instance!;
        var game = GameManager.instance!;
        // a first launch stores the authored ownership
        Assert.Equal((1, 1, 0, 1, 0), (Preferences.GetInt(Manager_Store.FIRST_TIME_KEY), Preferences.GetInt(Manager_Store.OwnedKey(0, 0)),
            Preferences.GetInt(Manager_Store.OwnedKey(0, 5), -1), Preferences.GetInt(Manager_Store.OwnedKey(1, 0)), Preferences.GetInt(Manager_Store.OwnedKey(1, 2), -1)));
        // One coin under the price. The refusal must leave ownership and the analytics untouched,
        // so both are read along with the returned false.
        game.coins = store.skinsType[0].price - 1f;
        Assert.False(store.BuySkin(0, 2));
        Assert.False(store.skinsType[0].skins[2].owned);
        Assert.DoesNotContain(Analytics.Events, e => e.Name == Manager_Analytics.PurchaseSkin);

        // The balance now equals the price, so a rule that asked for strictly more would fail
        // here. The remainder of 0 must reach the live wallet and SavedCoins alike.
        game.coins = store.skinsType[0].price;
        Assert.True(store.BuySkin(0, 2));
        Assert.Equal(0f, game.coins);
        Assert.Equal(0f, GameManager.SavedCoins);
        Assert.Equal(1, Preferences.GetInt(Manager_Store.OwnedKey(0, 2)));
        // Buying also puts the skin on. The name shows that skin 2 is worn, and Single shows that
        // the one worn before was taken off.
        Assert.Equal("Cubic", store.GetEquipedSkinName(0));
        Assert.Single(store.skinsType[0].skins, s => s.equiped);
        // A second purchase of an owned skin also answers true, so true means the skin is owned,
        // not that coins were spent. The single analytics event shows that nothing was sold twice.
        Assert.True(store.BuySkin(0, 2));
        Assert.Equal(0f, game.coins);
        Assert.Single(Analytics.Events, e => e.Name == Manager_Analytics.PurchaseSkin);

        // a relaunch keeps what was bought; a skin with no stored entry keeps its authored ownership
        Preferences.DeleteKey(Manager_Store.OwnedKey(0, 0));
        StartLevel(0);
        // The store was rebuilt by StartLevel, so the old reference would still show the old
        // objects. Skin 2 is owned through its saved entry and skin 0 through its authored value,
        // while the worn skin is Classic again rather than Cubic.
        store = Manager_Store.instance!;
        Assert.True(store.skinsType[0].skins[2].owned);
        Assert.True(store.skinsType[0].skins[0].owned);
        Assert.Equal("Classic", store.GetEquipedSkinName(0));
    }

    [Fact]
    public void TheSkinCards_OfferWhatEachSkinAllows_AndTheSkinWornChangesTheCells()
    {
        StartLevel(0);
        GameManager.instance!.gameState = GameState.Pause;
        Screens.OpenStore();
        Tick();
        // Sorting by skinId makes cards[n] the card of skin n, which the later indexing into skins
        // relies on; the search itself promises no order.
        var cards = SceneObject.FindAll<Behaviour_StoreSkin>().Where(c => c.skinTypeId == 0).OrderBy(c => c.skinId).ToArray();
        // Names the one control a card offers, testing buy first, then worn, then equip. A card
        // that shows none reads "blank", so it fails the comparison instead of passing unnoticed.
        string Face(Behaviour_StoreSkin c) => c.buyButton!.ActiveInHierarchy ? "buy" : c.equipedIcon!.ActiveInHierarchy ? "worn" : c.equipButton!.ActiveInHierarchy ? "equip" : "blank";
        Assert.Equal(["worn", "buy", "buy", "buy", "buy", "buy"], cards.Select(Face));

        var voices = Assert.IsType<SilentAudioBackend>(AudioListener.Backend).Voices;
        // Looks at the voices the silent backend holds right now and matches part of the clip name
        // without regard to case, so the clip's name may be longer than the sound's.
        bool Sounding(string clip) => voices.Values.Any(v => v.Clip.Name.Contains(clip, StringComparison.OrdinalIgnoreCase));
        // the store shows the wallet, and says so when it is one coin short
        GameManager.instance.coins = Manager_Store.instance!.skinsType[0].price - 1f;
        Tick();
        // The price is 60, so one coin short reads 59. The tick before this gives the counter a
        // frame to take up the new balance.
        Assert.Equal("59", Screens.storeCoins!.Value);
        Click(cards[1].buyButton!.GetComponent<Button>()!);
        Assert.Equal("buy", Face(cards[1]));
        Assert.False(Sounding(Mukko_Sounds.Buy));
        Assert.True(Screens.storeRefused!.ActiveInHierarchy);
        // The condition never holds, so this only runs the clock: refusedTime plus 0.1 seconds,
        // just past the moment the notice must hide itself.
        TickUntil(() => false, Screens.refusedTime + 0.1f);
        // ActiveSelf reads the notice's own switch, so a hidden parent could not make this pass.
        Assert.False(Screens.storeRefused.ActiveSelf);

        GameManager.instance.coins = Manager_Store.instance!.skinsType[0].price;
        Click(cards[1].buyButton!.GetComponent<Button>()!);
        Assert.True(Sounding(Mukko_Sounds.Buy));
        Assert.False(Screens.storeRefused.ActiveSelf);
        Tick();
        Assert.Equal("0", Screens.storeCoins.Value);
        Assert.Equal(["equip", "worn", "buy", "buy", "buy", "buy"], cards.Select(Face));
        // The skin's name ties the store to the figure: it becomes Game.virusName and is also the
        // name of the child under Core that gets switched on. Renaming a skin without its child
        // would break the lookup.
        string worn = Manager_Store.instance.skinsType[0].skins[1].skinName;
        Assert.Equal(worn, Game.virusName);
        Assert.True(Core.Transform.Find(worn)!.SceneObject.ActiveSelf);

        // Wearing an owned skin again costs nothing and moves the "worn" face back. The model of
        // the skin taken off must be switched off, or two would show at once.
        Click(cards[0].equipButton!.GetComponent<Button>()!);
        Tick();
        Assert.Equal(["worn", "equip", "buy", "buy", "buy", "buy"], cards.Select(Face));
        Assert.False(Core.Transform.Find(worn)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSkinStore_AndTheItemStore_RunSideBySide_EachWithItsOwnInstanceAndSaves()
    {
        // The static instance outlives a scene, so it is cleared by hand here and again after the
        // relaunch; otherwise a store from an earlier launch could be read as this one's.
        ItemStore.instance = null;
        void Open()
        {
            // Runs once per launch with the same authored item, which has no quantity set. A
            // quantity seen after the relaunch can therefore only come from the saves.
            StartLevel(0);
            new SceneObject("Item Store").AddComponent<ItemStore>(s => s.sections.Add(new Data_StoreSection
            {
                _name = "Boosts",
                id = "boosts",
                buyMode = Data_StoreSection.BuyMode.Consumable,
                useMode = Data_StoreSection.UseMode.Consume,
                items = [new Data_StoreItem { _name = "Bigger", id = "bigger", price = 10 }],
            }));
            Tick();
        }
        Open();
        var skins = Manager_Store.instance!;
        // Exactly enough for both purchases: the skin's price plus 10 for the item. Ending on 0
        // shows that the two stores draw on one wallet and that each charged once.
        GameManager.instance!.coins = skins.skinsType[0].price + 10f;
        Assert.True(skins.BuySkin(0, 1));
        ItemStore.instance!.BuyItem(ItemStore.instance.GetItem("bigger", true));
        Assert.Equal(0f, GameManager.instance.coins);

        Relaunch();
        ItemStore.instance = null;
        Open();
        // A different object proves that the ownership read next was loaded by a new store and is
        // not left over from the one that made the sale.
        Assert.NotSame(skins, Manager_Store.instance);
        Assert.True(Manager_Store.instance!.skinsType[0].skins[1].owned);
        Assert.Equal(1f, ItemStore.instance!.GetItem("bigger", true)!.quantity);
        Assert.Equal(0f, GameManager.instance!.coins);
    }

    [Fact]
    public void ScenarioIds_RefuseAWrongCountOrAForeignPart_AndTheGeneratorConnectsEveryModule()
    {
        using var logs = Log.Capture();
        // In order: nine ids, eleven ids, an empty slot, a letter, and 71, which is no known part.
        // A refusal covers the whole sequence, so even the valid ids before the bad one must leave
        // no module behind.
        foreach (var bad in new[] { "3,3,3,3,3,3,3,3,3", "3,3,3,3,3,3,3,3,3,3,3", "3,3,3,,3,3,3,3,3,3", "3,3,3,x,3,3,3,3,3,3", "3,3,3,71,3,3,3,3,3,3" })
        {
            var scenario = new Object_Mukko_Scenario { moduleIdSequence = bad };
            Assert.False(scenario.UpdateModuleIds(), bad);
            Assert.Empty(scenario.modules);
        }
        Assert.Contains(Object_Mukko_Scenario.TOO_MANY_IDS, logs.Messages(LogLevel.Error));
        Assert.Contains(Object_Mukko_Scenario.MISSING_IDS, logs.Messages(LogLevel.Error));

        // A fixed seed makes the twenty sequences the same on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        for (int run = 0; run < 20; run++)
        {
            var generated = new Object_Mukko_Scenario { randomRange = random.Next };
            generated.GenerateIdSequence();
            var ids = generated.modules.Select(m => m.moduleID).ToArray();
            Assert.Equal(10, ids.Length);
            // Neighbours must fit together: the direction in which one module ends has to be the
            // direction in which the next one starts.
            for (int p = 1; p < 10; p++)
                Assert.Equal(Object_Mukko_Scenario.GetModuleEndDirection(ids[p - 1]), Object_Mukko_Scenario.GetModuleStartDirection(ids[p]));
            // The first three modules and the last are never complex. The fourth may be, but only
            // when the generator also reports it through generatedComplex.
            Assert.All(new[] { ids[0], ids[1], ids[2], ids[9] }, id => Assert.False(Object_Mukko_Scenario.IsComplex(id)));
            Assert.False(Object_Mukko_Scenario.IsComplex(ids[3]) && !generated.generatedComplex);
            // The first module does not count towards the goal. The other nine are summed and 55%
            // is asked for, with halves rounded up: a sum of 30 gives 16.5 and so 17, where .NET's
            // default rounding would give 16.
            int sum = ids.Skip(1).Sum(Object_Mukko_Scenario.GetModuleScores);
            Assert.Equal((int)MathF.Round(sum * 0.55f, MidpointRounding.AwayFromZero), generated.requiredScore);
        }
    }

    [Fact]
    public void LevelsPastTheLast_KeepComing_FromTheHarderHalfOfTheList()
    {
        StartLevel(10);
        var loader = Game.scenarioLoader!;
        // Levels count from 0, so level 10 is the first past the ten scenarios. It takes scenario
        // 5 while the label shows 11. Further on the index is 5 plus the level modulo 5: 14 gives
        // 9, and 1001 gives 6.
        Assert.Equal(5, loader.currentScenario);
        Assert.Equal(loader.scenarios[5].requiredScore, (int)Game.scoreToLevelUp);
        Assert.Equal("11", Ui.currentLevel!.Value);
        // the sixth to the tenth in turn, for ever; the first ten as they are
        Assert.Equal([0, 9, 5, 9, 5, 6], new[] { 0, 9, 10, 14, 15, 1001 }.Select(loader.ScenarioIndex));
    }

    [Fact]
    public void OverlappingFeverAndDna_EachEndOnTime_AndLeaveTheStartSpeed()
    {
        StartLevel(0);
        var player = Player;
        float start = player._baseSpeed;
        Manager_Mukko_PowerUp.instance!.CollectDna();
        Assert.Equal(start * 1.5f, player._baseSpeed, 3);
        // The clock for this test: DNA at 0 s, the first fever at 1 s, the second at 4 s.
        TickUntil(() => false, 1f);
        Manager_Mukko_PowerUp.instance.EnableFever();
        Assert.True(player.godMode);
        TickUntil(() => false, 3f);
        Assert.Equal(start * 1.5f, player._baseSpeed, 3);
        Manager_Mukko_PowerUp.instance.EnableFever();
        // This brings the clock to 62 s, which is 61 s after the first fever began and 58 s after
        // the second. The end of the first must not switch off the protection that the second
        // still gives.
        TickUntil(() => false, 58f);
        // the first fever ended; the second still protects
        Assert.True(player.godMode);
        Assert.Equal(Manager_Mukko_PowerUp.FeverFx, player.buffFx);
        TickUntil(() => false, 3f);
        Assert.False(player.godMode);
        // Compared to three decimals, because a speed that was multiplied by 1.5 and then restored
        // may differ in its last float digits.
        Assert.Equal(start, player._baseSpeed, 3);
        Assert.Equal("", player.buffFx);
    }

    [Fact]
    public void ARestart_LeavesOnlyTheCoreCell_BackAtTheStart()
    {
        StartLevel(0);
        // ToList fixes the three cells before any is attached. A lazy query would run again at
        // each use and could return other cells.
        var joined = LooseCells().Take(3).ToList();
        foreach (var cell in joined)
            Core.AttachToPlayer(cell.SceneObject);
        Tick(30);
        Screens.Retry();
        Tick();
        Assert.All(joined, c => Assert.False(c.SceneObject.IsAlive()));
        Assert.Equal([Core.SceneObject], Player.attachedCollectables);
        Assert.Equal(Player.initialPosition, Player.Transform.Position);
        // The core cell stays on the player and is marked firstOne, so it is the one cell exempt
        // from this check.
        Assert.DoesNotContain(SceneObject.FindAll<Behaviour_Mukko_Collectable>(), c => c.onPlayer && !c.firstOne);
    }

    [Fact]
    public void EachLevel_TakesNewColours_AndAPaletteOfOnlyTheCurrentColourKeepsIt()
    {
        StartLevel(0);
        var track = Game.scenario!;
        var background = Game.background!;
        // Twelve rounds, because a draw that could repeat the current colour might pass once or
        // twice by luck.
        for (int i = 0; i < 12; i++)
        {
            var before = (track.GetColor(Manager_Mukko.BaseColor), background.GetColor(Manager_Mukko.BaseColor));
            Game.RandomizeGameColors();
            Assert.NotEqual(before.Item1, track.GetColor(Manager_Mukko.BaseColor));
            Assert.NotEqual(before.Item2, background.GetColor(Manager_Mukko.BaseColor));
            Assert.Contains(track.GetColor(Manager_Mukko.BaseColor), Game.scenarioColors);
        }
        var only = track.GetColor(Manager_Mukko.BaseColor);
        // Leaving out the current colour empties this palette, so the draw has nothing else to
        // pick and must keep what it has.
        Game.scenarioColors = [only];
        Game.RandomizeGameColors();
        Assert.Equal(only, track.GetColor(Manager_Mukko.BaseColor));
    }

    [Fact]
    public void ARestart_EndsTheBuffs_AndTheGiftGivesASkinNotOwned()
    {
        StartLevel(0);
        Manager_Mukko_PowerUp.instance!.EnableFever();
        Game.RestartGame();
        // The wait is longer than a fever lasts. An end step still pending from before the restart
        // would have run by now and disturbed the start speed.
        TickUntil(() => false, 61f);
        Assert.False(Player.godMode);
        Assert.Equal(Player.initialSpeed, Player._baseSpeed);

        var skins = Manager_Store.instance!.skinsType[0].skins;
        // Owning all but the last skin leaves the gift a single candidate, so the result is
        // certain whatever is drawn.
        for (int i = 0; i < skins.Count - 1; i++)
            skins[i].owned = true;
        Game.giftReady = true;
        Ui.OpenGift();
        Assert.True(skins[^1].owned);
        Assert.Equal(skins[^1].skinName, Manager_Store.instance.GetEquipedSkinName(0));
        Assert.False(Game.giftReady);
        float coins = GameManager.instance!.coins;
        // The first opening used up giftReady, so this second call must give nothing, not even
        // coins.
        Ui.OpenGift();
        Assert.Equal(coins, GameManager.instance.coins);
    }
}
