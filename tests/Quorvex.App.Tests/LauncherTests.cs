/*
 * Drives the launcher as a player does, with keys, mouse moves and clicks, and checks the menu,
 * its highlight and the active scene. Input is queued on the scripted source from AppTest, and
 * frames must then run before its effect can be asserted. GameSwitcher leads from the launcher
 * into a game or an app scene, and Esc or the home button leads back. Preferences, Screen and
 * GameCatalog are static state that tests set up before looking at the menu.
 */
using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class LauncherTests : AppTest
{
    [Fact]
    public void Launcher_ShowsACardPerGame_WithNameDescriptionAccent_AndTheCoinBalance()
    {
        // The balance is saved before the launcher opens, so the menu starts from it. 1234.7 must
        // show as 1,234: the fraction is cut, not rounded.
        Preferences.SetFloat(GameManager.COINS_KEY, 1234.7f);
        GameSwitcher.ToLauncher();
        Frames();

        var games = GameCatalog.All;
        Assert.Equal(games.Count, Menu.Cards.Count);
        for (int i = 0; i < games.Count; i++)
        {
            var card = Menu.Cards[i];
            var texts = card.Button.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
            Assert.Equal(games[i].Id, card.Game.Id);
            Assert.Contains(games[i].Name, texts);
            Assert.Contains(games[i].Description, texts);
            // One image in the card with the game's accent colour is enough; which one is left
            // open.
            Assert.Contains(card.Button.SceneObject.GetComponentsInChildren<Image>(), image => image.Color == games[i].Accent);
            Assert.Equal(games[i].IsBuilt ? "Play" : "Coming soon", card.Status.Value);
        }
        Assert.Equal("Coins 1,234", Menu.Coins!.Value);

        // a game may pay out while the launcher shows: the wallet tells the readout
        var wallet = new SceneObject("Wallet").AddComponent<GameManager>();
        // 1234.7 and 1229.7 round to the same fraction as floats, so the balance is exactly 5 and
        // cutting the fraction cannot turn it into 4.
        wallet.AddCoins(-1229.7f);
        Assert.Equal("Coins 5", Menu.Coins.Value);
    }

    [Fact]
    public void Keyboard_MovesTheHighlight_WrapsAround_AndEnterStartsTheHighlightedGame()
    {
        Frames();
        var navigator = Navigator;
        // the highlight starts on the first game that can be played
        Assert.Equal(GameCatalog.All.ToList().FindIndex(g => g.IsBuilt), navigator.Index);

        // Selecting item 0 makes the counting below independent of which game is built first. Down
        // and Tab each go one forward, 0 to 1 to 2.
        navigator.Select(0);
        Press(Key.Down);
        Press(Key.Tab);
        Assert.Equal(2, navigator.Index);
        // Shift goes down one frame before Tab is tapped, so Tab is seen with Shift held and steps
        // back from 2 to 1.
        Input.KeyDown(Key.LeftShift).NextFrame().TapKey(Key.Tab).KeyUp(Key.LeftShift);
        Frames(4);
        Assert.Equal(1, navigator.Index);
        // Up goes from 1 to 0, and a second time wraps to the last item, which is the settings
        // button.
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal(navigator.Items.Count - 1, navigator.Index);
        Assert.Same(Menu.SettingsButton, navigator.Current!.Button);

        // the highlight frames the chosen button
        var frame = navigator.Highlight!.RectTransform.Rect;
        var target = navigator.Current.Button.RectTransform.Rect;
        // The frame has to stick out past the button on the left and at the top, not merely cover
        // it.
        Assert.True(frame.XMin < target.XMin && frame.YMax > target.YMax && frame.Contains(target.Center));

        Press(Key.Down);
        Assert.Equal(0, navigator.Index);
        navigator.Select(Menu.Cards.FindIndex(c => c.Game.Id == BuiltGame));
        Press(Key.Enter);
        Assert.False(GameSwitcher.InLauncher);
        Assert.Equal(("Title", 0), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));
        Assert.Equal(BuiltGame, GameSwitcher.CurrentGame?.Id);
    }

    [Fact]
    public void Mouse_ClickOnACard_StartsItsGame_AndAMovingMouseMovesTheHighlight()
    {
        // a mouse resting over a card as the launcher opens leaves the highlight to the keyboard
        int start = Navigator.Index;
        Input.MoveMouse(Menu.Cards[5].Button.RectTransform.Rect.Center);
        Frames(3);
        Assert.Equal(start, Navigator.Index);

        var card = Menu.Cards.Single(c => c.Game.Id == BuiltGame);
        Input.MoveMouse(Menu.Cards[3].Button.RectTransform.Rect.Center);
        Frames(2);
        Assert.Equal(3, Navigator.Index);

        Click(card.Button);

        Assert.Equal("Title", SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void UnbuiltGame_IsRefused_AndTheLauncherStays()
    {
        // With null as its last argument the game counts as unbuilt. It is not in the catalogue
        // either, so the refusal rests on this object alone.
        var unbuilt = new GameInfo("later", "Later", "Not yet.", Color.Gray, null);
        using var log = Log.Capture();

        Assert.False(GameSwitcher.TryStartGame(unbuilt));
        Frames();

        Assert.True(GameSwitcher.InLauncher);
        Assert.Equal(GameSwitcher.LauncherScene, SceneLoader.ActiveScene.Name);
        Assert.Contains("Later is coming soon.", log.Messages(LogLevel.Info));

        // and through a card of the launcher, by keyboard, for every game not built yet
        foreach (var card in Menu.Cards.Where(c => !c.Game.IsBuilt).Take(1))
        {
            // A card's index in Menu.Cards is also its index in the navigator, because the cards
            // come first among its items. At most one card is tried, and none when every game is
            // built.
            Navigator.Select(Menu.Cards.IndexOf(card));
            Press(Key.Enter);
            Assert.True(GameSwitcher.InLauncher);
            Assert.Equal("Coming soon!", Menu.Cards.First(c => c.Game.Id == card.Game.Id).Status.Value);
        }
    }

    [Fact]
    public void DeveloperSection_ListsTheAppScenes_AndStartsThem_EscComesBack()
    {
        Frames();
        // This compares whole sequences, so the buttons must also follow the order of
        // AppScenes.Names.
        Assert.Equal(AppScenes.Names, Menu.DeveloperButtons.Select(b => UiKit.CaptionOf(b).Value));
        var demo = Menu.DeveloperButtons.Single(b => UiKit.CaptionOf(b).Value == DemoScene.Name);

        Click(demo);
        Assert.Equal(DemoScene.Name, SceneLoader.ActiveScene.Name);
        Assert.False(GameSwitcher.InLauncher);

        Press(Key.Escape);
        Assert.True(GameSwitcher.InLauncher);
        Assert.Equal(GameSwitcher.LauncherScene, SceneLoader.ActiveScene.Name);
        Assert.Equal(DemoScene.Name, UiKit.CaptionOf(Navigator.Current!.Button).Value);
    }

    [Fact]
    public void EscFromAGame_OpensTheLauncherWithItsCardHighlighted_SoEnterPlaysItAgain()
    {
        Frames();
        int card = Menu.Cards.FindIndex(c => c.Game.Id == BuiltGame);
        // If the card were highlighted from the start, the check after Esc would pass even with
        // the highlight reset to its default.
        Assert.NotEqual(card, Navigator.Index);
        Navigator.Select(card);
        Press(Key.Enter);
        Assert.Equal(BuiltGame, GameSwitcher.CurrentGame?.Id);

        Press(Key.Escape);
        Assert.True(GameSwitcher.InLauncher);
        Assert.Equal(card, Navigator.Index);
        Press(Key.Enter);
        Assert.Equal(BuiltGame, GameSwitcher.CurrentGame?.Id);
    }

    [Fact]
    public void HomeButton_IsDrawnInEveryGameScene_OverTheGame_AndGoesBack()
    {
        GameSwitcher.TryStartGame(GameCatalog.Find(BuiltGame)!);
        Frames();
        var home = SceneObject.Find(HomeOverlay.Name);
        Assert.NotNull(home);
        Assert.Equal(HomeOverlay.SortOrder, home.GetComponent<Canvas>()!.SortOrder);

        // a scene load inside the game gets its own button
        SceneLoader.LoadScene("Level");
        Frames();
        var button = SceneObject.FindFirst<Button>();
        Assert.NotNull(button);
        // Comparing the scene of the button's root with the active one proves that the button
        // belongs to the newly loaded scene and is not left from the previous one.
        Assert.Same(SceneLoader.ActiveScene, button.SceneObject.Transform.Root.SceneObject.Scene);

        Click(button);
        Assert.True(GameSwitcher.InLauncher);
        Assert.Null(SceneObject.Find(HomeOverlay.Name));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    public void Layout_IsAPortraitPage_ThatScalesAndStaysOnScreen(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        Frames();
        var screen = new Rect(0f, 0f, width, height);
        // The smaller ratio wins, so the whole page fits: 1280 x 720 gives min(2.37, 0.75) = 0.75,
        // and 400 x 1000 gives min(0.741, 1.042) = 0.741.
        var expectedScale = MathF.Min(width / 540f, height / 960f);
        var canvas = Menu.GetComponentInParent<Canvas>()!;

        Assert.Equal(new Vector2(540f, 960f), canvas.ReferenceResolution);
        Assert.Equal(expectedScale, canvas.ScaleFactor, 3);
        foreach (var item in Navigator.Items)
        {
            var rect = item.Button.RectTransform.Rect;
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"{item.Button.Name} at {rect} is off a {width} x {height} screen");
        }
        // Cards are 500 units wide on the 540 unit page, which is 375 pixels at a scale of 0.75.
        Assert.Equal(500f * expectedScale, Menu.Cards[0].Button.RectTransform.Rect.Width, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Layout_FollowsTheNumberOfGames_AndKeepsEveryItemOnThePage(int width, int height)
    {
        // Nine extra games make the list longer than usual, so the layout has to adapt to keep
        // everything on the page.
        var added = Enumerable.Range(1, 9).Select(i => GameCatalog.Add(new GameInfo($"extra{i}", $"Extra {i}", "One more game.", Color.Gray, null))).ToList();
        try
        {
            Screen.Width = width;
            Screen.Height = height;
            // The launcher is opened again after the catalogue and the screen have changed, so
            // that its cards are made for the new list.
            GameSwitcher.ToLauncher();
            Frames();
            var screen = new Rect(0f, 0f, width, height);
            Assert.Equal(GameCatalog.All.Count, Menu.Cards.Count);
            var rects = Navigator.Items.Select(i => i.Button.RectTransform.Rect)
                .Append(SceneObject.Find("Hint")!.GetComponent<Text>()!.RectTransform.Rect).ToList();
            Assert.All(rects, r => Assert.True(screen.Contains(r.Min) && screen.Contains(r.Max), $"{r} is off a {width} x {height} screen"));
            // cards do not overlap each other or the developer row
            for (int i = 1; i < Menu.Cards.Count; i++)
                Assert.True(Menu.Cards[i].Button.RectTransform.Rect.YMax <= Menu.Cards[i - 1].Button.RectTransform.Rect.YMin + 0.01f);
            // Y grows upwards here, so a top edge below the last card's bottom edge means that the
            // developer row lies underneath the cards.
            Assert.True(Menu.DeveloperButtons[0].RectTransform.Rect.YMax < Menu.Cards[^1].Button.RectTransform.Rect.YMin);
        }
        finally
        {
            // The catalogue is static, so games left in it would show up in later tests; the
            // finally block removes them even when an assertion fails.
            added.ForEach(g => GameCatalog.Remove(g.Id));
        }
    }
}
