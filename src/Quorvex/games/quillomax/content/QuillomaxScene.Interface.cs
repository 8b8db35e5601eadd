/*
 * Builds a level's HUD, notices, start screen and end screens in code, and hands the objects to
 * the manager and the level flow, which refer to them later. Interface is the way in: it lays out
 * the HUD with Strip and Notice, then adds the screens on a second canvas through WinScreen and
 * LoseScreen. The notices, the three-step strip and the end screens are left inactive, so they
 * stay hidden until activated. The white sprites and the tint cache are static and shared by
 * repeated builds.
 */
namespace Quorvex.Content.Quillomax;

public static partial class QuillomaxScene
{
    /// <summary>
    /// Drawn in white so that the picture's colour does the tinting: the same star serves as gold
    /// and as grey.
    /// </summary>
    private static readonly Sprite StarSprite = Sprite.FromShape(SpriteShape.Star, Color.White, 64, 64, "Quillomax Star");
    private static readonly Sprite Dot = Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32, "Quillomax Dot");

    /// <summary>How far left of the page's middle the level title and the progress strip sit.</summary>
    private const float HudCentre = -36f;

    /// <summary>The HUD (stars, level, progress strip), the three notices, the start screen and the two end screens.</summary>
    private static void Interface(QuillomaxLevel level, int number, Manager_Quillomax manager, Behaviour_QuilLevelFlow flow)
    {
        var canvas = UiKit.Canvas("Interface", 0);
        var page = UiKit.Page(canvas).Transform;

        UiKit.Picture(page, "Stars Back", Anchor.TopRight, new Vector2(-16f, -20f), new Vector2(150f, 56f), UiKit.Ink.WithAlpha(0.65f), UiKit.Rounded);
        UiKit.Picture(page, "Stars Icon", Anchor.TopRight, new Vector2(-112f, -26f), new Vector2(44f, 44f), QuillomaxArt.StarGold, StarSprite);
        // pivoted on its middle: the flying star of a pick-up lands on the count, not on the screen's corner
        manager._inGameScoreView = UiKit.Label(page, "Stars", "0/3", Anchor.TopRight, new Vector2(-67f, -48f), new Vector2(86f, 56f), 32, Color.White, bold: true, pivot: new Vector2(0.5f, 0.5f));
        // the title and the strip keep to the room between the home button and the star counter
        var title = UiKit.Label(page, "Level", $"Level {number}: {level.Title}", Anchor.Top, new Vector2(HudCentre, -18f), new Vector2(264f, 34f), 22, Color.White, bold: true);
        // A long title shrinks from 22 down to 14 to stay within its 264 units instead of running
        // under the neighbouring HUD pieces.
        title.BestFit = true;
        title.MinSize = 14;
        title.MaxSize = 22;
        // Both strips take the same spot under the title, so one at most should be active. The
        // five-step strip starts visible and the three-step one hidden.
        manager.x5Progress = Strip(page, "Progress 5", 5);
        manager.x3Progress = Strip(page, "Progress 3", 3);
        manager.x3Progress.SceneObject.SetActive(false);
        // on a dark band of its own, readable over the bright floors and the dark walls alike
        UiKit.Picture(page, "Keys Back", Anchor.Bottom, new Vector2(0f, 14f), new Vector2(250f, 34f), UiKit.Ink.WithAlpha(0.7f), UiKit.Rounded);
        UiKit.Label(page, "Keys", "Drag or WASD to move", Anchor.Bottom, new Vector2(0f, 16f), new Vector2(240f, 30f), 18, Color.White);

        manager._transformationReadyScreen = Notice(page, "Ready Notice", "Ready to transform!", UiKit.Good, 1.6f);
        manager._enemyAlertScreen = Notice(page, "Alert Notice", "? A guard is suspicious...", QuillomaxArt.StarGold, 2f);
        manager._enemyChaseScreen = Notice(page, "Chase Notice", "! You've been spotted - run!", QuillomaxArt.Danger, 2.2f);

        // The manager keeps this as a template for the star that flies to the counter. It has the
        // size, colour and sprite of the counter's icon, so the two match on arrival.
        var starUp = Template.Create("Star Up");
        starUp.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(44f, 44f));
        starUp.AddComponent<Image>(i =>
        {
            i.Color = QuillomaxArt.StarGold;
            i.Sprite = StarSprite;
        });
        manager._starUpCanvasPrefab = starUp;

        var screens = UiKit.Canvas("Screens", 5);
        var screensPage = UiKit.Page(screens).Transform;
        flow.startScreen = UiKit.StartScreen(screensPage, "Quillomax", $"Level {number}: {level.Title}");
        // The tip and the best score are children of the start screen, so they vanish with it. The
        // best score starts empty, and the flow holds its label to fill in.
        UiKit.Label(flow.startScreen.Transform, "Tip", level.Tip, Anchor.Center, new Vector2(0f, 250f), new Vector2(480f, 150f), 22, Color.White);
        flow.bestText = UiKit.Label(flow.startScreen.Transform, "Best", "", Anchor.Center, new Vector2(0f, -190f), new Vector2(400f, 36f), 22, QuillomaxArt.StarGold, bold: true);
        WinScreen(screensPage, manager, flow);
        LoseScreen(screensPage, manager, flow);
    }

    /// <summary>
    /// Lays out a row of dots joined by bars, one bar fewer than dots. The pitch is 44: dot i sits
    /// at 44i + 2 and the bar after it at 44i + 24, so five steps need 220 units and three need
    /// 132.
    /// </summary>
    private static Manager_LevelProgressionImages Strip(Transform page, string name, int count)
    {
        var root = UiKit.Element(page, name, Anchor.Top, new Vector2(HudCentre, -58f), new Vector2(count * 44f, 24f));
        var strip = root.SceneObject.AddComponent<Manager_LevelProgressionImages>();
        var done = Color.FromHex("#06D6A0");
        var going = QuillomaxArt.StarGold;
        var ahead = Color.White.WithAlpha(0.35f);
        for (int i = 0; i < count; i++)
        {
            var icon = UiKit.Picture(root.Transform, $"Step {i + 1}", Anchor.Left, new Vector2(i * 44f + 2f, 0f), new Vector2(20f, 20f), Color.White, Dot);
            // Dots and bars are added from left to right, so an index in either list is the step's
            // number less one. The picture stays white because the three sprites bring their own
            // colours.
            strip.icons.Add(icon.SceneObject.AddComponent<Behaviour_LevelProgressImage>(p =>
            {
                p.notReachSprite = Tinted(ahead);
                p.goingSprite = Tinted(going);
                p.completeSprite = Tinted(done);
            }));
            // The last dot has nothing after it to join, so it gets no bar.
            if (i == count - 1)
                continue;
            var bar = UiKit.Picture(root.Transform, $"Bar {i + 1}", Anchor.Left, new Vector2(i * 44f + 24f, 0f), new Vector2(18f, 6f), Color.White, UiKit.Rounded);
            strip.bars.Add(bar.SceneObject.AddComponent<Behaviour_LevelProgressImage>(p =>
            {
                p.notReachSprite = Tinted(ahead, bar: true);
                // A bar has no look of its own for the step under way: it stays dim until
                // complete, while the dot before it turns gold.
                p.goingSprite = Tinted(ahead, bar: true);
                p.completeSprite = Tinted(done, bar: true);
            }));
        }
        return strip;
    }

    /// <summary>
    /// Sprites already drawn, by colour and shape. The two strips ask for 42 sprites (8 dots and 6
    /// bars, three states each) and share five: three dots and two bars.
    /// </summary>
    private static readonly Dictionary<(Color, bool), Sprite> Tints = [];

    private static Sprite Tinted(Color color, bool bar = false)
    {
        // A miss draws the sprite and stores it under its key in one step. The shape belongs in
        // the key because dots and bars share colours but differ in outline and size.
        if (!Tints.TryGetValue((color, bar), out var sprite))
            Tints[(color, bar)] = sprite = Sprite.FromShape(bar ? SpriteShape.RoundedRectangle : SpriteShape.Circle, color, bar ? 36 : 32, bar ? 12 : 32, "Quillomax Step");
        return sprite;
    }

    private static SceneObject Notice(Transform page, string name, string text, Color color, float showTime)
    {
        // The three notices occupy the same place below the progress strip, so two active at once
        // would overlap. The root is switched off last, when its text and show time are set.
        var root = UiKit.Element(page, name, Anchor.Top, new Vector2(0f, -100f), new Vector2(440f, 60f));
        UiKit.Picture(root.Transform, "Back", Anchor.Center, Vector2.Zero, new Vector2(440f, 60f), UiKit.Ink.WithAlpha(0.8f), UiKit.Rounded);
        UiKit.Label(root.Transform, "Text", text, Anchor.Center, Vector2.Zero, new Vector2(420f, 56f), 26, color, bold: true);
        root.SceneObject.AddComponent<Behaviour_QuilNotice>(n => n.showTime = showTime);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    // the end cards sit low, leaving the spy's close-up above them in view
    private const float EndCardDrop = 130f;

    private static void WinScreen(Transform page, Manager_Quillomax manager, Behaviour_QuilLevelFlow flow)
    {
        var root = UiKit.Fill(page, "Win Screen");
        // Far larger than the panel so that it covers the screen around it, and it catches the
        // pointer so that presses don't reach what lies beneath.
        UiKit.Picture(root.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), UiKit.Ink.WithAlpha(0.55f), catchesPointer: true);
        // Each height on the card is its place in the layout less the drop of 130: the panel is
        // centred at -130, the message at 0, the reward at -160 and the button at -245.
        UiKit.Picture(root.Transform, "Panel", Anchor.Center, new Vector2(0f, -EndCardDrop), new Vector2(440f, 380f), UiKit.Paper, UiKit.Rounded);
        UiKit.Label(root.Transform, "Message", "Level complete!", Anchor.Center, new Vector2(0f, 130f - EndCardDrop), new Vector2(420f, 60f), 40, UiKit.Good, bold: true);
        flow.rewardText = UiKit.Label(root.Transform, "Reward", "", Anchor.Center, new Vector2(0f, -30f - EndCardDrop), new Vector2(400f, 40f), 26, UiKit.Ink, bold: true);
        UiKit.Button(root.Transform, "Next", "Next", Anchor.Center, new Vector2(0f, -115f - EndCardDrop), new Vector2(220f, 76f), UiKit.Good, fontSize: 32)
            .Calls(flow, nameof(Behaviour_QuilLevelFlow.Next));
        root.SceneObject.SetActive(false);
        manager._winScreen = root.SceneObject;

        // the star displays sit on their own layer above the world, so the stars show before the screen comes up
        var scores = new SceneObject[4];
        // One row for each result, indexed by stars earned: row 2 has two gold stars and one grey.
        // The rows hang on the page, not on the win screen's root, so they can be shown while that
        // root is still inactive.
        for (int stars = 0; stars <= 3; stars++)
        {
            var row = UiKit.Element(page, $"Stars {stars}", Anchor.Center, new Vector2(0f, 50f - EndCardDrop), new Vector2(260f, 80f));
            for (int i = 0; i < 3; i++)
            {
                var color = i < stars ? QuillomaxArt.StarGold : Color.FromHex("#B8B8C0");
                // Stars stand at -84, 0 and 84, and the middle one is raised by 10 to form an
                // arch.
                UiKit.Picture(row.Transform, $"Star {i + 1}", Anchor.Center, new Vector2((i - 1) * 84f, i == 1 ? 10f : 0f), new Vector2(72f, 72f), color, StarSprite);
            }
            row.SceneObject.SetActive(false);
            scores[stars] = row.SceneObject;
        }
        manager._winScreenScoresView = scores;
    }

    private static void LoseScreen(Transform page, Manager_Quillomax manager, Behaviour_QuilLevelFlow flow)
    {
        // Built like the win screen but without star rows or reward, so its panel is 60 units
        // shorter and the lines sit closer together.
        var root = UiKit.Fill(page, "Lose Screen");
        UiKit.Picture(root.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), UiKit.Ink.WithAlpha(0.55f), catchesPointer: true);
        UiKit.Picture(root.Transform, "Panel", Anchor.Center, new Vector2(0f, -EndCardDrop), new Vector2(440f, 320f), UiKit.Paper, UiKit.Rounded);
        UiKit.Label(root.Transform, "Message", "Caught!", Anchor.Center, new Vector2(0f, 90f - EndCardDrop), new Vector2(420f, 60f), 44, UiKit.Bad, bold: true);
        UiKit.Label(root.Transform, "Why", "A guard saw you move.\nKeep still in a room of your colour.", Anchor.Center, new Vector2(0f, 10f - EndCardDrop), new Vector2(420f, 70f), 22, UiKit.Ink);
        UiKit.Button(root.Transform, "Retry", "Retry", Anchor.Center, new Vector2(0f, -90f - EndCardDrop), new Vector2(220f, 76f), UiKit.Bad, fontSize: 32)
            .Calls(flow, nameof(Behaviour_QuilLevelFlow.Retry));
        root.SceneObject.SetActive(false);
        manager._loseScreen = root.SceneObject;
    }
}
