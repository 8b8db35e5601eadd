/*
 * Draws one store item view from its bound item, or from the authored one while nothing is bound.
 * UpdateView hides the mode objects, works out _viewMode afresh, fills the listed images and
 * texts, and only then shows the object of the new mode. That last step reads _viewMode, so
 * UpdateViewMode has to run before it. The rest of the class calls UpdateView after a bind and
 * from the item's buy and use events.
 */
namespace Quorvex.Store;

public sealed partial class View_StoreItem
{
    /// <summary>Redraws the view: its mode object, picture, currency icon, name, price and quantity.</summary>
    public void UpdateView()
    {
        if (!this.IsAlive())
            return;
        DisableMyViews();
        UpdateViewMode();
        var shown = item ?? targetItem;
        UpdateItemImages(shown);
        UpdateCurrencyImages();
        UpdateNameTexts(shown);
        UpdatePriceTexts(shown);
        UpdateQuantityTexts(shown);
        ModeObject(_viewMode)?.SetActive(true);
    }

    private void DisableMyViews()
    {
        _lockViewObj?.SetActive(false);
        _buyableViewObj?.SetActive(false);
        _selectableViewObj?.SetActive(false);
        _selectViewObj?.SetActive(false);
    }

    /// <summary>
    /// The order of the tests decides: a locked item is Lock even if selected, and a selected one
    /// is Select even at quantity 0. Unlocked and unselected, quantity 1 gives Selectable and 0
    /// gives Buyable. Only the bound item counts, so an unbound view is Buyable whatever targetItem
    /// says.
    /// </summary>
    private void UpdateViewMode()
    {
        if (item is null)
            _viewMode = ViewMode.Buyable;
        else if (!item.isUnlock)
            _viewMode = ViewMode.Lock;
        else if (item.isSelected)
            _viewMode = ViewMode.Select;
        else if (item.quantity > 0f)
            _viewMode = ViewMode.Selectable;
        else
            _viewMode = ViewMode.Buyable;
    }

    private SceneObject? ModeObject(ViewMode mode) => mode switch
    {
        ViewMode.Lock => _lockViewObj,
        ViewMode.Buyable => _buyableViewObj,
        ViewMode.Selectable => _selectableViewObj,
        _ => _selectViewObj,
    };

    private void UpdateItemImages(Data_StoreItem? shown)
    {
        foreach (var image in _itemImgFields)
        {
            if (image is not null)
                image.Sprite = shown?.sprite;
        }
    }

    private void UpdateCurrencyImages()
    {
        // A live store wins over the builder. With neither, the currency pictures keep their
        // sprites and the rest of the redraw goes on.
        var store = Manager_Store.Live ?? (_builder.IsAlive() ? _builder : null);
        if (store is null)
        {
            Log.Warning("Currencies sprites at " + (targetItem?._name ?? "") + " will only update in play mode!.", this);
            return;
        }
        var currency = targetItem?.currency ?? Currencies.Coins;
        foreach (var image in _currencyImgFields)
        {
            if (image is not null)
                image.Sprite = currency == Currencies.Gems ? store.gemSprite : store.coinSprite;
        }
    }

    private void UpdateNameTexts(Data_StoreItem? shown)
    {
        foreach (var text in _nameShowerTexts)
        {
            if (text is not null)
                text.Value = shown?.exhibitionName ?? "";
        }
    }

    private void UpdatePriceTexts(Data_StoreItem? shown) => Write(_priceShowerTexts, shown?.price ?? 0f);

    private void UpdateQuantityTexts(Data_StoreItem? shown) => Write(_quantityShowerTexts, shown?.quantity ?? 0f);

    private static void Write(List<Text> texts, float value)
    {
        foreach (var text in texts)
        {
            if (text is not null)
                text.Value = Useful.GetFormatedScore(value, Useful.FormatedType.SpaceSeparated);
        }
    }
}
