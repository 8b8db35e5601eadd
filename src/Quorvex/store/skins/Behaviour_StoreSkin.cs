/// <summary>
/// The button panel of one skin: its picture, and either its price and buy button or, once owned, its equip
/// button and equipped mark. Objects are switched only when their visibility has to change.
/// </summary>
public sealed class Behaviour_StoreSkin : Behaviour
{
    public int skinTypeId;

    public GenericSkin? skin;

    public Image? skinPic;

    public int skinId;

    public SceneObject? buyButton;
    public SceneObject? equipButton;
    public SceneObject? equipedIcon;
    public SceneObject? pricePanel;
    public SceneObject? ownedPanel;

    protected override void Update()
    {
        UpdateSkin();
        UpdateSkinData();
    }

    public void Buyskin() => Manager_Store.instance?.BuySkin(skinTypeId, skinId);

    public void Equip() => Manager_Store.instance?.EquipSkin(skinTypeId, skinId);

    public void UpdateSkin()
    {
        if (Manager_Store.instance.IsAlive())
            skin = Manager_Store.instance.skinsType[skinTypeId].skins[skinId];
    }

    public void UpdateSkinData()
    {
        if (skin is null)
            return;
        if (skinPic.IsAlive() && skinPic.Sprite != skin.skinSprite)
            skinPic.Sprite = skin.skinSprite;
        bool buyShown = buyButton?.ActiveSelf ?? false;
        if (!skin.owned && !buyShown)
        {
            Show(buyButton, true);
            Show(pricePanel, true);
            Show(ownedPanel, false);
        }
        else if (skin.owned && buyShown)
        {
            Show(buyButton, false);
            Show(pricePanel, false);
            Show(ownedPanel, true);
        }
        if (!skin.owned)
            return;
        Show(equipButton, !skin.equiped);
        Show(equipedIcon, skin.equiped);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o is not null && o.ActiveSelf != shown)
            o.SetActive(shown);
    }
}
