/*
 * Registers and builds a scene that exercises the ad manager through buttons on one canvas.
 * Register hands Build to AppScenes under Name; Build then creates the managers, next the HUD
 * component with the controls that call it by method name, and near the end the promotion panel.
 * The HUD receives its text fields and the panel as they are made, so it has to be added before
 * them. Promotion assembles the panel, and Entry turns each catalogue game into one of its
 * entries.
 */
using Quorvex.Ads;
using Quorvex.Games;

namespace Quorvex.Content;

/// <summary>
/// A developer scene that puts the ad manager to work in the window: a banner at the bottom, buttons for an
/// interstitial and a rewarded video that pays coins into the wallet, and a cross-promotion panel for the
/// other games of the app.
/// </summary>
public static class AdsScene
{
    public const string Name = "Ads";

    public static void Register()
    {
        Data_AdmobIds.RegisterPlaceholders();
        AppScenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        // Repeated here so that a direct call of Build, without Register, also registers the ids
        // before the ad manager is added.
        Data_AdmobIds.RegisterPlaceholders();
        CheckScene.Stage(UiKit.Sky);
        CheckScene.Floor(UiKit.Paper);

        // Behaviour_AdsHud.Start looks up Manager_AdMob.instance once and subscribes to nothing
        // when it is null, so the manager is added ahead of the HUD.
        new SceneObject("Ads").AddComponent<Manager_AdMob>();
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        var canvas = UiKit.Canvas("Canvas");
        canvas.SceneObject.AddComponent<GameManager>();
        // The entry's name has to equal the "Click" that Behaviour_AdsHud.Pressed asks for.
        canvas.SceneObject.AddComponent<Manager_Audio>(a => a.audios = [new Audio { _name = "Click", clip = ClipSynth.ForName("Click") }]);
        canvas.SceneObject.AddComponent<Behaviour_ShowBanner>();
        var hud = canvas.SceneObject.AddComponent<Behaviour_AdsHud>();

        UiKit.Label(canvas.Transform, "Title", "Ads check", Anchor.Top, new Vector2(0f, -24f), new Vector2(500f, 56f), 40, bold: true);
        hud.statusText = UiKit.Label(canvas.Transform, "Status", "", Anchor.Top, new Vector2(0f, -90f), new Vector2(500f, 60f), 22);
        // The button columns sit at x -130 and 130, so 260 apart; a width of 240 leaves a gap of
        // 20 between them.
        var interstitial = UiKit.Button(canvas.Transform, "Interstitial Button", "Interstitial", Anchor.Top, new Vector2(-130f, -170f), new Vector2(240f, 64f), UiKit.Action).Calls(hud, nameof(Behaviour_AdsHud.Pressed));
        interstitial.SceneObject.AddComponent<Behaviour_InterstitialButton>();
        // The "+10" is plain text and does not follow Behaviour_AdsHud.RewardCoins, so change both
        // together.
        UiKit.Button(canvas.Transform, "Rewarded +10 Button", "Rewarded +10", Anchor.Top, new Vector2(130f, -170f), new Vector2(240f, 64f), UiKit.Gold).Calls(hud, nameof(Behaviour_AdsHud.Rewarded));
        UiKit.Button(canvas.Transform, "Banner Button", "Banner", Anchor.Top, new Vector2(-130f, -250f), new Vector2(240f, 64f), UiKit.Good).Calls(hud, nameof(Behaviour_AdsHud.Banner));
        UiKit.Button(canvas.Transform, "Remove ads Button", "Remove ads", Anchor.Top, new Vector2(130f, -250f), new Vector2(240f, 64f), UiKit.Bad).Calls(hud, nameof(Behaviour_AdsHud.KillAds));
        // The coins hang on this component's event and not on the button, whose press only asks
        // for the video.
        canvas.SceneObject.AddComponent<Behaviour_OnRewarded>(r => r._event.AddCall(hud, nameof(Behaviour_AdsHud.PayReward)));
        hud.outcomesText = UiKit.Label(canvas.Transform, "Outcomes", "", Anchor.Top, new Vector2(0f, -330f), new Vector2(500f, 130f), 20);

        hud.promotion = Promotion(canvas);
        UiKit.Button(canvas.Transform, "Another game Button", "Another game", Anchor.Top, new Vector2(0f, -800f), new Vector2(300f, 64f), UiKit.Action).Calls(hud, nameof(Behaviour_AdsHud.NextOffer));
    }

    /// <summary>The cross-promotion panel: a card per other game of the app, its picture painted in code.</summary>
    private static Behaviour_InternalAD Promotion(Canvas canvas)
    {
        UiKit.Label(canvas.Transform, "More Games", "More games", Anchor.Top, new Vector2(0f, -480f), new Vector2(500f, 44f), 24);
        var rect = UiKit.Element(canvas.Transform, "Promotion", Anchor.Top, new Vector2(0f, -520f), new Vector2(200f, 200f));
        var picture = rect.SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var label = UiKit.Label(canvas.Transform, "Promotion Name", "", Anchor.Top, new Vector2(0f, -724f), new Vector2(500f, 40f), 26);
        var panel = rect.SceneObject.AddComponent<Behaviour_InternalAD>(p =>
        {
            p.image = picture;
            p.label = label;
            // Select passes each game's position along with it, and Entry uses that index to vary
            // the emblem.
            p.internalAds = [.. GameCatalog.All.Select(Entry)];
        });
        var button = rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = picture);
        button.OnClick.AddCall(panel, nameof(Behaviour_InternalAD.ClickAd));
        return panel;
    }

    private static InternalAd Entry(GameInfo game, int index) => new()
    {
        _name = game.Name,
        gameId = game.Id,
        urlAndroid = $"https://example.com/quorvex/android/{game.Id}",
        urlIos = $"https://example.com/quorvex/ios/{game.Id}",
        sprite = PromotionArt.Card(game.Accent, index),
    };
}
