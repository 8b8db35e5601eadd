/*
 * Builds the whole Mukko canvas in code: the HUD, the start, win and lose screens, the store and
 * the message line. Interface creates Manager_Mukko_UI and Behaviour_Mukko_Screens first, then the
 * other methods make widgets and store them in the fields of those two, which also receive the
 * button calls. Several fields point at the same object, so hiding one hides the other. Siblings
 * made later draw over earlier ones, so the order of the build calls is also the drawing order.
 */
using System.Globalization;
using static Quorvex.Content.Mukko.MukkoArt;

namespace Quorvex.Content.Mukko;

internal static partial class MukkoScene
{
    public const string FirstTip = "Drag sideways to steer your cells.\nTouch the white cells to infect them,\nkeep clear of the red walls and spikes,\nand drop cells into the dark holes to score!";
    /// <summary>
    /// Handed over with its slot unfilled, so a reworded tip has to keep {0}; with 22 put in, it
    /// reads "Score 22 in the holes, then cross the line."
    /// </summary>
    public const string Tip = "Score {0} in the holes, then cross the line.";

    /// <summary>
    /// Expects a player and an ad manager that already exist, as it only links them to the
    /// interface.
    /// </summary>
    private static void Interface(SceneObject game, Behaviour_Mukko_Player player, Manager_AdMob ads)
    {
        var canvas = UiKit.Canvas("Interface", 0);
        var ui = canvas.SceneObject.AddComponent<Manager_Mukko_UI>();
        // a watched video shows the claim of the offer it was watched for; a video that fails says so
        ads.OnRewardedSucess.AddCall(ui, nameof(Manager_Mukko_UI.EnableRewards));
        // Calls are bound by method name, and nameof keeps that name in step when the method is
        // renamed.
        ads.OnRewardedFailed.AddCall(ui, nameof(Manager_Mukko_UI.RewardErro));
        var screens = canvas.SceneObject.AddComponent<Behaviour_Mukko_Screens>();
        screens.ui = ui;
        var page = canvas.Transform;
        // Made before the screens, so their shades darken the HUD as well as the track.
        var hud = UiKit.Fill(page, "HUD").Transform;

        UiKit.Picture(hud, "Top Bar", Anchor.Top, new Vector2(0f, 0f), new Vector2(540f, 150f), Ink.WithAlpha(0.3f));
        ui.currentLevel = UiKit.Label(hud, "Current Level", "1", Anchor.Top, new Vector2(-170f, -40f), new Vector2(60f, 40f), 28, Color.White, bold: true);
        ui.nextLevel = UiKit.Label(hud, "Next Level", "2", Anchor.Top, new Vector2(210f, -40f), new Vector2(60f, 40f), 28, Color.White, bold: true);
        ui.levelProgressSlider = Slider(hud);
        ui.sliderExplosion = SliderExplosion(hud);
        ui.scoreProgress = UiKit.Label(hud, "Score", "0/0", Anchor.Top, new Vector2(20f, -95f), new Vector2(200f, 44f), 32, Gold, bold: true);
        UiKit.Picture(hud, "Coin Icon", Anchor.TopRight, new Vector2(-120f, -100f), new Vector2(28f, 28f), Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32));
        ui.coinsText = UiKit.Label(hud, "Coins", "0", Anchor.TopRight, new Vector2(-20f, -95f), new Vector2(90f, 40f), 26, Gold, bold: true, alignment: TextAnchor.MiddleLeft);
        var size = UiKit.Label(hud, "Cluster", "0", Anchor.Top, new Vector2(-150f, -95f), new Vector2(80f, 40f), 26, Color.White, bold: true);
        // The view finds its text with GetComponent, so it has to sit on the label's own object.
        // It shows the cluster size less one, leaving out the core.
        size.SceneObject.AddComponent<View_MukkoInfectionSize>(v => v._player = player);
        UiKit.Label(hud, "Cluster Label", "cells", Anchor.Top, new Vector2(-150f, -122f), new Vector2(80f, 20f), 14, Color.White);
        foreach (var readout in new[] { ui.scoreProgress, ui.coinsText })
        {
            readout.Outline = true;
            readout.OutlineColor = Ink;
        }

