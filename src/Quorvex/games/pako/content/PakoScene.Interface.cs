/*
 * Builds the match's interface in code and hands its live pieces to the manager. `Interface` takes
 * the manager that `Build` fetched from the game object, fills its text, button, animation and
 * screen fields, and returns the main canvas, which `Build` passes on to the hunters. The HUD,
 * both tips and the three end screens are left inactive while the menu stays active, so the scene
 * opens on the menu. Presses travel back by method name to that same manager.
 */
namespace Quorvex.Content.Pako;

internal static partial class PakoScene
{
    /// <summary>
    /// Both tips have to fit the 460 by 140 text box that `Tip` lays out at size 22; a longer text
    /// needs a larger box and card.
    /// </summary>
    public const string HiderTip = "You are a prop!\nDrag to move, keep still to pass for a decoy.\nGrab coins, survive until the timer ends.";
    public const string HunterTip = "Drag to run.\nLift your finger to dash and smash:\nsmash every hider before time runs out!";

    private static Canvas Interface(Manager_Pako manager)
    {
        var canvas = UiKit.Canvas("Interface", 0);
        var page = UiKit.Page(canvas).Transform;

        var hud = UiKit.Fill(page, "Hud");
        UiKit.Picture(hud.Transform, "Timer Back", Anchor.Top, new Vector2(0f, -30f), new Vector2(160f, 60f), UiKit.Ink.WithAlpha(0.6f), UiKit.Rounded);
        // The text is formatted once, from `gameTime` as it stands during the build; a later
        // change to the match length shows only after something writes this label again.
        manager._timerText = UiKit.Label(hud.Transform, "Timer", Manager_Pako.FormatTime(manager.gameTime), Anchor.Top, new Vector2(0f, -30f), new Vector2(160f, 60f), 38, Color.White, bold: true);
        // the count on a dark back of its own: gold on the pale floors would hardly read
        UiKit.Picture(hud.Transform, "Coins Back", Anchor.TopRight, new Vector2(-12f, -24f), new Vector2(172f, 52f), UiKit.Ink.WithAlpha(0.85f), UiKit.Rounded);
        manager._coinUpTargetRectPosition = UiKit.Picture(hud.Transform, "Coin Icon", Anchor.TopRight, new Vector2(-140f, -30f), new Vector2(34f, 34f), UiKit.Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32)).RectTransform;
        manager._coinsInGameText = UiKit.Label(hud.Transform, "Coins", "0", Anchor.TopRight, new Vector2(-20f, -30f), new Vector2(110f, 40f), 30, UiKit.Gold, bold: true, alignment: TextAnchor.MiddleLeft);
        // The bump does not play by itself, so the counter rests at its normal size until the
        // animation is started.
        manager._coinsInGameAnim = PakoEffects.Bump(manager._coinsInGameText.SceneObject);
        // The tips are children of the HUD: switching one on shows nothing while the HUD itself is
        // inactive.
        manager.hiderTip = Tip(hud.Transform, "Hider Tip", HiderTip);
        manager.hunterTip = Tip(hud.Transform, "Hunter Tip", HunterTip);
        hud.SceneObject.SetActive(false);
        manager.hud = hud.SceneObject;
        manager._inGameCanvas = canvas;

