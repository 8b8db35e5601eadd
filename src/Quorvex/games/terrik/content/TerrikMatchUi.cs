/*
 * Builds the interface of a match in code. The timer, level label and ranking rows are placed at
 * once on the match canvas, while banners, the rival marker, the crown and the full screens are
 * made as templates. Build then gives both kinds to Manager_TerrikUI, which holds the references
 * from there on. Buttons are wired here to components on their own screen, by method name. Some
 * readers find texts by child position, so the order in which children are added is part of the
 * contract.
 */
namespace Quorvex.Content.Terrik;

/// <summary>The match's interface: timer and ranking, and the templates of banners, markers, crown and screens.</summary>
internal static class TerrikMatchUi
{
    /// <summary>
    /// Anchor at the middle of the parent; positions given with it are offsets from the parent's
    /// centre.
    /// </summary>
    private static readonly Vector2 Mid = new(0.5f, 0.5f);

    public static void Build(int level)
    {
        var canvasObject = new SceneObject("Match Canvas");
        var canvas = TerrikUi.Canvas(canvasObject, 5).Transform;
        var timerBack = TerrikUi.Picture(canvas, "Timer Back", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(150f, 64f), TerrikUi.Pill, TerrikArt.Ink.WithAlpha(0.75f));
        var timer = TerrikUi.Label(timerBack.Transform, "Timer", Mid, Vector2.Zero, new Vector2(150f, 60f), 40, Color.White, "0:00");
        // left of the timer, beside the app's Home button: the markers of rivals ahead stand in the row under the timer
        TerrikUi.Label(canvas, "Level", new Vector2(0.5f, 1f), new Vector2(-122f, -50f), new Vector2(90f, 30f), 20, TerrikArt.Ink, $"Match {level + 1}").Outline = false;

        var rows = new List<RankView>();
        for (int i = 0; i < 6; i++)
        {
            // Rows hang from the top right corner, 30 apart and 27 high, which leaves a gap of 3.
            // Row 0 sits at -30 and row 5 at -180.
            var bg = TerrikUi.Picture(canvas, "Rank " + i, new Vector2(1f, 1f), new Vector2(-95f, -30f - (i * 30f)), new Vector2(180f, 27f), TerrikUi.Pill, Color.White);
            var text = TerrikUi.Label(bg.Transform, "Label", Mid, Vector2.Zero, new Vector2(176f, 26f), 18, Color.White);
            text.Alignment = TextAnchor.MiddleLeft;
            // Created without a picture, since the row's character is not known yet; the RankView
            // keeps the reference so it can be set later.
            var symbol = TerrikUi.Picture(bg.Transform, "Symbol", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(20f, 20f), null, Color.White);
            rows.Add(new RankView { rect = bg.RectTransform, bg = bg, text = text, symbol = symbol });
        }

        // Made once and shared: the marker template uses the first picture as its start and its
        // indicator component keeps the whole array.
        var arrows = TerrikArt.Arrows();
        // The live objects above must exist before this point, because the manager receives
        // references to them. The calls below return templates instead, to be copied when needed.
        new SceneObject("Terrik UI").AddComponent<Manager_TerrikUI>(ui =>
        {
            ui.mainCanvas = canvasObject;
            ui.gameTime = timer;
            ui.rankViews = rows;
            ui.sizeUp = Banner("Stage Up", "Bigger!", TerrikArt.Good);
            ui.sizeDown = Banner("Stage Down", "Smaller...", TerrikArt.Bad);
            ui.eliminated = Eliminated();
            ui.crown = TerrikEffects.Crown();
            ui.areaPositionIndicator = Marker(arrows);
            ui.winScreen = WinScreen();
            ui.loseScreen = LoseScreen();
            ui.leaderboard = Leaderboard();
            ui.tutorialScreen = Tutorial();
        });
    }

    private static SceneObject Banner(string name, string word, Color color)
    {
        var banner = Template.Create(name);
        var rect = banner.AddComponent<RectTransform>();
        // Equal anchors tie the banner to one point, so SizeDelta is its real size and not a
        // margin to the parent. The point lies 72 percent of the way up.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.72f);
        rect.SizeDelta = new Vector2(360f, 90f);
        var label = TerrikUi.Label(banner.Transform, "Word", Mid, Vector2.Zero, new Vector2(360f, 90f), 56, color, word);
        label.Shadow = true;
        // Each banner copy removes itself after 1.4 seconds, so whoever shows it has nothing to
        // clean up.
        banner.AddComponent<Behaviour_DestroyAfterTime>(d => d.timeToDestroy = 1.4f);
        return banner;
    }