        // The store is built after the start and end screens and therefore draws over them when it
        // opens.
        StartScreen(page, ui, screens);
        EndScreens(page, ui, screens);
        screens.store = MukkoStorePanel.Build(page, screens);
        // made last, so a message shows over every screen, low enough to clear the titles and the win card
        ui.messageText = UiKit.Label(page, "Message", "", Anchor.Center, new Vector2(0f, -300f), new Vector2(500f, 80f), 44, Gold, bold: true);
        ui.messageText.Outline = true;
        ui.messageText.OutlineColor = Ink;
        ui.messageText.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The returned slider sits on the background bar and drives the fill inside it.
    /// </summary>
    private static Slider Slider(Transform hud)
    {
        var back = UiKit.Picture(hud, "Progress", Anchor.Top, new Vector2(20f, -40f), new Vector2(300f, 18f), Color.White.WithAlpha(0.4f), UiKit.Rounded);
        var fill = UiKit.Picture(back.Transform, "Fill", Anchor.Left, Vector2.Zero, Vector2.Zero, Viruses[0].Color, UiKit.Rounded);
        // the slider stretches the fill from the bar's start to the value, so it has no size of its own
        fill.RectTransform.StretchToParent();
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // Display only: dragging on the bar must not change the level's progress.
        slider.Interactable = false;
        return slider;
    }

    /// <summary>
    /// Uses the same anchor and offset as the next level's number and is made after it, so the star
    /// bursts over that number at the end of the bar.
    /// </summary>
    private static SceneObject SliderExplosion(Transform hud)
    {
        var star = UiKit.Picture(hud, "Progress Burst", Anchor.Top, new Vector2(210f, -40f), new Vector2(70f, 70f), Gold, Sprite.FromShape(SpriteShape.Star, Color.White, 64, 64));
        star.SceneObject.AddComponent<Behaviour_AutoScale>(a =>
        {
            a.scaleAmount = 1.5f;
            a.speed = 2f;
            a.maxScale = 1.6f;
        });
        // Starts hidden and is returned as an object, so the manager can switch the whole burst
        // on.
        star.SceneObject.SetActive(false);
        return star.SceneObject;
    }

