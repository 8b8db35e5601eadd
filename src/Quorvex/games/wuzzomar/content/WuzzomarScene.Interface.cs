/*
 * Builds the screens of a level: the bar with timer, score and growth slider, the start panel with
 * its tip, the short notices, and the win and lose screens. Interface does the work once per scene
 * and stores what it makes in the manager and the level flow, which show, hide and fill it during
 * play. It therefore needs both to exist already. Buttons reach the flow by method name, and the
 * small helpers at the end give everything the same centred pivot and text style.
 */
using System.Globalization;
using VoderevevovOrod;
using static Quorvex.Content.Wuzzomar.WuzzomarArt;

namespace Quorvex.Content.Wuzzomar;

internal static partial class WuzzomarScene
{
    /// <summary>
    /// With the centred pivot of the helpers, an offset from Top is to an element's middle: the top
    /// bar, 140 high at y -70, runs from the screen's edge down to 140.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Sprite Pill = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 40, "Wuzzomar Pill");
    private static readonly Sprite Star = Sprite.FromShape(SpriteShape.Star, Color.White, 64, 64, "Wuzzomar Star");

    private static void Interface(WuzzomarLevel level, int number, Manager_Wuzzomar manager, Behaviour_WuzzoLevelFlow flow, bool colorBlind)
    {
        var hud = UiKit.Canvas("Interface", 0).Transform;
        Picture(hud, "Top Bar", Top, new Vector2(0f, -70f), new Vector2(540f, 140f), null, Ink.WithAlpha(0.35f));
        Label(hud, "Level", Top, new Vector2(40f, -28f), new Vector2(380f, 36f), 24, Color.White, $"{number}. {level.Title}");
        // Shows the full time at once, in the manager's own format, so the display already has the
        // right look before the countdown runs.
        manager.textGameTimer = Label(hud, "Timer", Top, new Vector2(-150f, -72f), new Vector2(140f, 48f), 36, Color.White, Manager_Wuzzomar.FormatTime(level.GameTime));
        manager.textGameScore = Label(hud, "Score", Top, new Vector2(130f, -72f), new Vector2(90f, 48f), 36, Gold, "0");
        // The level is won only when the score goes above ScoreToWin, so the number shown is one
        // higher: a setting of 50 reads "/ 51".
        Label(hud, "Target", Top, new Vector2(205f, -72f), new Vector2(90f, 40f), 22, Color.White,
            string.Format(CultureInfo.InvariantCulture, "/ {0}", level.ScoreToWin + 1f));

        var back = Picture(hud, "Stage Progress", Top, new Vector2(0f, -118f), new Vector2(300f, 18f), Pill, Color.White.WithAlpha(0.45f));
        var fill = UiKit.Picture(back.Transform, "Fill", Anchor.Left, Vector2.Zero, Vector2.Zero, Gold, Pill);
        // the slider spans the fill from the bar's start to the value by its anchors, so it has no size of its own
        fill.RectTransform.StretchToParent();
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The slider is only a display, so the player must not be able to drag it.
        slider.Interactable = false;
        // The first goal is one past the second stage's score, 13 for a score of 12. A level with
        // a single stage has no next score, and 1 keeps the range from being empty.
        slider.MaxValue = level.StageScores.Length > 1 ? level.StageScores[1] + 1f : 1f;
        slider.Value = 0f;
        // Redraws the fill after the range and value are set, so the bar starts out empty.
        slider.UpdateVisuals();
        manager.gameProgressSlider = slider;
        // drawn over the full gold bar, so white on its dark outline
        var max = Label(hud, "Max Out", Top, new Vector2(0f, -118f), new Vector2(300f, 30f), 24, Color.White, "MAX SIZE!");
        // Hidden from the start; the manager gets the object so that it can be shown in place of
        // progress.
        max.SceneObject.SetActive(false);
        manager.maxOutSlider = max.SceneObject;
        var stars = Element(hud, "Stars", Top, new Vector2(175f, -118f), new Vector2(48f, 48f));
        var star = Picture(stars.Transform, "Star", Middle, Vector2.Zero, new Vector2(44f, 44f), Star, Gold);
        manager.starAnimation = star.SceneObject.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = false;
            // The star swells from its own size to 1.8 times within 0.15 seconds and is back at 1
            // by 0.45. The empty path aims the curve at the object that carries the animation.
            a.Clip = new AnimationClip("star pop").SetCurve("", TransformProperty.LocalScale,
                new AnimationKey(0f, new Vector3(1f)), new AnimationKey(0.15f, new Vector3(1.8f)), new AnimationKey(0.45f, new Vector3(1f)));
        });

        var hyper = manager.SceneObject.AddComponent<Manager_HyperUI>();
        // The order counts: InvokeSizeUp asks for canvas 0, so the size notice must stay first in
        // the list.
        hyper.canvasList.Add(Notice("Size Up", "Size up!", 56, new Vector2(0f, 140f), Gold));
        hyper.canvasList.Add(Notice("Plus One", "+1", 40, new Vector2(120f, 60f), Color.White));

        var start = Element(hud, "Start", Middle, Vector2.Zero, new Vector2(540f, 960f));
        start.StretchToParent();
        // Far larger than the 540 by 960 panel, so a tap anywhere starts the game, also on wider
        // screens. The card and labels drawn over it are not set to catch the pointer, so taps on
        // them count too.
        var tap = Picture(start.Transform, "Tap Area", Middle, Vector2.Zero, new Vector2(2000f, 2000f), null, Ink.WithAlpha(0.25f), catchesPointer: true);
        tap.SceneObject.AddComponent<Button>(b => b.TargetGraphic = tap).OnClick.AddCall(flow, nameof(Behaviour_WuzzoLevelFlow.Begin));
        Picture(start.Transform, "Tip Card", Middle, new Vector2(0f, 40f), new Vector2(470f, 330f), Pill, Ink.WithAlpha(0.75f));
        // The same one-higher number as the target in the top bar; keep the two in step.
        string need = string.Format(CultureInfo.InvariantCulture, "{0}", level.ScoreToWin + 1f);
        // The wording follows the look of the bombs, which carry a white band only in colour-blind
        // mode.
        string bombs = colorBlind ? "white-banded bombs" : "black bombs";
        flow.firstTip = $"Your vacuum drives itself.\nHold and drag left or right to turn;\ndrag up or down to tilt the nozzle.\nSwallow {need} things before time is up:\nsmall ones first, they make you grow.\nSteer clear of {bombs}!";
        flow.tip = $"Swallow {need} things in {level.GameTime:0} seconds.\nGrow to reach the park's houses.\nSteer clear of {bombs}!";
        // Left empty here: the flow holds this label together with both tip texts.
        flow.tipText = Label(start.Transform, "Tip", Middle, new Vector2(0f, 60f), new Vector2(450f, 250f), 22, Color.White);
        Label(start.Transform, "Tap", Middle, new Vector2(0f, -110f), new Vector2(400f, 60f), 36, Gold, "Tap to play!");
        flow.startPanel = start.SceneObject;

        var screens = UiKit.Canvas("Screens", 5).Transform;
        // The caption line comes back through the out parameter, so the flow can write the reward
        // on the win screen and the reason on the lose screen.
        manager.winScreen = Screen(screens, "Win Screen", "Street cleaned!", Color.FromHex("#2A9D8F"), "Next", flow, nameof(Behaviour_WuzzoLevelFlow.Next), out var won);
        manager.loseScreen = Screen(screens, "Lose Screen", "Level failed", Color.FromHex("#E76F51"), "Retry", flow, nameof(Behaviour_WuzzoLevelFlow.Retry), out var lost);
        flow.rewardText = won;
        flow.loseReasonText = lost;
    }

    /// <summary>A short-lived overlay, as a template the interface manager copies and removes after its time.</summary>
    private static SceneObject Notice(string name, string text, int size, Vector2 offset, Color color)
    {
        // Built as a template, so this object is the pattern for the copies and not itself the
        // notice on screen.
        var root = Template.Create(name);
        UiKit.Canvas(root, 3);
        var label = Label(root.Transform, "Text", Middle, offset, new Vector2(400f, 90f), size, color, text);
        label.SceneObject.AddComponent<Behaviour_AutoScale>(a =>
        {
            a.scaleAmount = 0.6f;
            a.speed = 3f;
            a.maxScale = 1.3f;
        });
        return root;
    }

    /// <summary>
    /// Makes an outcome screen with a title, an empty caption and one button, and returns it
    /// hidden. The button's text is also its object name, and the method is found by name on the
    /// target, so callers pass nameof to keep a rename from breaking it.
    /// </summary>
    private static SceneObject Screen(Transform parent, string name, string title, Color color, string button, Behaviour target, string method, out Text line)
    {
        var root = Element(parent, name, Middle, Vector2.Zero, new Vector2(540f, 960f));
        root.StretchToParent();
        // Dims the whole view and takes the pointer, so taps beside the card do not reach what
        // lies underneath.
        Picture(root.Transform, "Shade", Middle, Vector2.Zero, new Vector2(2000f, 2000f), null, Ink.WithAlpha(0.45f), catchesPointer: true);
        Picture(root.Transform, "Card", Middle, Vector2.Zero, new Vector2(420f, 360f), Pill, color, catchesPointer: true);
        Label(root.Transform, "Title", Middle, new Vector2(0f, 110f), new Vector2(400f, 70f), 44, Color.White, title);
        line = Label(root.Transform, "Line", Middle, new Vector2(0f, 20f), new Vector2(380f, 90f), 22, Color.White);
        var b = UiKit.Button(root.Transform, button, button, Middle, new Vector2(0f, -100f), new Vector2(240f, 72f), Ink, fontSize: 30, sprite: Pill, pivot: Anchor.Center).Calls(target, method);
        _ = b;
        // WinGame and LoseGame switch the screen on; left active, it would cover the level from
        // the start.
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// This and the two helpers below fix the pivot at the centre, so offsets mean the middle of an
    /// element whichever anchor it hangs from.
    /// </summary>
    private static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
        => UiKit.Element(parent, name, anchor, offset, size, pivot: Anchor.Center);

    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Color color, string value = "")
        => UiKit.Label(parent, name, value, anchor, offset, size, fontSize, color, bold: true, outline: Ink, pivot: Anchor.Center);

    private static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color color, bool catchesPointer = false)
        => UiKit.Picture(parent, name, anchor, offset, size, color, sprite, catchesPointer, pivot: Anchor.Center);
}
