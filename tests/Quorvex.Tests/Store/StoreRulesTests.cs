/*
 * Checks how a store sells, uses, selects and saves items, with no view involved. A test builds
 * its store and wallet with MakeStore, acts through BuyItem or UseItem, then reads the item, the
 * balance, the log and the saved preferences. Item(id) gives the store's live item, while Authored
 * is the starting data, which a purchase must leave alone. The store instance, game manager and
 * preferences are static state, so the class joins the engine collection, whose tests xUnit does
 * not run in parallel with one another.
 */
using Quorvex.Store;

namespace Quorvex.Tests.Store;

// the skin store of the global namespace shares the name
using Manager_Store = Quorvex.Store.Manager_Store;

[Collection(EngineCollection.Name)]
public sealed class StoreRulesTests : StoreTest
{
    [Fact]
    public void APriceEqualToTheBalance_Buys_TakingThePriceBeforeTheGrantAndItsEvents()
    {
        var store = MakeStore(coins: 100);
        var blue = Item("blue");
        var seen = new List<string>();
        // The listener reads quantity and coins as it runs, so the recorded text proves that the
        // payment and the grant come before the item's event, and that event before the store's.
        blue.OnBuy.AddListener(() => seen.Add($"item {blue.quantity} coins {GameManager.instance!.coins}"));
        store.OnBuyItemEvents.AddListener(() => seen.Add("store"));

        store.BuyItem(blue);

        Assert.Equal(["item 1 coins 0", "store"], seen);
        // The default of -1 tells a saved balance of 0 from one that was not saved at all.
        Assert.Equal(0f, Preferences.GetFloat("coins", -1));
        Assert.False(blue.isSelected, "a purchase does not select");
        Assert.Equal("""{"isUnlock":true,"isSelected":false,"quantity":1}""", Preferences.GetString("blue_skins"));
        // Index 1 is Blue in the authored order Red, Blue, Gold. It stays at 0 because the store
        // grants the purchase to its own copy.
        Assert.Equal(0f, Authored[0].items[1].quantity);
    }

