/*
 * Plays a small set of check scenes through their own buttons and verifies that game state,
 * wallet, sound and scene flow work together. A test opens a scene by name, presses buttons by
 * label, lets frames run, then reads text labels, the active scene, preferences and the managers'
 * static instances. Effects are read only after some ticks, and presses that change scene are
 * given more of them. The second class replaces the fixture's engine with one started from the
 * registered catalog, to show that the check also runs outside this fixture.
 */
using Quorvex.Content;
using Quorvex.Games;

namespace Quorvex.Tests.Content;

[Collection(EngineCollection.Name)]
public sealed class CheckSceneTests : EngineTest
{
    protected override SceneCatalog? Catalog() => CheckScene.Catalog();

    private static string Active => SceneLoader.ActiveScene.Name;

    /// <summary>
    /// A missing object or Text component ends the test with a null reference exception.
    /// </summary>
    private static string TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Builds the object name from the label, so "Play" looks for "Play Button", and a failed
    /// lookup reports the label and the active scene. Pass more frames when the press changes
    /// scene, because the next lookup searches whatever scene is active by then.
    /// </summary>
    private void Press(string label, int frames = 1)
    {
        var button = SceneObject.Find(label + " Button")?.GetComponent<Button>();
        Assert.True(button is not null, $"no '{label}' button in {Active}");
        button.Click();
        Tick(frames);
    }

    private void Open(string scene)
    {
        SceneLoader.LoadScene(scene);
        Tick(2);
    }

    [Fact]
    public void TheMenu_DrivesTheStateAndTheWallet_WithSoundsAndMusic()
    {
        Open(CheckScene.Menu);
        Assert.Equal("State: Pause   Score: 0", TextOf("State"));
        Press("+10 coins");
        Press("+1 gem");
        Assert.Equal("Coins 10   Gems 1", TextOf("Balances"));
        Assert.Equal(10f, Preferences.GetFloat("coins"));
        Assert.True(Manager_Audio.instance!.Source.IsPlaying);
        Press("Play");
        Assert.Equal("State: Play   Score: 0", TextOf("State"));
        Press("Win");
        Assert.Equal("State: Win   Score: 0", TextOf("State"));
        Assert.Equal("Win", Manager_Music.instance!.Source.Clip!.Name);
        // The round already has its outcome, so this press must change neither the state nor the
        // music.
        Press("Lose");
        Assert.Equal(GameState.Win, GameManager.instance!.gameState);
        // a pause after the win does not open the round to a loss; playing again does
        Press("Pause");
        Press("Lose");
        Assert.Equal((GameState.Pause, "Win"), (GameManager.instance.gameState, Manager_Music.instance.Source.Clip!.Name));
        Press("Play");
        Press("Lose");
        Assert.Equal("Lose", Manager_Music.instance.Source.Clip!.Name);
        // Winning in the menu completes no step of the flow, so the tutorial is still the next
        // one.
        Assert.Contains("Next: Check Tutorial (Check Tutorial 1/1)", TextOf("Flow"));
    }

    [Fact]
    public void TheFlow_PlaysTheTutorialOnce_ThenTheLevels_AndARelaunchResumesWithTheWallet()
    {
        Open(CheckScene.Menu);
        Press("+10 coins");
        Press("Continue", 10);
        Assert.Equal(CheckScene.Tutorial, Active);
        // The pattern accepts both a missing button and an inactive one; Next may only be usable
        // once the round is won.
        Assert.False(SceneObject.Find("Next Button") is { ActiveInHierarchy: true });
        Press("Play");
        Press("Win");
        Press("Next", 20);
        Assert.Equal(CheckScene.Menu, Active);
        Assert.Contains("Tutorials done: Check Tutorial", TextOf("Flow"));

        // The tutorial is now recorded as done, so the same button leads to the first level.
        Press("Continue", 10);
        Assert.Equal(CheckScene.Level1, Active);
        Press("+10 coins");
        // Reloading the level must keep the whole wallet: 10 coins from the menu plus the 10 just
        // earned here.
        Press("Retry", 2);
        Assert.Equal(CheckScene.Level1, Active);
        Assert.Equal("Coins 20   Gems 0", TextOf("Balances"));
        Press("Win");
        Press("Next", 20);
        Assert.Equal(CheckScene.Level2, Active);

        // From here on the values come from saved data: 20 coins, and a flow standing at level 2
        // of 2, which was reached but not yet won.
        Restart();
        Open(CheckScene.Menu);
        Assert.Equal("Coins 20   Gems 0", TextOf("Balances"));
        Assert.Contains("Next: Check Level 2 (Check Levels 2/2)", TextOf("Flow"));
        Press("Continue", 10);
        Assert.Equal(CheckScene.Level2, Active);
        Press("Win");
        // After the last level the flow wraps to the first level and does not replay the tutorial.
        Press("Next", 20);
        Assert.Equal(CheckScene.Level1, Active);
        Press("Menu", 10);
        Assert.Equal(CheckScene.Menu, Active);
    }

