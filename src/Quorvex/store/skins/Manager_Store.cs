/// <summary>
/// The skin store: skins grouped in types, each type with one price and one equipped skin. Ownership is kept in
/// the preferences; which skin is equipped is not, and the game equips its own at start. One per scene (the last
/// created is <see cref="instance"/>); the item store of <c>Quorvex.Store</c> is a different class with the same name.
/// </summary>
public sealed class Manager_Store : SceneInstance<Manager_Store>
{
    public const string FIRST_TIME_KEY = "firstTime";

    public GenericType[] skinsType = [];

    public static string OwnedKey(int typeID, int skinID) => $"{typeID}-{skinID}-owned";

    protected override void Start()
    {
        if (Preferences.GetInt(FIRST_TIME_KEY, 0) == 1)
        {
            LoadSkins();
            return;
        }
        Preferences.SetInt(FIRST_TIME_KEY, 1);
        SaveSkins();
    }

    /// <summary>
    /// Buys a skin at its type's price, saving the balance and the ownership, and equips it. A skin already owned is
    /// only equipped; a balance below the price changes nothing. Only a purchase made is reported.
    /// </summary>
    public bool BuySkin(int typeID, int skinID)
    {
        var type = skinsType[typeID];
        var skin = type.skins[skinID];
        if (skin.owned)
        {
            EquipSkin(typeID, skinID);
            return true;
        }
        var game = GameManager.instance;
        if (!game.IsAlive() || game.coins < type.price)
            return false;
        game.coins -= type.price;
        game.SaveCoins();
        skin.owned = true;
        EquipSkin(typeID, skinID);
        SaveSkins();
        Manager_Analytics.SendEngineEvent(Manager_Analytics.PurchaseSkin, new Dictionary<string, object>
        {
            ["skinType"] = type._name,
            ["skinName"] = skin.skinName,
        });
        return true;
    }

    /// <summary>Gives a skin (a gift): owned, equipped and saved, with no coins spent and nothing reported.</summary>
    public void FreeSkin(int typeID, int skinID)
    {
        skinsType[typeID].skins[skinID].owned = true;
        EquipSkin(typeID, skinID);
        SaveSkins();
    }

    /// <summary>Equips a skin in place of its type's current one; ownership is not checked.</summary>
    public void EquipSkin(int typeID, int skinID)
    {
        var type = skinsType[typeID];
        UnequipSkin(typeID, type.current);
        type.current = skinID;
        type.skins[skinID].equiped = true;
    }

    public void UnequipSkin(int typeID, int skinID)
    {
        var skins = skinsType[typeID].skins;
        if (skinID >= 0 && skinID < skins.Count)
            skins[skinID].equiped = false;
    }

    /// <summary>The name of the type's first equipped skin, in list order; null when none is.</summary>
    public string? GetEquipedSkinName(int typeID)
        => skinsType[typeID].skins.Find(s => s.equiped)?.skinName;

    public void SaveSkins()
    {
        for (int t = 0; t < skinsType.Length; t++)
        {
            var skins = skinsType[t].skins;
            for (int s = 0; s < skins.Count; s++)
                Preferences.SetInt(OwnedKey(t, s), skins[s].owned ? 1 : 0);
        }
    }

    /// <summary>Reads back every skin's ownership; a skin with no stored entry (added since) keeps its authored one.</summary>
    public void LoadSkins()
    {
        for (int t = 0; t < skinsType.Length; t++)
        {
            var skins = skinsType[t].skins;
            for (int s = 0; s < skins.Count; s++)
            {
                string key = OwnedKey(t, s);
                if (Preferences.HasKey(key))
                    skins[s].owned = Preferences.GetInt(key, 0) == 1;
            }
        }
    }
}
