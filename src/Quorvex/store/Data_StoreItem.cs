namespace Quorvex.Store;

/// <summary>
/// An item of the store: authored values plus its state (<see cref="isUnlock"/>, <see cref="isSelected"/>,
/// <see cref="quantity"/>). The store's rules act on run-time copies, never on the authored asset.
/// </summary>
public sealed class Data_StoreItem : DataAsset
{
    /// <summary>On run-time copies: the copied section that holds the item.</summary>
    public Data_StoreSection? section;

    public string _name = "";

    public string exhibitionName = "";

    public string id = "";

    public Sprite? sprite;

    /// <summary>A locked item can be neither bought nor used.</summary>
    public bool isUnlock = true;

    /// <summary>The item is in use (selected, enabled).</summary>
    public bool isSelected;

    /// <summary>How many the player owns.</summary>
    public float quantity;

    public float price;

    public Currencies currency = Currencies.Coins;

    /// <summary>Raised after a successful purchase of this item.</summary>
    public AuthoredEvent OnBuy = new();

    /// <summary>Raised after a successful use of this item.</summary>
    public AuthoredEvent OnUse = new();

    /// <summary>A run-time copy: the authored values and state, with events of its own that keep the authored calls.</summary>
    internal Data_StoreItem Copy(Data_StoreSection copiedSection)
    {
        var copy = (Data_StoreItem)MemberwiseClone();
        copy.section = copiedSection;
        copy.OnBuy = new AuthoredEvent { Calls = [.. OnBuy.Calls] };
        copy.OnUse = new AuthoredEvent { Calls = [.. OnUse.Calls] };
        return copy;
    }

    /// <summary>Puts the state back to that of <paramref name="authored"/>.</summary>
    internal void ResetStateTo(Data_StoreItem authored)
    {
        isUnlock = authored.isUnlock;
        isSelected = authored.isSelected;
        quantity = authored.quantity;
    }
}
