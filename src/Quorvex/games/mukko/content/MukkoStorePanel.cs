/*
 * Lays out the store once, hidden, and hands the parts that change later to the screens object and
 * to each card's Behaviour_StoreSkin. Build places the title, wallet and two groups of cards,
 * calling SkinCard for each skin. A card carries only a type and an index, and its buttons call
 * back into the screens object with the card's own view as the argument.
 */
using static Quorvex.Content.Mukko.MukkoArt;

namespace Quorvex.Content.Mukko;

/// <summary>The skin store panel: one card per virus skin and per background, each with a <see cref="Behaviour_StoreSkin"/>.</summary>
internal static class MukkoStorePanel
{
    // a dark amber: the prices read on the light card
    private static readonly Color PriceInk = Color.FromHex("#A85A00");

    public static SceneObject Build(Transform page, Behaviour_Mukko_Screens screens)
    {
        var root = MukkoScene.Layer(page, "Skin Store");
        // Added before the other elements, as their backing, and set to catch the pointer so that
        // a press between the cards stops at the panel.
        UiKit.Picture(root.Transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(500f, 760f), UiKit.Paper, UiKit.Rounded, catchesPointer: true);
        UiKit.Label(root.Transform, "Title", "Skins", Anchor.Center, new Vector2(0f, 340f), new Vector2(400f, 60f), 44, Ink, bold: true);
        // the wallet, so the player sees what the coins buy without closing the store
        UiKit.Picture(root.Transform, "Coin Icon", Anchor.Center, new Vector2(150f, 340f), new Vector2(26f, 26f), Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32));
        screens.storeCoins = UiKit.Label(root.Transform, "Coins", "0", Anchor.Center, new Vector2(212f, 340f), new Vector2(90f, 40f), 24, Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        UiKit.Label(root.Transform, "Viruses", $"Viruses - {VirusPrice:0} coins", Anchor.Center, new Vector2(0f, 295f), new Vector2(400f, 30f), 20, Ink);
        // Three to a row: index 4 gives column 1 and row 1, so x is 0 and y is 40. The second row
        // ends at y -40, just above the Backgrounds heading, so a seventh virus needs a new
        // layout.
        for (int i = 0; i < Viruses.Length; i++)
            SkinCard(root.Transform, screens, 0, i, Viruses[i].Name, VirusPrice, new Vector2(-150f + (i % 3) * 150f, 205f - (i / 3) * 165f));
        UiKit.Label(root.Transform, "Backgrounds", $"Backgrounds - {BackgroundPrice:0} coins", Anchor.Center, new Vector2(0f, -60f), new Vector2(400f, 30f), 20, Ink);
        // A single row at x -150, 0 and 150; a fourth card would be centred at 300, outside a
        // panel that reaches 250 to either side.
        for (int i = 0; i < Backgrounds.Length; i++)
            SkinCard(root.Transform, screens, 1, i, Backgrounds[i], BackgroundPrice, new Vector2(-150f + i * 150f, -165f));
        screens.storeRefused = UiKit.Label(root.Transform, "Refused", "Not enough coins", Anchor.Center, new Vector2(0f, -270f), new Vector2(400f, 28f), 22, UiKit.Bad, bold: true).SceneObject;
        screens.storeRefused.SetActive(false);
        UiKit.Button(root.Transform, "Close", "Close", Anchor.Center, new Vector2(0f, -325f), new Vector2(200f, 64f), UiKit.Action)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.CloseStore));
        // The panel starts closed, and whoever receives the returned object opens it by activating
        // it.
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static void SkinCard(Transform parent, Behaviour_Mukko_Screens screens, int type, int index, string name, float price, Vector2 at)
    {
        var card = UiKit.Element(parent, name + " Card", Anchor.Center, at, new Vector2(140f, 160f));
        // The two numbers must match the order of MukkoScene.SkinTypes, where 0 is the viruses and
        // 1 the backgrounds.
        var view = card.SceneObject.AddComponent<Behaviour_StoreSkin>(s =>
        {
            s.skinTypeId = type;
            s.skinId = index;
        });
        UiKit.Picture(card.Transform, "Back", Anchor.Center, Vector2.Zero, new Vector2(136f, 156f), Ink.WithAlpha(0.08f), UiKit.Rounded);
        view.skinPic = UiKit.Picture(card.Transform, "Picture", Anchor.Center, new Vector2(0f, 35f), new Vector2(64f, 64f), Color.White);
        UiKit.Label(card.Transform, "Name", name, Anchor.Center, new Vector2(0f, -12f), new Vector2(136f, 24f), 18, Ink, bold: true);
        view.pricePanel = UiKit.Label(card.Transform, "Price", $"{price:0}", Anchor.Center, new Vector2(0f, -34f), new Vector2(136f, 20f), 16, PriceInk, bold: true).SceneObject;
        view.buyButton = UiKit.Button(card.Transform, "Buy", "Buy", Anchor.Center, new Vector2(0f, -60f), new Vector2(110f, 36f), UiKit.Good, fontSize: 20)
            .SceneObject;
        // Parent of the Equip button and the Equipped label, so hiding it hides both. Its -50 plus
        // their -10 puts them at -60, the place of the Buy button they replace.
        view.ownedPanel = UiKit.Element(card.Transform, "Owned", Anchor.Center, new Vector2(0f, -50f), new Vector2(136f, 50f)).SceneObject;
        view.equipButton = UiKit.Button(view.ownedPanel.Transform, "Equip", "Equip", Anchor.Center, new Vector2(0f, -10f), new Vector2(110f, 36f), UiKit.Action, fontSize: 20)
            .SceneObject;
        view.equipedIcon = UiKit.Label(view.ownedPanel.Transform, "Equipped", "Equipped", Anchor.Center, new Vector2(0f, -10f), new Vector2(136f, 30f), 18, UiKit.Good, bold: true).SceneObject;
        // Passing the view lets one method on the screens object serve all the cards.
        view.buyButton.GetComponent<Button>()!.OnClick.AddCall(screens, nameof(Behaviour_Mukko_Screens.BuySkin), view);
        view.equipButton.GetComponent<Button>()!.OnClick.AddCall(screens, nameof(Behaviour_Mukko_Screens.EquipSkin), view);
        // authored as a skin not owned: the card turns to its owned side once the skin is (and only then)
        view.ownedPanel.SetActive(false);
        // Switched off separately from their parent, so activating the owned side alone shows
        // neither; each has to be turned on for the skin's state.
        view.equipButton.SetActive(false);
        view.equipedIcon.SetActive(false);
    }
}
