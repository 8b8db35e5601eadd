namespace Quorvex.Store;

/// <summary>Shows its object (a "not enough coins" panel, say) whenever the store refuses a purchase or a use.</summary>
public sealed class Behaviour_ShowOnStoreFailBuy : Behaviour
{
    private Manager_Store? _store;

    protected override void Start()
    {
        _store = Manager_Store.Live;
        _store?.OnFailBuyItemEvents.AddListener(Show);
        SceneObject.SetActive(false);
    }

    // the store outlives this scene
    protected override void OnDestroy() => _store?.OnFailBuyItemEvents.RemoveListener(Show);

    private void Show()
    {
        if (this.IsAlive())
            SceneObject.SetActive(true);
    }
}
