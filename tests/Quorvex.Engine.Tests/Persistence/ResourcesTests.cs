/*
 * Checks two ways of handling authored data: loading registered assets by path, and turning data
 * objects into JSON and back. Resources is a static table, and Load hands out a deep copy in which
 * plain objects are duplicated while references to other assets stay shared. The JSON helpers also
 * work on plain classes such as Item. The last test joins them to Preferences, where an item's
 * state is saved as a string and laid over a fresh item after a restart.
 */
namespace Quorvex.Engine.Tests.Persistence;

[Collection(EngineCollection.Name)]
public sealed class ResourcesTests : EngineTest
{
    public sealed class Picture : Asset;

    /// <summary>
    /// Not an Asset, so it is copied along with the section that holds it, while its icon stays a
    /// shared reference. Label is a property and the rest are fields, so the JSON tests cover both.
    /// </summary>
    public sealed class Item
    {
        public string id = "";
        public bool isUnlock;
        public bool isSelected;
        public int quantity;
        public Picture? icon;
        public string Label { get; set; } = "";
    }

    /// <summary>
    /// Holds one member of each shape the copy must handle: list, array, dictionary, struct and a
    /// reference to another asset.
    /// </summary>
    public sealed class Section : DataAsset
    {
        public string id = "";
        public List<Item> items = [];
        public Item[] featured = [];
        public Dictionary<string, int> prices = [];
        public Vector3 offset;
        public Picture? banner;
    }

    public sealed class Other : DataAsset;

    private static Section Authored(Picture picture)
    {
        // The same hat goes into both items and featured, which lets the test see whether the copy
        // keeps one object or makes two.
        var hat = new Item { id = "hat01", icon = picture, quantity = 1 };
        return new Section
        {
            id = "skins",
            items = [hat, new Item { id = "cap02" }],
            featured = [hat],
            prices = new() { ["hat01"] = 100 },
            offset = new Vector3(1, 2, 3),
            banner = picture,
        };
    }

    public override void Dispose()
    {
        // The table is static and would otherwise carry this test's registrations into the next
        // one.
        Resources.Clear();
        base.Dispose();
    }

    [Fact]
    public void Load_ReturnsACopy_SoTheAuthoredAssetStaysUnchanged()
    {
        var picture = new Picture { Name = "hat" };
        var authored = Authored(picture);
        Resources.Register("Store/skins", authored);

        var copy = Resources.Load<Section>("Store/skins");

        Assert.NotNull(copy);
        Assert.NotSame(authored, copy);
        // The authored asset was given no name, so this one comes from the path it was registered
        // under.
        Assert.Equal("Store/skins", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.offset);
        // The copy is changed at three depths, in a nested item, the list and the dictionary; a
        // shallow copy would pass these changes on to the authored asset.
        copy.items[0].isUnlock = true;
        copy.items.Add(new Item());
        copy.prices["hat01"] = 1;
        Assert.False(authored.items[0].isUnlock);
        Assert.Equal(2, authored.items.Count);
        Assert.Equal(100, authored.prices["hat01"]);
        // one item reached two ways stays one item in the copy; other assets stay shared
        Assert.Same(copy.items[0], copy.featured[0]);
        Assert.Same(picture, copy.items[0].icon);
        Assert.Same(picture, copy.banner);
        Assert.NotSame(Resources.Load<Section>("Store/skins"), copy);
    }

    [Fact]
    public void Load_GivesNullAndAWarning_WhenMissingOrOfAnotherType()
    {
        Resources.Register("other", new Other());
        using var log = Log.Capture();

        Assert.Null(Resources.Load<Section>("missing"));
        // An asset of the wrong type is treated like a missing one: null and one warning, not a
        // cast exception.
        Assert.Null(Resources.Load<Section>("other"));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());

        Resources.Clear();
        Assert.Null(Resources.Load<Other>("other"));
    }

    [Fact]
    public void Json_RoundTripsPublicFields()
    {
        var item = new Item { id = "hat01", isUnlock = true, isSelected = false, quantity = 3, Label = "Hat" };

        var json = DataAsset.ToJson(item);
        var back = DataAsset.FromJson<Item>(json);

        // The text is compact, with no space after the colon, which the search strings rely on.
        Assert.Contains("\"isUnlock\":true", json, StringComparison.Ordinal);
        Assert.Contains("\"quantity\":3", json, StringComparison.Ordinal);
        Assert.Equal(("hat01", true, false, 3, "Hat"), (back.id, back.isUnlock, back.isSelected, back.quantity, back.Label));
    }

    [Fact]
    public void FromJsonOverwrite_SetsOnlyTheMembersInTheText()
    {
        var picture = new Picture();
        var item = new Item { id = "hat01", quantity = 1, icon = picture, Label = "Hat" };

        // The unknown member is skipped, and id and icon keep their values because the text does
        // not name them.
        DataAsset.FromJsonOverwrite("{\"isUnlock\":true,\"quantity\":5,\"unknown\":1,\"Label\":\"New\"}", item);

        Assert.Equal(("hat01", true, 5, "New"), (item.id, item.isUnlock, item.quantity, item.Label));
        Assert.Same(picture, item.icon);
        // An array instead of an object and a text that breaks off both throw. ThrowsAny is needed
        // because the parser may throw a subclass of JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => DataAsset.FromJsonOverwrite("[1]", item));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => DataAsset.FromJsonOverwrite("{\"quantity\":", item));
    }

    [Fact]
    public void AnItemsState_SurvivesARestart_AsJsonInThePreferences()
    {
        var item = new Item { id = "hat01", isUnlock = true, quantity = 2 };
        Preferences.SetString("hat01_skins", DataAsset.ToJson(item));
        Restart();

        // The fresh item starts locked with quantity 0, so the values checked below must come from
        // the saved text.
        var fresh = new Item { id = "hat01" };
        DataAsset.FromJsonOverwrite(Preferences.GetString("hat01_skins"), fresh);
        Assert.True(fresh.isUnlock);
        Assert.Equal(2, fresh.quantity);
    }
}