    /// <summary>
    /// The one screen left active by the build, so it is what the player meets first.
    /// </summary>
    private static void StartScreen(Transform page, Manager_Mukko_UI ui, Behaviour_Mukko_Screens screens)
    {
        var root = Layer(page, "Start Screen");
        UiKit.Label(root.Transform, "Title", "Mukko", Anchor.Center, new Vector2(0f, 250f), new Vector2(500f, 90f), 70, Viruses[0].Color, bold: true).Outline = true;
        // a dark backing: the white tip reads over the light track
        UiKit.Picture(root.Transform, "Tip Back", Anchor.Center, new Vector2(0f, 120f), new Vector2(500f, 140f), Ink.WithAlpha(0.6f), UiKit.Rounded);
        // Left empty here; the screens component gets the label together with both tip texts.
        screens.tipText = UiKit.Label(root.Transform, "Tip", "", Anchor.Center, new Vector2(0f, 120f), new Vector2(480f, 150f), 22, Color.White);
        screens.firstTip = FirstTip;
        screens.tip = Tip;
        UiKit.Button(root.Transform, "Play", "Play", Anchor.Center, new Vector2(0f, -10f), new Vector2(260f, 84f), UiKit.Good, fontSize: 36)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.Play));
        UiKit.Button(root.Transform, "Skins", "Skins", Anchor.Center, new Vector2(-90f, -120f), new Vector2(160f, 64f), UiKit.Action)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.OpenStore));

        // the buff offer: a video buys a fever start
        var buff = UiKit.Element(root.Transform, "Buff Panel", Anchor.Center, new Vector2(90f, -120f), new Vector2(180f, 64f)).SceneObject;
        ui.buffPanel = buff;
        // This button and the reward video call the same method without saying which offer was
        // pressed, so the manager has to know that by itself.
        ui.skillButtonEnable = UiKit.Button(buff.Transform, "Fever Video", "Fever (video)", Anchor.Center, Vector2.Zero, new Vector2(160f, 64f), Color.FromHex("#FF7B00"), fontSize: 22)
            .Calls(ui, nameof(Manager_Mukko_UI.ShowVideoAd)).SceneObject;
        ui.skillButtonClaim = UiKit.Button(buff.Transform, "Fever Claim", "Start in FEVER", Anchor.Center, Vector2.Zero, new Vector2(180f, 64f), Color.FromHex("#FF7B00"), fontSize: 20)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.PlayInFever)).SceneObject;
        // The claim lies on the same spot as the video button, so the two take turns and only the
        // video shows at first.
        ui.skillButtonClaim.SetActive(false);
        ui.buffButton = ui.skillButtonEnable;
        // Despite its name this field holds the entire start layer, so switching it also switches
        // the shade, title, tip, skins button and buff offer.
        ui.playButton = root.SceneObject;
    }

    /// <summary>
    /// The gift button, mutation button, reward panel and gift panel all sit at height 20 on the
    /// win card. Each starts hidden, and two shown together would overlap.
    /// </summary>
    private static void EndScreens(Transform page, Manager_Mukko_UI ui, Behaviour_Mukko_Screens screens)
    {
        var win = Layer(page, "Win Screen");
        Card(win.Transform, "Infected!", UiKit.Good);
        screens.winLine = UiKit.Label(win.Transform, "Line", "", Anchor.Center, new Vector2(0f, 110f), new Vector2(400f, 40f), 24, Ink);
        ui.nextLevelButton = UiKit.Button(win.Transform, "Next", "Next", Anchor.Center, new Vector2(0f, -150f), new Vector2(220f, 72f), UiKit.Good, fontSize: 32)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.Next)).SceneObject;
        ui.giftButton = UiKit.Button(win.Transform, "Gift", "Open your gift!", Anchor.Center, new Vector2(0f, 20f), new Vector2(300f, 72f), Color.FromHex("#C77DFF"), fontSize: 28)
            .Calls(ui, nameof(Manager_Mukko_UI.OpenGift)).SceneObject;
        ui.giftButton.SetActive(false);
        // The price is written into the caption once, giving "Mutate: new virus (60)".
        ui.mutationButton = UiKit.Button(win.Transform, "Mutation", $"Mutate: new virus ({VirusPrice:0})", Anchor.Center, new Vector2(0f, 20f), new Vector2(320f, 72f), Color.FromHex("#7209B7"), fontSize: 22)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.Mutate)).SceneObject;
        ui.mutationButton.SetActive(false);

        var awesome = UiKit.Element(win.Transform, "Reward Panel", Anchor.Center, new Vector2(0f, 20f), new Vector2(320f, 80f)).SceneObject;
        ui.awesomePanel = awesome;
        // The coin amount is read from the manager now, so a later change to rewardCoins does not
        // reach this caption or the claim's.
        ui.awesomeButtonEnable = UiKit.Button(awesome.Transform, "Reward Video", $"Video: +{ui.rewardCoins:0} coins", Anchor.Center, Vector2.Zero, new Vector2(300f, 72f), Gold, fontSize: 28, captionColor: Ink)
            .Calls(ui, nameof(Manager_Mukko_UI.ShowVideoAd)).SceneObject;
        ui.awesomeButtonClaim = UiKit.Button(awesome.Transform, "Reward Claim", $"Claim +{ui.rewardCoins:0}", Anchor.Center, Vector2.Zero, new Vector2(300f, 72f), UiKit.Good, fontSize: 28)
            .Calls(ui, nameof(Manager_Mukko_UI.ClaimReward)).SceneObject;
        ui.claimAweasomeButton = ui.awesomeButtonClaim;
        // A text label rather than a button, although the fields that hold it are named as
        // buttons.
        ui.awsomeButtonClose = UiKit.Label(awesome.Transform, "Reward Failed", "No video now", Anchor.Center, new Vector2(0f, -50f), new Vector2(300f, 30f), 18, UiKit.Bad).SceneObject;
        ui.failAweasomeButton = ui.awsomeButtonClose;
        // The children's states are set apart from the panel's own, so when the panel is switched
        // on it offers the video alone, without claim or failure text.
        ui.awesomeButtonClaim.SetActive(false);
        ui.awsomeButtonClose.SetActive(false);
        awesome.SetActive(false);

        // Child offsets count from the panel's centre at height 20, so its Next button at -170
        // lands at -150, the height of the plain Next.
        var gift = UiKit.Element(win.Transform, "Gift Panel", Anchor.Center, new Vector2(0f, 20f), new Vector2(320f, 120f)).SceneObject;
        UiKit.Label(gift.Transform, "Congratulations", "A new virus!", Anchor.Center, new Vector2(40f, 0f), new Vector2(220f, 50f), 28, Ink, bold: true);
        ui.giftWinnedSkinImg = UiKit.Picture(gift.Transform, "Gift Skin", Anchor.Center, new Vector2(-110f, 0f), new Vector2(80f, 80f), Color.White);
        ui.giftCongratulationsPanel = gift;
        // The same object as nextLevelButton, so hiding it through either field removes the plain
        // Next.
        ui.giftNormalContinueButton = ui.nextLevelButton;
        // the opened gift hides the plain Next, so the panel brings its own where that one was
        UiKit.Button(gift.Transform, "Next Gift", "Next", Anchor.Center, new Vector2(0f, -170f), new Vector2(220f, 72f), UiKit.Good, fontSize: 32)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.Next));
        gift.SetActive(false);
        screens.win = win.SceneObject;
        win.SceneObject.SetActive(false);

        var lose = Layer(page, "Lose Screen");
        Card(lose.Transform, "Not enough!", UiKit.Bad);
        screens.loseLine = UiKit.Label(lose.Transform, "Line", "", Anchor.Center, new Vector2(0f, 60f), new Vector2(400f, 60f), 24, Ink);
        UiKit.Button(lose.Transform, "Retry", "Retry", Anchor.Center, new Vector2(0f, -100f), new Vector2(220f, 72f), UiKit.Bad, fontSize: 32)
            .Calls(screens, nameof(Behaviour_Mukko_Screens.Retry));
        // Holds the whole lose layer, not just the Retry button, so showing this one field brings
        // up the complete screen.
        ui.restartButton = lose.SceneObject;
        lose.SceneObject.SetActive(false);
    }

    private static void Card(Transform parent, string title, Color color)
    {
        // Spans -220 to 220 in height. The message label, 80 high at -300, reaches up to -260 and
        // so stays 40 below the card.
        UiKit.Picture(parent, "Card", Anchor.Center, Vector2.Zero, new Vector2(440f, 440f), UiKit.Paper, UiKit.Rounded, catchesPointer: true);
        UiKit.Label(parent, "Title", title, Anchor.Center, new Vector2(0f, 170f), new Vector2(400f, 70f), 46, color, bold: true);
    }

    /// <summary>
    /// Returns a full-size root with its shade already in place, so whatever the caller adds draws
    /// above the shade.
    /// </summary>
    internal static RectTransform Layer(Transform parent, string name)
    {
        var root = UiKit.Fill(parent, name);
        // Far larger than the page so that no edge shows, and it catches the pointer so that
        // presses do not reach widgets underneath.
        UiKit.Picture(root.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), Ink.WithAlpha(0.45f), catchesPointer: true);
        return root;
    }

    /// <summary>
    /// Rounds to a whole number without group separators, whatever the device's language: 1234.4
    /// becomes "1234".
    /// </summary>
    internal static string Format(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