    [Theory]
    [InlineData(CheckScene.Menu)]
    [InlineData(CheckScene.Tutorial)]
    [InlineData(CheckScene.Level1)]
    public void EveryButton_SitsOnScreen_ApartFromTheOthers_AndATapOnItClicksIt(string scene)
    {
        Open(scene);
        // A fresh tutorial shows no active Next button, so the round is won first to check the
        // layout in its fuller state.
        GameManager.instance!.WinGame();
        Tick();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var rects = SceneObject.FindAll<Button>().Select(b => (b.Name, b.RectTransform.Rect)).ToList();
        Assert.True(rects.Count >= 4);
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax, $"{name} at {rect}");
            foreach (var (other, o) in rects)
            {
                // Strict comparisons let two buttons share an edge; only a common area counts as
                // overlap. The name test keeps a button from being compared with itself.
                bool overlap = other != name && rect.XMin < o.XMax && o.XMin < rect.XMax && rect.YMin < o.YMax && o.YMin < rect.YMax;
                Assert.False(overlap, $"{name} overlaps {other}");
            }
        }
        var coins = SceneObject.Find("+10 coins Button")!.GetComponent<Button>()!.RectTransform.Rect.Center;
        // A tap takes two pointer reports at the same point, a press and then a release. The 10
        // coins expected below also show that the tap clicked once.
        UiSystem.Current.ProcessPointer(coins, down: true, held: true, up: false);
        UiSystem.Current.ProcessPointer(coins, down: false, held: false, up: true);
        Assert.Equal(10f, GameManager.instance.coins);
    }

    [Fact]
    public void TheGemAndLoadingViews_FollowTheWalletAndTheClock()
    {
        Open(CheckScene.Menu);
        Press("+1 gem", 30);
        Assert.Equal("1", TextOf("Gem View"));
        // Only the start of the text is compared, so the test does not depend on how many dots the
        // clock has produced.
        Assert.StartsWith("Loading.", TextOf("Loading View"));
    }

    [Fact]
    public void ALevelOnItsOwn_StepsThroughTheBuild()
    {
        // Opening the level directly skips the menu, so no flow manager exists and Next has to
        // follow the build instead. From level 2 that leads to the tutorial.
        Open(CheckScene.Level2);
        Assert.Null(Manager_Scene.instance);
        Press("Win");
        Press("Next", 10);
        Assert.Equal(CheckScene.Tutorial, Active);
    }

    [Fact]
    public void ResettingEveryScene_LeavesNoManagerOfTheCheckBehind()
    {
        Open(CheckScene.Menu);
        Assert.NotNull(Manager_Scene.instance);
        Assert.NotNull(Manager_Analytics.instance);
        // These managers outlive ordinary scene loads, so a full reset must clear both their
        // static instances and the roots of the kept scene, or they would leak into later tests.
        SceneLoader.ResetAll();
        Assert.Null(Manager_Scene.instance);
        Assert.Null(Manager_Analytics.instance);
        Assert.Empty(Engine.Scenes.KeptScene.Roots);
    }
}

[Collection(EngineCollection.Name)]
public sealed class CheckSceneRegistrationTests : EngineTest
{
    [Fact]
    public void TheRegisteredCheck_RunsFromItsOwnOneSceneBuild()
    {
        CoreContent.RegisterAll();
        Assert.Contains(CheckScene.Menu, AppScenes.Names);
        // The fixture's engine has to stop before another one starts. The new one reuses the
        // test's data directory.
        Engine.Quit();
        EngineHost.Start(new EngineSettings { DataDirectory = DataDirectory, Catalog = AppScenes.CatalogFor(CheckScene.Menu) });
        SceneLoader.LoadScene(CheckScene.Menu);
        EngineHost.Current.RunFrames(2);
        // The catalog is requested for the menu alone, yet its build must hold all four check
        // scenes, or Continue could not reach the tutorial.
        Assert.Equal(4, SceneLoader.SceneCountInBuild);
        SceneObject.Find("Continue Button")!.GetComponent<Button>()!.Click();
        EngineHost.Current.RunFrames(10);
        Assert.Equal(CheckScene.Tutorial, SceneLoader.ActiveScene.Name);
        EngineHost.Current.Quit();
    }
}
