namespace Quorvex.Store;

/// <summary>
/// One item on a store screen: bound at run time to the store's copy of its authored item, with buy and use
/// buttons, and drawn in one of four modes whenever the item is bought or used.
/// </summary>
public sealed partial class View_StoreItem : Behaviour
{
    public enum ViewMode
    {
        Lock = 0,
        Buyable = 1,
        Selectable = 2,
        Select = 3,
    }

    public ViewMode _viewMode;

    /// <summary>The authored section the view belongs to; may be empty.</summary>
    public Data_StoreSection? targetSection;

    /// <summary>The authored item the view shows.</summary>
    public Data_StoreItem? targetItem;

    /// <summary>The store's copy of the section, once bound.</summary>
    public Data_StoreSection? section;

    /// <summary>The store's copy of the item, once bound.</summary>
    public Data_StoreItem? item;

    public SceneObject? _lockViewObj;
    public SceneObject? _buyableViewObj;
    public SceneObject? _selectableViewObj;
    public SceneObject? _selectViewObj;

    public List<Image> _itemImgFields = [];
    public List<Image> _currencyImgFields = [];
    public List<Text> _nameShowerTexts = [];
    public List<Text> _quantityShowerTexts = [];
    public List<Text> _priceShowerTexts = [];

    // the item whose events hold this view's redraw, so a rebind never subscribes twice
    private Data_StoreItem? _subscribed;

    // the store that built this view, for its icons while no store is live yet (the scene being built)
    [NonSerialized] internal Manager_Store? _builder;

    protected override void OnEnable() => Invoke(nameof(EnableBehaviour), 0.1f);

    protected override void OnDisable() => RemoveFromStore();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>The buy button: buys the bound item.</summary>
    public void BuyItem()
    {
        if (Store() is { } store && Bound())
            store.BuyItem(item);
    }

    /// <summary>The use or select button: uses the bound item.</summary>
    public void UseItem()
    {
        if (Store() is { } store && Bound())
            store.UseItem(item);
    }

    public void ChangeSection(Data_StoreSection? instanceSection) => section = instanceSection;

    public void ChangeItem(Data_StoreItem? instanceItem)
    {
        item = instanceItem;
        SetItemEvents();
        UpdateView();
    }

    private void EnableBehaviour()
    {
        var store = Manager_Store.Live;
        if (store is null)
        {
            UpdateView();
            return;
        }
        SetOnStore(store);
        store.UpdateItensOnView(this);
        UpdateView();
    }

    private void SetOnStore(Manager_Store store)
    {
        if (!store.itemViews.Contains(this))
            store.itemViews.Add(this);
    }

    private void RemoveFromStore() => Manager_Store.Live?.itemViews.Remove(this);

    internal void SetItemEvents()
    {
        if (_subscribed == item)
            return;
        Unsubscribe();
        if (item is null)
            return;
        item.OnBuy.AddListener(OnItemBuy);
        item.OnUse.AddListener(OnItemUse);
        _subscribed = item;
    }

    private void Unsubscribe()
    {
        if (_subscribed is null)
            return;
        _subscribed.OnBuy.RemoveListener(OnItemBuy);
        _subscribed.OnUse.RemoveListener(OnItemUse);
        _subscribed = null;
    }

    // the item copies outlive the view's scene
    private void OnItemBuy() => UpdateView();

    private void OnItemUse() => UpdateView();

    private Manager_Store? Store()
    {
        var store = Manager_Store.Live;
        if (store is null)
            Log.Warning("No item store to take the press of " + Name + ".", this);
        return store;
    }

    // a press in the first tenth after the view was enabled binds it on the spot
    private bool Bound()
    {
        if (item is null && Manager_Store.Live is { } store && targetItem is not null)
        {
            store.EnsureInstances();
            SetOnStore(store);
            store.UpdateItensOnView(this);
        }
        if (item is not null)
            return true;
        Log.Warning("The view " + Name + " is not bound to a store item yet.", this);
        return false;
    }
}
