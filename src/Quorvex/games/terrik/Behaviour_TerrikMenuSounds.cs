using Quorvex.Store;

/// <summary>The menu's sounds: a purchase, a refused one, a pick, and the buttons' clicks.</summary>
public sealed class Behaviour_TerrikMenuSounds : Behaviour
{
    private Quorvex.Store.Manager_Store? _store;

    protected override void Start()
    {
        _store = Quorvex.Store.Manager_Store.Live;
        _store?.EnsureInstances();
        _store?.OnBuyItemEvents.AddListener(Bought);
        _store?.OnFailBuyItemEvents.AddListener(Refused);
        foreach (var item in Items())
            item.OnUse.AddListener(Click);
    }

    // the store outlives the menu
    protected override void OnDestroy()
    {
        _store?.OnBuyItemEvents.RemoveListener(Bought);
        _store?.OnFailBuyItemEvents.RemoveListener(Refused);
        foreach (var item in Items())
            item.OnUse.RemoveListener(Click);
    }

    private IEnumerable<Data_StoreItem> Items() => _store?.instancedSections.SelectMany(s => s.instancedItens) ?? [];

    /// <summary>For buttons: the click sound.</summary>
    public void Click() => Terrik_Sounds.Play(Terrik_Sounds.Click);

    private void Bought() => Terrik_Sounds.Play(Terrik_Sounds.Buy);

    private void Refused() => Terrik_Sounds.Play(Terrik_Sounds.Fail);
}
