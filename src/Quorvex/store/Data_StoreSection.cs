namespace Quorvex.Store;

/// <summary>A group of store items that share how they are owned (<see cref="BuyMode"/>) and used (<see cref="UseMode"/>).</summary>
public sealed class Data_StoreSection : DataAsset
{
    public enum BuyMode
    {
        /// <summary>At most one owned.</summary>
        NonConsumable = 0,

        /// <summary>Any number owned.</summary>
        Consumable = 1,
    }

    public enum UseMode
    {
        /// <summary>One selected item per section.</summary>
        Switch = 0,

        /// <summary>Each item toggles on its own.</summary>
        MultiSelect = 1,

        /// <summary>Using spends one.</summary>
        Consume = 2,
    }

    /// <summary>Key for lookups and messages; sections with equal names are merged at start (the first wins).</summary>
    public string _name = "";

    /// <summary>Part of every saved key of its items.</summary>
    public string id = "";

    public BuyMode buyMode;

    public UseMode useMode;

    /// <summary>A template object with a <see cref="View_StoreItem"/>: one copy is built per item.</summary>
    public SceneObject? viewPrefab;

    /// <summary>The authored items, in display order.</summary>
    public List<Data_StoreItem> items = [];

    /// <summary>On run-time copies: the copied items.</summary>
    public List<Data_StoreItem> instancedItens = [];

    /// <summary>A run-time copy without items; <see cref="Manager_Store"/> fills <see cref="instancedItens"/>.</summary>
    internal Data_StoreSection Copy()
    {
        var copy = (Data_StoreSection)MemberwiseClone();
        copy.items = [.. items];
        copy.instancedItens = [];
        return copy;
    }
}
