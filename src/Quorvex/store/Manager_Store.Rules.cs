/*
 * Decides whether a run-time item may be bought or used, applies the change and saves it. BuyItem
 * and UseItem first ask CanBuyItem or CanUseItem, which log the reason for a refusal through
 * Refuse; on refusal the shared failure event is raised and the item stays as it was. A purchase
 * takes the price, adds one, raises the item's event, saves, and then raises the store's event. A
 * use follows the section's mode and ends with a save of all copied items.
 */
using System.Globalization;

namespace Quorvex.Store;

public sealed partial class Manager_Store
{
    /// <summary>Buys one of a run-time item if the rules allow it; a refusal raises <see cref="OnFailBuyItemEvents"/>.</summary>
    public void BuyItem(Data_StoreItem? instanceItem)
    {
        if (instanceItem is null)
        {
            Log.Warning("Cannot buy an item that is not bound to the store.", this);
            OnFailBuyItem(instanceItem);
            return;
        }
        if (CanBuyItem(instanceItem))
        {
            OnBuyItem(instanceItem);
            return;
        }
        OnFailBuyItem(instanceItem);
        Log.Warning("Cannot buy " + instanceItem._name, this);
    }

    /// <summary>Uses a run-time item by its section's use mode if the rules allow it; a refusal raises <see cref="OnFailBuyItemEvents"/>.</summary>
    public void UseItem(Data_StoreItem? instanceItem)
    {
        if (instanceItem is null || !CanUseItem(instanceItem))
        {
            OnFailBuyItem(instanceItem);
            Log.Warning("Cannot use item " + (instanceItem?._name ?? "that is not bound to the store"), this);
            return;
        }
        // An item without a section is treated as Switch; UnselectAllItensOnSection then does
        // nothing and the item is simply selected.
        switch (instanceItem.section?.useMode ?? Data_StoreSection.UseMode.Switch)
        {
            case Data_StoreSection.UseMode.Switch:
                // Clearing comes first because it covers this item too; after the assignment below
                // it would undo the new selection.
                UnselectAllItensOnSection(instanceItem.section);
                // Scheduled by name for 0.1 seconds later, so the redraw sees the selection set
                // below.
                Invoke(nameof(UpdateAllViews), 0.1f);
                instanceItem.isSelected = true;
                instanceItem.OnUse.Invoke();
                Log.Info("Swtiched to " + instanceItem._name, this);
                break;
            case Data_StoreSection.UseMode.MultiSelect:
                instanceItem.isSelected = !instanceItem.isSelected;
                instanceItem.OnUse.Invoke();
                Log.Info("Enabled " + instanceItem._name, this);
                break;
            case Data_StoreSection.UseMode.Consume:
                float before = instanceItem.quantity;
                // CanUseItem required at least 1, so this does not go below zero: 1 becomes 0 and
                // 2.5 becomes 1.5.
                instanceItem.quantity -= 1f;
                instanceItem.OnUse.Invoke();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Consumed 1 of {0} {1}", before, instanceItem._name), this);
                break;
        }
        SaveItensState();
    }

    /// <summary>Raises <see cref="OnFailBuyItemEvents"/> only.</summary>
    public void OnFailBuyItem(Data_StoreItem? instanceItem)
    {
        _ = instanceItem;
        OnFailBuyItemEvents.Invoke();
    }

    private bool CanBuyItem(Data_StoreItem item)
    {
        if (!item.isUnlock)
            return Refuse("Item " + item._name + " is locked to buy.");
        var manager = GameManager.instance;
        if (!manager.IsAlive())
            return Refuse("Item " + item._name + " cannot be bought: no game manager holds the balances in this scene.");
        float balance = item.currency == Currencies.Gems ? manager.gems : manager.coins;
        // Written as a negated comparison so that a NaN price or balance is refused too; a price
        // equal to the balance passes.
        if (!(item.price <= balance))
            return Refuse("Item " + item._name + " is too expensive.");
        // A missing section counts as non-consumable, since null differs from Consumable. Any
        // quantity above zero blocks the purchase then, so 0.5 does as well.
        if (item.quantity > 0f && item.section?.buyMode != Data_StoreSection.BuyMode.Consumable)
            return Refuse("Item " + item._name + " is non-consumable (can only have 1).");
        return true;
    }

    private bool CanUseItem(Data_StoreItem item)
    {
        if (!item.isUnlock)
            return Refuse("Cannot use item " + item._name + ", it`s locked.");
        // a fraction or a negative count left by a game's own change is no item to use
        if (!(item.quantity >= 1f))
            return Refuse("Cannot use item " + item._name + ", you have none of them.");
        return true;
    }

    private bool Refuse(string message)
    {
        Log.Warning(message, this);
        return false;
    }

    // the price is taken first, so a listener that reads the balance or throws never sees an item given away
    private void OnBuyItem(Data_StoreItem item)
    {
        WithdrawItemPrice(item);
        item.quantity += 1f;
        // The count is already raised when listeners run, and the save comes after them, so
        // changes they make to copied items are stored too.
        item.OnBuy.Invoke();
        Log.Info("Buy " + item._name + " sucess.", this);
        SaveItensState();
        OnBuyItemEvents.Invoke();
    }

    private static void WithdrawItemPrice(Data_StoreItem item)
    {
        // CanBuyItem has found the manager alive earlier in the same purchase, which is what the
        // null-forgiving mark relies on.
        var manager = GameManager.instance!;
        if (item.currency == Currencies.Gems)
            manager.AddGems(-item.price);
        else
            manager.AddCoins(-item.price);
    }

    private static void UnselectAllItensOnSection(Data_StoreSection? section)
    {
        if (section is null)
            return;
        foreach (var item in section.instancedItens)
            item.isSelected = false;
    }
}