        // Same size, colour and circle as the HUD's coin icon, whose rectangle is kept as the
        // target, so the two match; restyle them together.
        var coinUp = Template.Create("Coin Up");
        coinUp.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(34f, 34f));
        coinUp.AddComponent<Image>(i =>
        {
            i.Color = UiKit.Gold;
            i.Sprite = Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32);
        });
        manager._coinUpPrefab = coinUp;

        var menu = UiKit.Fill(page, "Menu");
        // Far larger than the page, so it covers the view at any aspect, and it catches the
        // pointer so that presses beside the buttons stop at the menu.
        UiKit.Picture(menu.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), UiKit.Ink.WithAlpha(0.45f), catchesPointer: true);
        UiKit.Label(menu.Transform, "Title", "Pako", Anchor.Center, new Vector2(0f, 250f), new Vector2(500f, 100f), 72, Color.White, bold: true);
        UiKit.Label(menu.Transform, "Hint", "Hide among the props till the time runs out,\nor hunt down every hider before it does.", Anchor.Center, new Vector2(0f, 160f), new Vector2(480f, 80f), 24, Color.White);
        // Left-aligned so the number starts beside its icon however many digits it has: the icon
        // spans x -76 to -44 and this box begins at 44 - 80 = -36.
        manager._coinsMenuText = UiKit.Label(menu.Transform, "Menu Coins", "0", Anchor.Center, new Vector2(44f, 90f), new Vector2(160f, 40f), 30, UiKit.Gold, bold: true, alignment: TextAnchor.MiddleLeft);
        manager._coinsMenuAnim = PakoEffects.Bump(manager._coinsMenuText.SceneObject);
        UiKit.Picture(menu.Transform, "Menu Coin Icon", Anchor.Center, new Vector2(-60f, 90f), new Vector2(32f, 32f), UiKit.Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32));
        // the chosen side wears a white frame and keeps its colour (its button only stops taking presses), so it does
        // not look switched off beside the other
        manager.sideMarker = UiKit.Picture(menu.Transform, "Side Marker", Anchor.Center, new Vector2(-110f, -10f), new Vector2(206f, 96f), Color.White, UiKit.Rounded).RectTransform;
        manager._hiderButton = SideButton(menu.Transform, "Hider", -110f, UiKit.Good).Calls(manager, nameof(Manager_Pako.ChooseHider));
        manager._hunterButton = SideButton(menu.Transform, "Hunter", 110f, UiKit.Bad).Calls(manager, nameof(Manager_Pako.ChooseHunter));
        manager.levelText = UiKit.Label(menu.Transform, "Match", "", Anchor.Center, new Vector2(0f, -67f), new Vector2(300f, 32f), 22, Color.White);
        UiKit.Button(menu.Transform, "Play", "Play", Anchor.Center, new Vector2(0f, -130f), new Vector2(260f, 90f), UiKit.Action, fontSize: 38)
            .Calls(manager, nameof(Manager_Pako.Play));
        manager.menu = menu.SceneObject;

        // The end screens get a canvas of their own, so they are not part of the one returned to
        // `Build` or stored in `_inGameCanvas`.
        var screens = UiKit.Canvas("Screens", 5);
        var screensPage = UiKit.Page(screens).Transform;
        manager._hunterWinScreen = Screen(screensPage, "Hunter Win Screen", "Every hider smashed!", UiKit.Good, manager);
        manager._hiderWinScreen = Screen(screensPage, "Hider Win Screen", "The hiders survived!", UiKit.Good, manager);
        manager._hiderDieScreen = Screen(screensPage, "Hider Die Screen", "You were smashed!", UiKit.Bad, manager);
        return canvas;
    }

    /// <summary>
    /// Centres of -110 and 110 with a width of 190 leave a gap of 30 between the two sides, room
    /// for the marker's rim of 8.
    /// </summary>
    private static Button SideButton(Transform menu, string side, float x, Color color)
    {
        var button = UiKit.Button(menu, side, side, Anchor.Center, new Vector2(x, -10f), new Vector2(190f, 80f), color, fontSize: 32);
        button.Colors = ColorBlock.Default with { Disabled = ColorBlock.Default.Normal };
        return button;
    }

    private static SceneObject Tip(Transform parent, string name, string text)
    {
        var root = UiKit.Element(parent, name, Anchor.Bottom, new Vector2(0f, 150f), new Vector2(480f, 150f));
        UiKit.Picture(root.Transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(480f, 150f), UiKit.Ink.WithAlpha(0.75f), UiKit.Rounded);
        UiKit.Label(root.Transform, "Text", text, Anchor.Center, Vector2.Zero, new Vector2(460f, 140f), 22, Color.White);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Offset of the end panel from the centre, shared by its parts so they move as one. With a
    /// height of 320 the panel runs from -350 to -30, just below the middle.
    /// </summary>
    private static readonly Vector2 ScreenPanel = new(0f, -190f);

    /// <summary>
    /// Builds one end screen, hidden until it is activated; `color` tints both the message and the
    /// retry button, so it carries the mood of the result.
    /// </summary>
    private static SceneObject Screen(Transform parent, string name, string message, Color color, Manager_Pako manager)
    {
        var root = UiKit.Fill(parent, name);
        UiKit.Picture(root.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), UiKit.Ink.WithAlpha(0.55f), catchesPointer: true);
        // the panel sits below the middle, where the camera keeps the player's actor and its win burst in view
        UiKit.Picture(root.Transform, "Panel", Anchor.Center, ScreenPanel, new Vector2(440f, 320f), UiKit.Paper, UiKit.Rounded);
        UiKit.Label(root.Transform, "Message", message, Anchor.Center, ScreenPanel + new Vector2(0f, 60f), new Vector2(420f, 90f), 36, color, bold: true);
        UiKit.Button(root.Transform, "Retry", "Retry", Anchor.Center, ScreenPanel + new Vector2(0f, -70f), new Vector2(220f, 76f), color, fontSize: 32)
            .Calls(manager, nameof(Manager_Pako.Retry));
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
