using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// Builds the launcher: the title, the coin balance, a card per game, the developer scenes and the settings,
/// on a 540 x 960 page that scales with the window.
/// </summary>
public static class LauncherScreen
{
    public const float Width = Screen.DefaultWidth;
    private const float Margin = 20f, CardTop = 124f, CardHeight = 76f, CardGap = 8f;
    // the developer buttons sit in rows of at most this many, so every caption keeps a readable size
    private const int ButtonsPerRow = 4;
    private const float ButtonHeight = 48f, ButtonGap = 8f;
    private static int DeveloperRows => Math.Max(1, (AppScenes.Names.Count() + ButtonsPerRow - 1) / ButtonsPerRow);
    // the developer title, its rows and the hint below the cards, and the lowest the footer may start
    private static float FooterHeight => 66f + DeveloperRows * (ButtonHeight + ButtonGap);
    private static float FooterTop => Screen.DefaultHeight - FooterHeight - 16f;

    /// <summary>
    /// The distance from one card's top to the next: cards keep their full height while they fit above the
    /// footer, and share the room evenly once there are more games than that.
    /// </summary>
    public static float CardStep(int games) => games == 0 ? 0f : MathF.Min(CardHeight + CardGap, (FooterTop - 4f - CardTop) / games);

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("Launcher");
        UiKit.Picture(canvas.Transform, "Backdrop", Anchor.TopLeft, new Vector2(0f, 0f), new Vector2(0f, 0f), Palette.Backdrop, catchesPointer: true).RectTransform.StretchToParent();
        var page = UiKit.Page(canvas).Transform;
        var menu = page.SceneObject.AddComponent<LauncherMenu>();
        var navigator = page.SceneObject.AddComponent<MenuNavigator>();
        // made before the buttons, so it is drawn under them as a frame
        navigator.Highlight = UiKit.Picture(page, "Highlight", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, Palette.Highlight);

        UiKit.Label(page, "Title", "QUORVEX", Anchor.TopLeft, new Vector2(Margin, -24f), new Vector2(360f, 56f), 44, Palette.Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        var settings = UiKit.Button(page, "SettingsButton", "Settings", Anchor.TopLeft, new Vector2(400f, -30f), new Vector2(120f, 44f), Palette.Button, fontSize: 20, captionColor: Palette.Ink);
        menu.Coins = UiKit.Label(page, "Coins", "", Anchor.TopLeft, new Vector2(Margin, -84f), new Vector2(Width - 2 * Margin, 30f), 22, Palette.Gold, bold: true, alignment: TextAnchor.MiddleLeft);

        var games = GameCatalog.All;
        float step = CardStep(games.Count);
        for (int i = 0; i < games.Count; i++)
        {
            var card = BuildCard(page, games[i], CardTop + i * step, step - CardGap);
            menu.Cards.Add(card);
            navigator.Items.Add(new MenuItem(card.Button));
        }

        float devTop = CardTop + games.Count * step + 4f;
        UiKit.Label(page, "DeveloperTitle", "DEVELOPER", Anchor.TopLeft, new Vector2(Margin, -devTop), new Vector2(300f, 24f), 16, Palette.Muted, bold: true, alignment: TextAnchor.MiddleLeft);
        var names = AppScenes.Names.ToList();
        float rowWidth = Width - 2 * Margin;
        int rows = DeveloperRows, perRow = names.Count == 0 ? 1 : (names.Count + rows - 1) / rows;
        float buttonWidth = (rowWidth - (perRow - 1) * ButtonGap) / perRow;
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            int row = i / perRow, column = i % perRow;
            var offset = new Vector2(Margin + column * (buttonWidth + ButtonGap), -(devTop + 28f + row * (ButtonHeight + ButtonGap)));
            var button = UiKit.Button(page, LauncherMenu.DeveloperButtonName(name), name, Anchor.TopLeft, offset, new Vector2(buttonWidth, ButtonHeight), Palette.Button, () => GameSwitcher.TryStartAppScene(name), fontSize: 18, captionColor: Palette.Ink);
            menu.DeveloperButtons.Add(button);
            navigator.Items.Add(new MenuItem(button));
        }
        navigator.Items.Add(new MenuItem(settings));
        // the highlight starts where the player came back from, else on the first game that can be played, so
        // Enter alone starts one
        int cameFrom = ItemLeft(games, names);
        int firstPlayable = games.ToList().FindIndex(g => g.IsBuilt);
        navigator.Select(cameFrom >= 0 ? cameFrom : Math.Max(firstPlayable, 0));
        UiKit.Label(page, "Hint", "Arrows or Tab to move - Enter to start - Esc to come back", Anchor.TopLeft, new Vector2(Margin, -(devTop + 36f + rows * (ButtonHeight + ButtonGap))), new Vector2(rowWidth, 30f), 15, Palette.Muted);

        menu.Settings = SettingsPanel.Build(page, navigator);
        settings.OnClick.AddListener(menu.Settings.Open);
        menu.SettingsButton = settings;
    }

    /// <summary>A card <paramref name="height"/> units high; a card shorter than the full height scales its texts with it.</summary>
    private static LauncherCard BuildCard(Transform page, GameInfo game, float top, float height)
    {
        float s = height / CardHeight;
        int Size(int size) => Math.Max(8, (int)MathF.Round(size * s));
        var background = UiKit.Picture(page, $"Card {game.Id}", Anchor.TopLeft, new Vector2(Margin, -top), new Vector2(Width - 2 * Margin, height), game.IsBuilt ? Palette.Card : Palette.CardLocked, catchesPointer: true);
        var button = background.SceneObject.AddComponent<Button>(b => b.TargetGraphic = background);
        var body = background.Transform;
        UiKit.Picture(body, "Accent", Anchor.TopLeft, new Vector2(0f, 0f), new Vector2(10f, height), game.Accent, catchesPointer: true);
        UiKit.Label(body, "Name", game.Name, Anchor.TopLeft, new Vector2(26f, -(8f * s)), new Vector2(300f, 32f * s), Size(26), game.IsBuilt ? Palette.Ink : Palette.Muted, bold: true, alignment: TextAnchor.MiddleLeft);
        UiKit.Label(body, "Description", game.Description, Anchor.TopLeft, new Vector2(26f, -(42f * s)), new Vector2(462f, 28f * s), Size(15), Palette.Muted, alignment: TextAnchor.MiddleLeft);
        var status = UiKit.Label(body, "Status", game.IsBuilt ? "Play" : "Coming soon", Anchor.TopLeft, new Vector2(330f, -(8f * s)), new Vector2(154f, 32f * s), Size(game.IsBuilt ? 22 : 15), game.IsBuilt ? game.Accent : Palette.Muted, bold: game.IsBuilt, alignment: TextAnchor.MiddleRight);
        var card = new LauncherCard(game, button, status);
        button.OnClick.AddListener(card.Choose);
        return card;
    }

    /// <summary>The menu item of the game or developer scene the player came back from, or -1.</summary>
    private static int ItemLeft(IReadOnlyList<GameInfo> games, List<string> scenes)
    {
        if (GameSwitcher.CameBackFrom is not { } left)
            return -1;
        for (int i = 0; i < games.Count; i++)
        {
            if (games[i].Id == left)
                return i;
        }
        int scene = scenes.IndexOf(left);
        return scene >= 0 ? games.Count + scene : -1;
    }
}