    /// <summary>
    /// Blue costs 100, so 99 coins fall one short. The other rows have 1000 coins so that the lock
    /// on Gold, or already owning Red, is what refuses the purchase.
    /// </summary>
    public static TheoryData<string, float, string> Refusals => new()
    {
        { "blue", 99, "Item Blue is too expensive." },
        { "gold", 1000, "Item Gold is locked to buy." },
        { "red", 1000, "Item Red is non-consumable (can only have 1)." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedPurchase_ChangesNothing_RaisesTheFailEvent_ThenSaysSo(string id, float coins, string reason)
    {
        var store = MakeStore(coins: coins);
        int failed = 0;
        store.OnFailBuyItemEvents.AddListener(() => failed++);
        using var logs = Log.Capture();

        store.BuyItem(Item(id));

        Assert.Equal(1, failed);
        // Both warnings must come in this order: the precise reason, then the general refusal.
        Assert.Equal([reason, "Cannot buy " + Item(id)._name], logs.Messages(LogLevel.Warning));
        Assert.Equal(coins, GameManager.instance!.coins);
        Assert.False(Preferences.HasKey(id + "_skins"));
    }

    [Fact]
    public void WithoutAGameManager_APurchaseIsRefused_NotThrown()
    {
        var store = MakeStore(coins: 500, withManager: false);
        using var logs = Log.Capture();
        store.BuyItem(Item("blue"));
        Assert.Equal(0f, Item("blue").quantity);
        Assert.Contains("Cannot buy Blue", logs.Messages(LogLevel.Warning));
        Assert.Empty(logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AConsumable_IsBoughtAgainAndAgain_WithGems_ThenSpentOneUseAtATime()
    {
        var store = MakeStore(gems: 30);
        var bigger = Item("bigger");
        // Bigger costs 10 gems, so 30 gems pay for three of the four attempts and the last one is
        // refused.
        for (int i = 0; i < 4; i++)
            store.BuyItem(bigger);
        Assert.Equal(3f, bigger.quantity);
        Assert.Equal(0f, GameManager.instance!.gems);

        using var logs = Log.Capture();
        store.UseItem(bigger);
        Assert.Equal(2f, bigger.quantity);
        Assert.Contains("Consumed 1 of 3 Bigger", logs.Messages(LogLevel.Info));
        // Three uses follow with two items left: the count goes 2, 1, 0, and the last use is
        // refused without falling below zero.
        store.UseItem(bigger);
        store.UseItem(bigger);
        store.UseItem(bigger);
        Assert.Equal(0f, bigger.quantity);
        Assert.Contains("Cannot use item Bigger, you have none of them.", logs.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A use needs at least one whole item. A fraction or a negative count is refused, left as it
    /// was, and raises the same fail event as a refused purchase.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-2f)]
    public void AQuantityBelowOne_IsNothingToUse(float quantity)
    {
        var store = MakeStore();
        var bigger = Item("bigger");
        bigger.quantity = quantity;
        int failed = 0;
        store.OnFailBuyItemEvents.AddListener(() => failed++);
        store.UseItem(bigger);
        Assert.Equal(quantity, bigger.quantity);
        Assert.Equal(1, failed);
    }

    [Fact]
    public void Switch_LeavesOneSelected_AndUsingItAgainStillRaisesAndSaves()
    {
        var store = MakeStore(coins: 100);
        // Ownership is set directly, so no purchase writes a save that could hide a missing one
        // later.
        Item("blue").quantity = 1;
        int used = 0;
        Item("blue").OnUse.AddListener(() => used++);

        store.UseItem(Item("blue"));
        // Authored only supplies the ids here; the selection is read from the live items. Red
        // starts selected, so it must have been switched off.
        Assert.Equal(["blue"], Authored[0].items.Select(i => Item(i.id)).Where(i => i.isSelected).Select(i => i.id));
        // With the entry deleted, finding it again below proves that using an already selected
        // item saves once more.
        Preferences.DeleteKey("blue_skins");
        store.UseItem(Item("blue"));
        Assert.True(Item("blue").isSelected);
        Assert.Equal(2, used);
        Assert.True(Preferences.HasKey("blue_skins"));
    }

    [Fact]
    public void MultiSelect_TogglesOnItsOwn_AndLockedItemsCannotBeUsed()
    {
        var store = MakeStore();
        store.UseItem(Item("music"));
        Assert.True(Item("music").isSelected);
        store.UseItem(Item("music"));
        Assert.False(Item("music").isSelected);

        // Gold is given a quantity so that its lock, not an empty stock, causes the refusal.
        Item("gold").quantity = 1;
        using var logs = Log.Capture();
        store.UseItem(Item("gold"));
        Assert.False(Item("gold").isSelected);
        Assert.Equal(["Cannot use item Gold, it`s locked.", "Cannot use item Gold"], logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void State_SurvivesARelaunch_AndAClearStartsFromTheAuthoredState_EvenAfterALaterSave()
    {
        var store = MakeStore(coins: 100);
        store.BuyItem(Item("blue"));
        store.UseItem(Item("blue"));
        Restart();
        MakeStore(coins: 0);
        Assert.True(Item("blue").isSelected);
        // Red is selected in the authored data, so this value can only come from what was saved
        // when Blue replaced it.
        Assert.False(Item("red").isSelected);
        Assert.Equal(1f, Item("blue").quantity);

        Manager_Store.instance!.ClearItensSaveState();
        Assert.False(Item("blue").isSelected);
        // Saving after the clear must write the reset state. If old values were still held in
        // memory, this call would bring them back after the restart.
        Manager_Store.instance.SaveItensState();
        Restart();
        MakeStore();
        Assert.Equal(0f, Item("blue").quantity);
        Assert.True(Item("red").isSelected);
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON that is not an object, and an object with one
    /// wrongly typed field. In the last, the valid quantity of 4 must not be applied either.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"isUnlock":"yes","quantity":4}""")]
    public void ABadStoredEntry_IsReported_AndTheItemKeepsItsAuthoredState(string stored)
    {
        // The entry has to be stored before MakeStore, since the store reads its saves as it
        // starts.
        Preferences.SetString("blue_skins", stored);
        using var logs = Log.Capture();
        MakeStore();
        Assert.Equal(0f, Item("blue").quantity);
        Assert.True(Item("blue").isUnlock);
        Assert.Single(logs.Messages(LogLevel.Warning), m => m.Contains("blue_skins"));
    }

    [Fact]
    public void SectionsWithOneName_AreMerged_TheFirstWins()
    {
        // The twin keeps the name but has another id and no items, so if it won, the lookup of
        // Blue under Skins below would find nothing.
        var twin = Skins();
        twin.id = "other";
        twin.items.Clear();
        var store = new SceneObject("Store").AddComponent<Manager_Store>(s => s.sections.AddRange([Skins(), twin, Boosts()]));
        Tick();
        Assert.Equal(["skins", "boosts"], store.instancedSections.Select(s => s.id));
        Assert.Same(store.instancedSections[0], store.GetItem("Blue", "Skins")!.section);
        Assert.Null(store.GetItem("Blue", "Boosts"));
    }

    [Fact]
    public void TheFirstStoreLivesAcrossLoads_AndAGameSwitchLetsTheNextOneTakeOver()
    {
        var first = MakeStore();
        var second = new SceneObject("Second Store").AddComponent<Manager_Store>();
        // The second store is gone only after a frame has run.
        Tick();
        Assert.Same(first, Manager_Store.instance);
        Assert.True(second.IsDestroyed);

        // The reset clears the static instance; without that, the next store would be destroyed as
        // a duplicate like the second one.
        SceneLoader.ResetAll();
        Assert.Null(Manager_Store.instance);
        var next = new SceneObject("Next Store").AddComponent<Manager_Store>(s => s.sections.Add(Boosts()));
        Tick();
        Assert.Same(next, Manager_Store.instance);
        Assert.NotNull(next.GetItem("bigger", true));
    }
}
