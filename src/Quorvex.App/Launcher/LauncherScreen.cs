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
    // the developer row and the hint below the cards, and the lowest the row may start
    private const float FooterHeight = 122f, FooterTop = Screen.DefaultHeight - FooterHeight - 16f;

    /// <summary>
    /// The distance from one card's top to the next: cards keep their full height while they fit above the
    /// footer, and share the room evenly once there are more games than that.
    /// </summary>
    public static float CardStep(int games) => games == 0 ? 0f : MathF.Min(CardHeight + CardGap, (FooterTop - 4f - CardTop) / games);

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Launcher");
        Ui.Panel("Backdrop", canvas.Transform, Palette.Backdrop, 0f, 0f, 0f, 0f).RectTransform.StretchToParent();
        var page = Ui.Page(canvas).Transform;
        var menu = page.SceneObject.AddComponent<LauncherMenu>();
        var navigator = page.SceneObject.AddComponent<MenuNavigator>();
        // made before the buttons, so it is drawn under them as a frame
        navigator.Highlight = Ui.Panel("Highlight", page, Palette.Highlight, 0f, 0f, 0f, 0f);
        navigator.Highlight.RaycastTarget = false;

        Ui.Label("Title", page, "QUORVEX", 44, Palette.Ink, Margin, 24f, 360f, 56f, bold: true);
        var settings = Ui.Button("SettingsButton", page, "Settings", Palette.Button, 400f, 30f, 120f, 44f, fontSize: 20);
        menu.Coins = Ui.Label("Coins", page, "", 22, Palette.Gold, Margin, 84f, Width - 2 * Margin, 30f, bold: true);

        var games = GameCatalog.All;
        float step = CardStep(games.Count);
        for (int i = 0; i < games.Count; i++)
        {
            var card = BuildCard(page, games[i], CardTop + i * step, step - CardGap);
            menu.Cards.Add(card);
            navigator.Items.Add(new MenuItem(card.Button));
        }

        float devTop = CardTop + games.Count * step + 4f;
        Ui.Label("DeveloperTitle", page, "DEVELOPER", 16, Palette.Muted, Margin, devTop, 300f, 24f, bold: true);
        var names = AppScenes.Names.ToList();
        float gap = 8f, rowWidth = Width - 2 * Margin;
        float buttonWidth = names.Count == 0 ? 0f : (rowWidth - (names.Count - 1) * gap) / names.Count;
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var button = Ui.Button($"Dev {name}", page, name, Palette.Button, Margin + i * (buttonWidth + gap), devTop + 28f, buttonWidth, 48f,
                () => GameSwitcher.TryStartAppScene(name), fontSize: 18);
            menu.DeveloperButtons.Add(button);
            navigator.Items.Add(new MenuItem(button));
        }
        navigator.Items.Add(new MenuItem(settings));
        // the highlight starts on the first game that can be played, so Enter alone starts one
        int firstPlayable = games.ToList().FindIndex(g => g.IsBuilt);
        navigator.Select(Math.Max(firstPlayable, 0));
        Ui.Label("Hint", page, "Arrows or Tab to move - Enter to start - Esc to come back", 15, Palette.Muted,
            Margin, devTop + 92f, rowWidth, 30f, TextAnchor.MiddleCenter);

        menu.Settings = SettingsPanel.Build(page, navigator);
        settings.OnClick.AddListener(menu.Settings.Open);
        menu.SettingsButton = settings;
    }

    /// <summary>A card <paramref name="height"/> units high; a card shorter than the full height scales its texts with it.</summary>
    private static LauncherCard BuildCard(Transform page, GameInfo game, float top, float height)
    {
        float s = height / CardHeight;
        int Size(int size) => Math.Max(8, (int)MathF.Round(size * s));
        var background = Ui.Panel($"Card {game.Id}", page, game.IsBuilt ? Palette.Card : Palette.CardLocked, Margin, top, Width - 2 * Margin, height);
        var button = background.SceneObject.AddComponent<Button>(b => b.TargetGraphic = background);
        var body = background.Transform;
        Ui.Panel("Accent", body, game.Accent, 0f, 0f, 10f, height);
        Ui.Label("Name", body, game.Name, Size(26), game.IsBuilt ? Palette.Ink : Palette.Muted, 26f, 8f * s, 300f, 32f * s, bold: true);
        Ui.Label("Description", body, game.Description, Size(15), Palette.Muted, 26f, 42f * s, 462f, 28f * s);
        var status = Ui.Label("Status", body, game.IsBuilt ? "Play" : "Coming soon", Size(game.IsBuilt ? 22 : 15),
            game.IsBuilt ? game.Accent : Palette.Muted, 330f, 8f * s, 154f, 32f * s, TextAnchor.MiddleRight, bold: game.IsBuilt);
        var card = new LauncherCard(game, button, status);
        button.OnClick.AddListener(card.Choose);
        return card;
    }
}
