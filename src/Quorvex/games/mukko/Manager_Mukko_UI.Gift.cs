/// <summary>The gift: a virus skin not yet owned, given free.</summary>
public sealed partial class Manager_Mukko_UI
{
    /// <summary>Coins the gift pays instead once every virus skin is owned.</summary>
    public float giftCoinsWhenAllOwned = 50f;

    /// <summary>
    /// Opens a ready gift: a virus skin drawn among those not owned, given, equipped and saved, its picture shown.
    /// With every skin owned the gift pays coins. A gift that is not ready does nothing.
    /// </summary>
    public void OpenGift()
    {
        if (Manager_Mukko.instance is not { giftReady: true } game)
            return;
        var store = Manager_Store.instance;
        var skins = store is { skinsType.Length: > 0 } ? store.skinsType[0].skins : [];
        var notOwned = Enumerable.Range(0, skins.Count).Where(i => !skins[i].owned).ToList();
        if (store is not null && notOwned.Count > 0)
        {
            int index = notOwned[Rng.Range(0, notOwned.Count)];
            store.FreeSkin(0, index);
            if (giftWinnedSkinImg.IsAlive())
            {
                giftWinnedSkinImg.Sprite = skins[index].skinSprite;
                giftWinnedSkinImg.SceneObject.SetActive(true);
            }
        }
        else
            EarnCoins(giftCoinsWhenAllOwned);
        Mukko_Sounds.Play(Mukko_Sounds.Gift);
        giftButton?.SetActive(false);
        giftCongratulationsPanel?.SetActive(true);
        giftNormalContinueButton?.SetActive(false);
        EndGift();
        game.giftReady = false;
    }
}
