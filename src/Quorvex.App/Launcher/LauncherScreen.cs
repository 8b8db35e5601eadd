using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// Builds the launcher: the title, the coin balance, a card per game, the developer scenes and the settings,
/// on a 540 x 960 page that scales with the window.
/// </summary>
public static class LauncherScreen
{
    public const float Width = Screen.DefaultWidth;
    private const float Margin = 20f, CardTop = 124f, CardHeight = 76f, CardStep = 84f;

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
        for (int i = 0; i < games.Count; i++)
        {
            var card = BuildCard(page, games[i], CardTop + i * CardStep);
            menu.Cards.Add(card);
            navigator.Items.Add(new MenuItem(card.Button));
        }

        float devTop = CardTop + games.Count * CardStep + 4f;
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

    private static LauncherCard BuildCard(Transform page, GameInfo game, float top)
    {
        var background = Ui.Panel($"Card {game.Id}", page, game.IsBuilt ? Palette.Card : Palette.CardLocked, Margin, top, Width - 2 * Margin, CardHeight);
        var button = background.SceneObject.AddComponent<Button>(b => b.TargetGraphic = background);
        var body = background.Transform;
        Ui.Panel("Accent", body, game.Accent, 0f, 0f, 10f, CardHeight);
        Ui.Label("Name", body, game.Name, 26, game.IsBuilt ? Palette.Ink : Palette.Muted, 26f, 8f, 300f, 32f, bold: true);
        Ui.Label("Description", body, game.Description, 15, Palette.Muted, 26f, 42f, 462f, 28f);
        var status = Ui.Label("Status", body, game.IsBuilt ? "Play" : "Coming soon", game.IsBuilt ? 22 : 15,
            game.IsBuilt ? game.Accent : Palette.Muted, 330f, 8f, 154f, 32f, TextAnchor.MiddleRight, bold: game.IsBuilt);
        var card = new LauncherCard(game, button, status);
        button.OnClick.AddListener(card.Choose);
        return card;
    }
}