    /// <summary>The elimination banner: its first child's text shows the character's name in its colour.</summary>
    private static SceneObject Eliminated()
    {
        var banner = Template.Create("Eliminated Banner");
        var rect = banner.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.62f);
        rect.SizeDelta = new Vector2(420f, 110f);
        // Left without text, because the name and its colour are known only when a character is
        // eliminated. It has to be added before the fixed "is out!" line to remain the first
        // child.
        TerrikUi.Label(banner.Transform, "Name", Mid, new Vector2(0f, 22f), new Vector2(420f, 56f), 46, Color.White);
        TerrikUi.Label(banner.Transform, "Word", Mid, new Vector2(0f, -28f), new Vector2(420f, 40f), 30, Color.White, "is out!");
        banner.AddComponent<Behaviour_DestroyAfterTime>(d => d.timeToDestroy = 1.8f);
        return banner;
    }

    /// <summary>A rival's marker: the arrow as its first child, then the label on its colour.</summary>
    private static SceneObject Marker(Sprite[] arrows)
    {
        var marker = Template.Create("Area Marker");
        var rect = marker.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Mid;
        rect.SizeDelta = new Vector2(120f, 40f);
        // Starts with picture 0, which points right. The order of the array, counter-clockwise in
        // steps of 45 degrees, is what an index chosen by the indicator refers to.
        var arrow = TerrikUi.Picture(marker.Transform, "Arrow", Mid, Vector2.Zero, new Vector2(64f, 64f), arrows[0], Color.White);
        var label = TerrikUi.Picture(marker.Transform, "Label", Mid, new Vector2(0f, 0f), new Vector2(96f, 30f), TerrikUi.Pill, Color.White);
        var text = TerrikUi.Label(label.Transform, "Name", Mid, Vector2.Zero, new Vector2(96f, 30f), 20, Color.White);
        marker.AddComponent<Behaviour_TerrikAreaArrowIndicator>(m =>
        {
            m.arrowSprite = arrow;
            m.arrowSprites = arrows;
            // The label's object and its picture are passed separately, so the label can be
            // switched as a whole and also tinted.
            m.textObj = label.SceneObject;
            m.textBG = label;
            m.text = text;
        });
        return marker;
    }

    /// <summary>The win screen; its fourth child's text shows the winner's name in its colour.</summary>
    private static SceneObject WinScreen()
    {
        var screen = TerrikUi.ScreenTemplate("Win Screen", 20);
        var t = screen.Transform;
        TerrikUi.Shade(t, 0.35f);
        TerrikUi.Picture(t, "Panel", Mid, new Vector2(0f, 60f), new Vector2(420f, 260f), TerrikUi.Panel, Color.White.WithAlpha(0.95f));
        TerrikUi.Label(t, "Title", Mid, new Vector2(0f, 130f), new Vector2(400f, 80f), 60, TerrikArt.Gold, "Winner!");
        // Shade, panel and title come before this one, which makes it the fourth child. Adding or
        // removing an element above it would send the winner's name to the wrong place.
        TerrikUi.Label(t, "Name", Mid, new Vector2(0f, 40f), new Vector2(400f, 70f), 50, Color.White);
        // Fixed wording, not read from the award, so it has to be edited by hand when the reward
        // changes; the same goes for the lose screen's coins.
        TerrikUi.Label(t, "Coins", Mid, new Vector2(0f, -30f), new Vector2(400f, 40f), 28, TerrikArt.Gold, "+250 coins");
        return screen;
    }

    private static SceneObject LoseScreen()
    {
        var screen = TerrikUi.ScreenTemplate("Lose Screen", 20);
        var t = screen.Transform;
        TerrikUi.Shade(t, 0.55f);
        TerrikUi.Picture(t, "Panel", Mid, new Vector2(0f, 20f), new Vector2(420f, 340f), TerrikUi.Panel, Color.White.WithAlpha(0.95f));
        TerrikUi.Label(t, "Title", Mid, new Vector2(0f, 130f), new Vector2(400f, 80f), 52, TerrikArt.Bad, "Eliminated!");
        TerrikUi.Label(t, "Coins", Mid, new Vector2(0f, 65f), new Vector2(400f, 40f), 28, TerrikArt.Gold, "+50 coins");
        // The button component is added to the screen while this call's arguments are evaluated,
        // and Retry is bound to it by name.
        TerrikUi.Button(t, "Retry", Mid, new Vector2(0f, -15f), new Vector2(260f, 76f), "Retry", TerrikArt.Good, 36).OnClick.AddCall(screen.AddComponent<Behaviour_TerrikScreenButtons>(), nameof(Behaviour_TerrikScreenButtons.Retry));
        // Reuses the component added by the line above, so that line must stay first; without it
        // the lookup would find nothing to bind to.
        TerrikUi.Button(t, "Next", Mid, new Vector2(0f, -105f), new Vector2(220f, 62f), "Next match", TerrikArt.Ink, 28).OnClick.AddCall(screen.GetComponent<Behaviour_TerrikScreenButtons>()!, nameof(Behaviour_TerrikScreenButtons.Next));
        return screen;
    }

    private static SceneObject Leaderboard()
    {
        var screen = TerrikUi.ScreenTemplate("Leaderboard", 25);
        var t = screen.Transform;
        TerrikUi.Shade(t, 0.5f);
        TerrikUi.Picture(t, "Panel", Mid, new Vector2(0f, 10f), new Vector2(440f, 600f), TerrikUi.Panel, TerrikArt.Ink.WithAlpha(0.92f));
        var title = TerrikUi.Label(t, "Title", Mid, new Vector2(0f, 250f), new Vector2(420f, 70f), 48, TerrikArt.Gold, "Leaderboard");
        var rows = new List<LeaderboardView>();
        // Eight rows, one for each roster entry. They go down in steps of 52 from 180 to -184, so
        // the last ends at -206, just above the top of the Continue button at -207. A ninth row
        // would run into the button.
        for (int i = 0; i < 8; i++)
        {
            var bg = TerrikUi.Picture(t, "Row " + i, Mid, new Vector2(0f, 180f - (i * 52f)), new Vector2(360f, 44f), TerrikUi.Pill, Color.White);
            var name = TerrikUi.Label(bg.Transform, "Name", Mid, Vector2.Zero, new Vector2(340f, 40f), 26, Color.White);
            rows.Add(new LeaderboardView { bg = bg, nameField = name });
        }
        // Added after the rows and title it refers to, and kept in a variable because the Continue
        // button calls it.
        var board = screen.AddComponent<Behaviour_TerrikLeaderboard>(b =>
        {
            b.leaderboards = rows;
            b.resultTitle = title;
        });
        // inside the panel, below the eighth row
        TerrikUi.Button(t, "Continue", Mid, new Vector2(0f, -245f), new Vector2(260f, 76f), "Continue", TerrikArt.Good, 36).OnClick.AddCall(board, nameof(Behaviour_TerrikLeaderboard.ContinueGame));
        return screen;
    }

    private static SceneObject Tutorial()
    {
        var screen = TerrikUi.ScreenTemplate("Tutorial", 30);
        var t = screen.Transform;
        TerrikUi.Shade(t, 0.6f);
        TerrikUi.Picture(t, "Panel", Mid, Vector2.Zero, new Vector2(440f, 460f), TerrikUi.Panel, Color.FromHex("#118AB2"));
        TerrikUi.Label(t, "Title", Mid, new Vector2(0f, 170f), new Vector2(400f, 70f), 46, Color.White, "How to play");
        // The lines are broken by hand to fit a box 400 wide; longer wording needs new breaks.
        var message = TerrikUi.Label(t, "Message", Mid, new Vector2(0f, 30f), new Vector2(400f, 200f), 24, Color.White,
            "Hold on the map by your land:\na blob grows.\nLet go while it touches your land\nto claim it, and cut rivals out!\nBiggest land at the end wins.");
        message.Outline = false;
        // Placed on the screen itself and created before the button, which needs it as the target
        // of its click.
        var close = screen.AddComponent<Behaviour_TerrikTutorial>();
        TerrikUi.Button(t, "Play", Mid, new Vector2(0f, -160f), new Vector2(240f, 76f), "Let's go!", TerrikArt.Good, 34).OnClick.AddCall(close, nameof(Behaviour_TerrikTutorial.CloseTutorial));
        return screen;
    }
}
