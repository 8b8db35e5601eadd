/*
 * Gives store tests their common setup: three authored sections with different buying and using
 * rules, and a method that builds a started store over them. A derived test calls MakeStore first
 * and then fetches items through Item, which goes by the static store instance.
 */
using Quorvex.Store;

namespace Quorvex.Tests.Store;

// the skin store of the global namespace shares the name
using Manager_Store = Quorvex.Store.Manager_Store;

/// <summary>A scene with a game manager and a store of three sections: skins (switch), boosts (consumed), flags (toggles).</summary>
public abstract class StoreTest : FrameworkTest
{
    /// <summary>
    /// Runs before each test, so a store left by an earlier one cannot be found through the static
    /// instance.
    /// </summary>
    protected StoreTest() => Manager_Store.instance = null;

    /// <summary>
    /// Red is owned and selected, Blue costs 100, and Gold is cheap but locked, which separates a
    /// lock from a lack of coins.
    /// </summary>
    protected static Data_StoreSection Skins() => new()
    {
        _name = "Skins",
        id = "skins",
        buyMode = Data_StoreSection.BuyMode.NonConsumable,
        useMode = Data_StoreSection.UseMode.Switch,
        items =
        [
            new Data_StoreItem { _name = "Red", id = "red", exhibitionName = "Red Hat", quantity = 1, isSelected = true },
            new Data_StoreItem { _name = "Blue", id = "blue", exhibitionName = "Blue Hat", price = 100 },
            new Data_StoreItem { _name = "Gold", id = "gold", exhibitionName = "Gold Hat", price = 5, isUnlock = false },
        ],
    };

    protected static Data_StoreSection Boosts() => new()
    {
        _name = "Boosts",
        id = "boosts",
        buyMode = Data_StoreSection.BuyMode.Consumable,
        useMode = Data_StoreSection.UseMode.Consume,
        items = [new Data_StoreItem { _name = "Bigger", id = "bigger", price = 10, currency = Currencies.Gems }],
    };

    protected static Data_StoreSection Flags() => new()
    {
        _name = "Flags",
        id = "flags",
        buyMode = Data_StoreSection.BuyMode.NonConsumable,
        useMode = Data_StoreSection.UseMode.MultiSelect,
        items = [new Data_StoreItem { _name = "Music", id = "music", quantity = 1 }],
    };

    /// <summary>
    /// Built anew for each test object, so changes a test makes to its items do not reach the next
    /// test.
    /// </summary>
    protected Data_StoreSection[] Authored { get; } = [Skins(), Boosts(), Flags()];

    /// <summary>A game manager with the given balances (saved) and a started store over <see cref="Authored"/>.</summary>
    protected Manager_Store MakeStore(float coins = 0, float gems = 0, bool withManager = true)
    {
        // Balances are saved before the game manager is created, so they are there for it to load.
        Preferences.SetFloat("coins", coins);
        Preferences.SetFloat("gems", gems);
        if (withManager)
            NewGameManager();
        var store = new SceneObject("Store").AddComponent<Manager_Store>(s => s.sections.AddRange(Authored));
        Tick();
        return store;
    }

    /// <summary>
    /// Needs a store to exist already; an unknown id comes back as null despite the non-null return
    /// type.
    /// </summary>
    protected static Data_StoreItem Item(string id) => Manager_Store.instance!.GetItem(id, true)!;
}
