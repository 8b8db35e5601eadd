/*
 * Builds the menu scene: the shared managers, camera and sounds first, then one canvas with title,
 * coin balance, character cards, buff card and Play button. Cards are copies of a template that
 * the store manager makes for each item of a section. Pressing Play switches on a hidden loading
 * overlay, whose interstitial component holds the inactive loader that starts the match. A
 * hidden-again notice tells the player when a purchase fails for lack of coins.
 */
using Quorvex.Store;

namespace Quorvex.Content.Terrik;

/// <summary>The menu: the coin balance, the character store, the start-bigger buff and the Play button.</summary>
internal static class TerrikMenuScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        // while the scene is built the store is not awake yet: its views are built through this copy and bind by name to the live one
        var store = TerrikContent.KeptManagers();
        // Kept in a variable because the Play button below calls its Click method.
        var sounds = TerrikContent.Game("Menu Game").AddComponent<Behaviour_TerrikMenuSounds>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = TerrikArt.Sky;

        var root = new SceneObject("Menu Canvas");
        var canvas = TerrikUi.Canvas(root, 0).Transform;
        var top = new Vector2(0.5f, 1f);
        TerrikUi.Label(canvas, "Title", top, new Vector2(0f, -70f), new Vector2(480f, 90f), 64, Color.White, "Terrik");
        TerrikUi.Label(canvas, "Subtitle", top, new Vector2(0f, -125f), new Vector2(480f, 40f), 22, TerrikArt.Ink, "Paint the map. Cut your rivals.").Outline = false;
        TerrikUi.Picture(canvas, "Coin Icon", top, new Vector2(-45f, -175f), new Vector2(34f, 34f), TerrikUi.Coin, Color.White);
        // the balance starts a little right of the coin, so its outline never touches it
        var coins = TerrikUi.Label(canvas, "Coins", top, new Vector2(42f, -175f), new Vector2(120f, 40f), 30, TerrikArt.Gold, "0");
        coins.Alignment = TextAnchor.MiddleLeft;
        // The viewer sits on the label's own object; the "0" given above is only the text until
        // the balance is shown.
        coins.SceneObject.AddComponent<Behaviour_TerrikMenuCoinViewer>();

        // A second set of section data, separate from the store's own. Only these copies get a
        // viewPrefab here.
        var sections = TerrikContent.StoreSections();
        var shelf = TerrikUi.Element(canvas, "Characters", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(500f, 520f)).Transform;
        // The template has to be set before the views are made, since the store builds the cards
        // from it. Element 0 is the characters section.
        sections[0].viewPrefab = CardTemplate(select: true);
        var cards = store.InstanceViewsOfSection(sections[0], shelf, editorMode: false);
        for (int i = 0; i < cards.Count; i++)
        {
            var rect = cards[i].GetComponent<RectTransform>()!;
            // Four cards per row, centred: column 0 is at -183 and column 3 at 183. Card 5 has
            // column 1 and, by integer division, row 1, so it lands at (-61, -35). Steps of 122
            // and 215 leave gaps of 10 and 15 around cards of 112 by 200.
            rect.AnchoredPosition = new Vector2(((i % 4) - 1.5f) * 122f, 180f - ((i / 4) * 215f));
        }

        var buffSection = sections[1];
        // The buff card buys again where a character card selects, hence a template of its own.
        buffSection.viewPrefab = CardTemplate(select: false);
        var buffShelf = TerrikUi.Element(canvas, "Buffs", new Vector2(0.5f, 0f), new Vector2(0f, 235f), new Vector2(500f, 120f)).Transform;
        foreach (var card in store.InstanceViewsOfSection(buffSection, buffShelf, editorMode: false))
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-150f, 0f);
        TerrikUi.Label(buffShelf, "Buff Hint", new Vector2(0.5f, 0.5f), new Vector2(90f, 0f), new Vector2(300f, 90f), 20, TerrikArt.Ink, "Start your next match\nwith a bigger land!").Outline = false;

        var loading = LoadingScreen(canvas);
        var play = TerrikUi.Button(canvas, "Play", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 90f), "Play", TerrikArt.Good, 44);
        // The overlay is switched on by this click, and its own components carry on from there;
        // the button itself loads no scene.
        play.OnClick.AddCall(loading, nameof(SceneObject.SetActive), true);
        play.OnClick.AddCall(sounds, nameof(Behaviour_TerrikMenuSounds.Click));

        var noCoins = TerrikUi.Picture(canvas, "Not Enough", new Vector2(0.5f, 0.5f), new Vector2(0f, -260f), new Vector2(380f, 70f), TerrikUi.Panel, TerrikArt.Bad);
        TerrikUi.Label(noCoins.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 60f), 26, Color.White, "Not enough coins!").Outline = false;
        noCoins.SceneObject.AddComponent<Behaviour_ShowOnStoreFailBuy>();
        // The notice is only disabled after 1.5 seconds, not destroyed, because this one object
        // has to serve again at the next failed purchase.
        noCoins.SceneObject.AddComponent<Behaviour_DestroyAfterTime>(d => { d.timeToDestroy = 1.5f; d.justDisable = true; });
    }

    /// <summary>A loading overlay: it shows an interstitial, then its loader starts the current match.</summary>
    private static SceneObject LoadingScreen(Transform canvas)
    {
        var screen = TerrikUi.Element(canvas, "Loading", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).SceneObject;
        // Stretching replaces the zero size given above, so the overlay covers the canvas at any
        // resolution.
        screen.GetComponent<RectTransform>()!.StretchToParent();
        TerrikUi.Shade(screen.Transform, 0.8f);
        TerrikUi.Label(screen.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 80f), 40, Color.White, "Loading...");
        var loader = new SceneObject("Scene Loader", screen.Transform);
        loader.AddComponent<Behaviour_TerrikStartMatch>();
        // The loader starts off, so the match does not start along with the overlay. The
        // interstitial component gets a reference to it and decides when it goes on.
        loader.SetActive(false);
        screen.AddComponent<Behaviour_TerrikLoadScreenInterstitial>(l => l.sceneLoaderGO = loader);
        // Switched off last, once its children and components are in place; the Play button turns
        // it on.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>An empty element covering its parent, to hold a group of elements.</summary>
    private static SceneObject Holder(Transform parent, string name)
    {
        var rect = TerrikUi.Element(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rect.StretchToParent();
        return rect.SceneObject;
    }

    /// <summary>A store card: the symbol in its colour, the name, and one object per mode (lock, buy, select, chosen).</summary>
    private static SceneObject CardTemplate(bool select)
    {
        var card = Template.Create("Card");
        var rect = card.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(112f, 200f);
        var t = card.Transform;
        var mid = new Vector2(0.5f, 0.5f);
        TerrikUi.Picture(t, "Back", mid, Vector2.Zero, new Vector2(112f, 200f), TerrikUi.Panel, Color.White.WithAlpha(0.85f));
        // The template has no picture of its own. The view lists this image in _itemImgFields and
        // so can give each card its item's sprite.
        var symbol = TerrikUi.Picture(t, "Symbol", mid, new Vector2(0f, 45f), new Vector2(76f, 76f), null, Color.White);
        var name = TerrikUi.Label(t, "Name", mid, new Vector2(0f, -14f), new Vector2(110f, 36f), 22, TerrikArt.Ink);
        name.Outline = false;

        // One holder per state of an item. The view receives all four and can swap whole groups,
        // so anything that belongs to one state must be placed under its holder.
        var locked = Holder(t, "Lock");
        var buyable = Holder(t, "Buyable");
        // The caption is empty because a coin and a price label are laid on the button instead.
        var buy = TerrikUi.Button(buyable.Transform, "Buy", mid, new Vector2(0f, -65f), new Vector2(100f, 50f), "", TerrikArt.Ink, 24);
        var price = TerrikUi.Label(buy.Transform, "Price", mid, new Vector2(12f, 0f), new Vector2(70f, 40f), 24, TerrikArt.Gold);
        var coin = TerrikUi.Picture(buy.Transform, "Coin", mid, new Vector2(-32f, 0f), new Vector2(24f, 24f), TerrikUi.Coin, Color.White);
        var selectable = Holder(t, "Selectable");
        var chosen = Holder(t, "Selected");
        var quantity = TerrikUi.Label(t, "Quantity", mid, new Vector2(36f, 80f), new Vector2(40f, 30f), 20, TerrikArt.Ink);
        quantity.Outline = false;
        // The count is hidden on characters, which are owned at most once, and shown on buffs,
        // which can be stacked.
        quantity.SceneObject.SetActive(!select);

        // The view ties the card's parts to the store. Its fields are lists, so several labels can
        // show the same value, which the buff card uses for its second price.
        var view = card.AddComponent<View_StoreItem>(v =>
        {
            (v._lockViewObj, v._buyableViewObj, v._selectableViewObj, v._selectViewObj) = (locked, buyable, selectable, chosen);
            v._itemImgFields.Add(symbol);
            v._nameShowerTexts.Add(name);
            v._priceShowerTexts.Add(price);
            v._currencyImgFields.Add(coin);
            v._quantityShowerTexts.Add(quantity);
        });
        // Wired after the view exists, because the view is the target of the click. The buyable
        // state uses it on both kinds of card.
        buy.OnClick.AddCall(view, nameof(View_StoreItem.BuyItem));
        if (select)
        {
            // Shown while the character is owned but not chosen; once chosen, the label in the
            // other holder takes its place.
            TerrikUi.Button(selectable.Transform, "Select", mid, new Vector2(0f, -65f), new Vector2(100f, 50f), "Pick", TerrikArt.Good, 24).OnClick.AddCall(view, nameof(View_StoreItem.UseItem));
            TerrikUi.Label(chosen.Transform, "Chosen", mid, new Vector2(0f, -65f), new Vector2(110f, 50f), 24, TerrikArt.Good, "Chosen").Outline = false;
        }
        else
        {
            // a bought buff stays buyable: more of it can be stacked for later matches
            var again = TerrikUi.Button(selectable.Transform, "Buy More", mid, new Vector2(0f, -65f), new Vector2(100f, 50f), "", TerrikArt.Ink, 24);
            again.OnClick.AddCall(view, nameof(View_StoreItem.BuyItem));
            var morePrice = TerrikUi.Label(again.Transform, "Price", mid, new Vector2(12f, 0f), new Vector2(70f, 40f), 24, TerrikArt.Gold);
            TerrikUi.Picture(again.Transform, "Coin", mid, new Vector2(-32f, 0f), new Vector2(24f, 24f), TerrikUi.Coin, Color.White);
            // Registers the second price label with the card's one view, so both buy buttons show
            // the item's price. Without it this label would stay blank.
            card.GetComponent<View_StoreItem>()!._priceShowerTexts.Add(morePrice);
        }
        return card;
    }
}
