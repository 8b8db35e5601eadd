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
        Data_AdmobIds.RegisterPlaceholders();
        CheckUi.CameraAndLight(CheckUi.Sky);
        CheckUi.Shape(PrimitiveType.Plane, CheckUi.Paper, Vector3.Zero, 1f);

        new SceneObject("Ads").AddComponent<Manager_AdMob>();
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        var canvas = CheckUi.Canvas("Canvas");
        canvas.SceneObject.AddComponent<GameManager>();
        canvas.SceneObject.AddComponent<Manager_Audio>(a => a.audios = [new Audio { _name = "Click", clip = ClipSynth.ForName("Click") }]);
        canvas.SceneObject.AddComponent<Behaviour_ShowBanner>();
        var hud = canvas.SceneObject.AddComponent<Behaviour_AdsHud>();

        CheckUi.Label(canvas, "Title", "Ads check", 24f, 40, height: 56f);
        hud.statusText = CheckUi.Label(canvas, "Status", "", 90f, 22, height: 60f);
        var interstitial = CheckUi.Button(canvas, "Interstitial", -130f, 170f, 240f, CheckUi.Action, hud, nameof(Behaviour_AdsHud.Pressed));
        interstitial.SceneObject.AddComponent<Behaviour_InterstitialButton>();
        CheckUi.Button(canvas, "Rewarded +10", 130f, 170f, 240f, CheckUi.Gold, hud, nameof(Behaviour_AdsHud.Rewarded));
        CheckUi.Button(canvas, "Banner", -130f, 250f, 240f, CheckUi.Good, hud, nameof(Behaviour_AdsHud.Banner));
        CheckUi.Button(canvas, "Remove ads", 130f, 250f, 240f, CheckUi.Bad, hud, nameof(Behaviour_AdsHud.KillAds));
        canvas.SceneObject.AddComponent<Behaviour_OnRewarded>(r => r._event.AddCall(hud, nameof(Behaviour_AdsHud.PayReward)));
        hud.outcomesText = CheckUi.Label(canvas, "Outcomes", "", 330f, 20, height: 130f);

        hud.promotion = Promotion(canvas);
        CheckUi.Button(canvas, "Another game", 0f, 800f, 300f, CheckUi.Action, hud, nameof(Behaviour_AdsHud.NextOffer));
    }

    /// <summary>The cross-promotion panel: a card per other game of the app, its picture painted in code.</summary>
    private static Behaviour_InternalAD Promotion(Canvas canvas)
    {
        CheckUi.Label(canvas, "More Games", "More games", 480f, 24);
        var rect = CheckUi.Place(canvas, "Promotion", 0f, 520f, new Vector2(200f, 200f));
        var picture = rect.SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var label = CheckUi.Label(canvas, "Promotion Name", "", 724f, 26, height: 40f);
        var panel = rect.SceneObject.AddComponent<Behaviour_InternalAD>(p =>
        {
            p.image = picture;
            p.label = label;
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
