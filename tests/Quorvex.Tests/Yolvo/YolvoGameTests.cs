/*
 * Runs the shipped Yolvo content from the welcome pop-up through wins, losses and tips, and checks
 * the levels, sounds and screen layout it comes with. Most tests start with PlayLevel, which skips
 * the pop-ups, while the first-play and tip tests load the scene themselves and go through them.
 * Levels are copied once as the game starts and then switched on and off, so many checks compare
 * object identity and not only names. To visit a level directly, a test sets currentLevel and
 * calls RestartGame, then steps a frame before reading the result.
 */
using Quorvex.Content.Yolvo;
using Quorvex.Drivers.Yolvo;
using VoderevevovOrod.HyperUI;

namespace Quorvex.Tests.Yolvo;

[Collection(EngineCollection.Name)]
public sealed class YolvoGameTests : YolvoTest
{
    /// <summary>The inside button of the pop-up on show: the welcome, or a tip.</summary>
    private static Image PopUpButton() => SceneObject.FindAll<Behaviour_GenericPopUp>().Single(p => p.SceneObject.ActiveInHierarchy).imgButtonInside!;

    /// <summary>
    /// Null means that there is no tip manager or that none of its tips is switched on.
    /// </summary>
    private static SceneObject? ShownTip() => Manager_GameTips.instance?._tipsObjs.FirstOrDefault(t => t.ActiveSelf);

    [Fact]
    public void APlayedBurst_IsPlayedAgain_ForTheNextPop_NotCopiedAnew()
    {
        PlayLevel(0);
        // the bursts playing now (a played one switches its object off and is no longer found)
        List<ParticleSystem> Playing() => SceneObject.FindAll<ParticleSystem>().Where(p => p.SceneObject.Name.StartsWith("Pop", StringComparison.Ordinal)).ToList();
        Behaviour_Yolvo_Effects.Pop(Vector3.Zero, Color.White);
        // The second burst is asked for while the first still plays, so it needs its own copy;
        // that gives two to choose from later.
        Behaviour_Yolvo_Effects.Pop(Vector3.One, Color.White);
        Tick();
        var first = Playing();
        Assert.Equal(2, first.Count);
        TickSeconds(2f);
        Assert.Empty(Playing());
        // Finished bursts must stay alive but switched off, since that is what lets a later pop
        // take one of them again.
        Assert.All(first, p => Assert.True(p.SceneObject.IsAlive() && !p.SceneObject.ActiveSelf));

        Behaviour_Yolvo_Effects.Pop(new Vector3(2f, 0f, 2f), Color.White);
        Tick();
        var again = Assert.Single(Playing());
        // The new burst is one of the first two, moved to the new point, which shows that no third
        // copy was made.
        Assert.Contains(again, first);
        Assert.True(again.IsPlaying);
        Assert.Equal(new Vector3(2f, 0f, 2f), again.Transform.Position);
    }

    [Fact]
    public void FirstPlay_WelcomesTeachesAndPlays_LevelOneToAWin_ThenALevelToALoss()
    {
        // Capture starts before the scene loads, so the closing checks for errors and warnings
        // cover the whole walk from welcome to loss.
        using var logs = Log.Capture();
        LoadYolvo();
        Tick();
        Assert.Equal(GameState.Pause, State);
        Assert.Equal("Yolvo", SceneObject.FindFirst<Behaviour_GenericPopUp>()!.txtTitle!.Value);

        // the welcome's button starts the first tip, which pauses the game until it is closed
        Touch.Click(PopUpButton());
        Tick(3);
        Assert.Equal("Tip 1", ShownTip()?.Name);
        Assert.Equal(GameState.Pause, State);
        Assert.False(Game.bowFireButton!.Enabled);

        Touch.Click(PopUpButton());
        Tick(3);
        Assert.Null(ShownTip());
        // Play does not have to resume in the frame the tip closes; the test allows it 0.3 s.
        TickSeconds(0.3f);
        Assert.Equal(GameState.Play, State);
        Assert.Equal("Game State: Play", Manager_Yolvo_UI.instance!.gameStateText!.Value);
        // The taps that closed the pop-ups must not have reached the field as a shot.
        Assert.Null(Game.arrow);
        float coins = Manager.coins;

        // level 1: a straight shot takes the three balloons and the coin
        Shoot();
        Assert.NotNull(Game.arrow);
        // The level changes only after the combo window (0.6 s) and the pause that follows it (0.5
        // s), so the 4 s limit has to hold both and the arrow's flight.
        Assert.True(TickUntil(() => Game.currentLevel == 1, 4f), $"balloons {Game.balloons.Count} arrow {Game.arrow?.Transform.Position} yaw {Bow.Transform.EulerAngles} ammo {Bow.ammo} state {State}");
        // Three balloons and one coin pay 1 each, which makes 4, read from the saved balance and
        // not from the manager.
        Assert.Equal(coins + 4f, Preferences.GetFloat(GameManager.COINS_KEY));
        Assert.Equal(("Level 2 - Side Pocket", GameState.Play, 1), (Game.loadedLevelPrefab!.Name, State, Bow.ammo));
        Tick();
        Assert.Equal(4, Game.balloons.Count);
        Assert.Equal("Level cleared!", ShownOutcome("Level Cleared"));

        // level 2: turned far right, the arrow zigzags between the side walls and runs out of bounces
        var level = Game.loadedLevelPrefab;
        SwipeAndShoot(192f);
        // A swipe of 192 pixels to the right ends with the bow at 80 degrees, within half a
        // degree.
        Assert.Equal(80f, Bow.Transform.EulerAngles.Y, 0.5f);
        // lost: the same level again, from the same copy, and a new arrow for the bow
        Assert.True(TickUntil(() => Bow.ammo == 1, 6f));
        Assert.Same(level, Game.loadedLevelPrefab);
        Assert.Equal((1, GameState.Play, 1), (Game.currentLevel, State, Bow.ammo));
        Assert.Equal(Quaternion.Identity, Bow.Transform.Rotation);
        Assert.Equal("Out of arrows!", ShownOutcome("Out Of Arrows"));

        Assert.Empty(logs.Messages(LogLevel.Error));
        Assert.Empty(logs.Messages(LogLevel.Warning));
    }

    /// <summary>The word of the outcome effect playing now, if one is.</summary>
    private static string? ShownOutcome(string effect) =>
        SceneLoader.ActiveScene.Roots.SingleOrDefault(r => r.Name == effect && !r.IsDestroyed && r.ActiveSelf)?.GetComponentInChildren<Text>()?.Value;

    [Fact]
    public void Tips_ShowOnTheFirstVisit_TheNextOnALaterVisit_AndAgainAfterDaysAway()
    {
        // A fixed clock makes the days away exact; Dispose puts the real one back after the test.
        var day = new DateTime(2026, 3, 1, 12, 0, 0);
        GameManager.Clock = () => day;

        string? Visit()
        {
            // The tip manager of the last visit is removed at once, before the scene loads, so
            // each visit gets a new one. What was already shown must therefore be remembered
            // outside that object.
            if (Manager_GameTips.instance.IsAlive())
                SceneObject.DestroyImmediate(Manager_GameTips.instance.SceneObject);
            LoadYolvo();
            TickSeconds(1.2f);
            // BeginPlay is called directly, in place of a click on the welcome's button.
            SceneObject.FindFirst<Behaviour_Yolvo_TipFlow>()!.BeginPlay();
            var shown = ShownTip()?.Name;
            // An open tip holds the game in pause, so it is closed through its inside button
            // before Play is checked; a visit without a tip skips this.
            if (shown is not null)
                ShownTip()!.GetComponent<Behaviour_GenericPopUp>()!.CustomButtonInsideListener();
            TickSeconds(0.3f);
            Assert.Equal(GameState.Play, State);
            return shown;
        }

        Assert.Equal("Tip 1", Visit());
        Assert.Equal("Tip 2", Visit());
        Assert.Null(Visit());
        // Both tips are used up by the third visit; four days later the sequence begins again at
        // the first.
        day = day.AddDays(4);
        Assert.Equal("Tip 1", Visit());
    }

    // one aim per level that takes every balloon with a single arrow, shared with the scripted archer
    public static TheoryData<int, float> WinningShots
    {
        get
        {
            var shots = new TheoryData<int, float>();
            // Each row pairs a level index with the aim at the same index, so the order of
            // WinningAims must follow the order of the levels.
            for (int level = 0; level < YolvoArcher.WinningAims.Length; level++)
                shots.Add(level, YolvoArcher.WinningAims[level]);
            return shots;
        }
    }

    [Theory]
    [MemberData(nameof(WinningShots))]
    public void EveryLevel_CanBeWonWithOneShot(int level, float yaw)
    {
        PlayLevel(level);
        Tick();
        // The yaw is set on the bow and the arrow fired directly, so the exact angle is used with
        // no rounding from a swipe.
        Bow.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        Bow.FireArrow();
        Assert.True(TickUntil(() => Game.balloons.Count == 0, 10f), $"{Game.balloons.Count} balloons left");
        // Winning level index 7 gives (7 + 1) % 8 = 0, back to the first. The 8 is written out, so
        // adding a level means changing it here.
        Assert.True(TickUntil(() => Game.currentLevel == (level + 1) % 8, 3f));
    }

    [Fact]
    public void RestartAndContinueButtons_ShowWhenAsked_AndRunTheGamesOperations()
    {
        PlayLevel(2);
        var ui = Manager_Yolvo_UI.instance!;
        Assert.False(ui.buttonRestart!.ActiveSelf || ui.buttonContinue!.ActiveSelf);

        ui.EnableLoseUI();
        Assert.Equal((true, false), (ui.buttonRestart.ActiveSelf, ui.buttonContinue!.ActiveSelf));
        ui.EnableWinUI();
        Assert.True(ui.buttonContinue.ActiveSelf);

        var before = Game.loadedLevelPrefab;
        // The click goes through the Button component, so the test also covers its link to the
        // game's restart.
        ui.buttonRestart.GetComponent<Button>()!.Click();
        Tick();
        Assert.Equal((2, false, false), (Game.currentLevel, ui.buttonRestart.ActiveSelf, ui.buttonContinue.ActiveSelf));
        // the same level is played again from its copy, nothing of it left popped
        Assert.Same(before, Game.loadedLevelPrefab);
        Assert.Equal((GameState.Play, 1), (State, Bow.ammo));

        ui.EnableWinUI();
        ui.buttonContinue.GetComponent<Button>()!.Click();
        Tick();
        // Index 3 carries the name "Level 4" because the names count from 1.
        Assert.Equal((3, "Level 4 - Boom", false), (Game.currentLevel, ui.levelNameText!.Value, ui.buttonContinue.ActiveSelf));
    }

    [Fact]
    public void EveryLevel_IsCopiedAsTheGameStarts_AndEachVisitSwitchesOnThatCopy_WithItsOwnArrow()
    {
        PlayLevel(0);
        var first = Game.loadedLevelPrefab!;
        // Single fails if a level has no copy or has two, so this also proves one copy per level.
        var copies = Game.levelPrefabs.Select(l => SceneLoader.ActiveScene.Roots.Single(r => r.Name == l.Name && !r.IsDestroyed)).ToArray();
        Assert.Equal(copies.Length - 1, copies.Count(c => !c.ActiveSelf));
        // and an arrow of each kind the levels shoot waits, switched off, for its first shot
        int kinds = Game.levelPrefabs.Select(l => l.GetComponent<Behaviour_Yolvo_LevelArrow>()!.arrowPrefab).Distinct().Count();
        Assert.Equal(kinds, SceneLoader.ActiveScene.Roots.Count(r => r.GetComponent<Behaviour_Yolvo_Arrow>() is not null && !r.ActiveSelf));

        // round all the levels and back to the first: each is its copy, the one left switched off
        for (int i = 1; i <= copies.Length; i++)
        {
            Game.ContinueGame();
            Tick();
            // The loop runs one step past the last index, so with eight levels the final pass
            // gives 8 % 8 = 0 and returns to the first copy.
            int index = i % copies.Length;
            Assert.Same(copies[index], Game.loadedLevelPrefab);
            Assert.Single(copies, c => c.ActiveSelf);
            Assert.Same(Game.levelPrefabs[index].GetComponent<Behaviour_Yolvo_LevelArrow>()!.arrowPrefab, Bow.arrowPrefab);
            // Balloons of switched-off levels must not be in the game's list, or its count would
            // exceed the live ones.
            Assert.Equal(Live<Behaviour_Yolvo_Balloon>(), Game.balloons.Count);
        }
        Assert.Same(first, Game.loadedLevelPrefab);
    }

    [Fact]
    public void Content_HasEightLevelsThatGrowHarder_AndEverySoundAndAsset()
    {
        Assert.NotNull(Resources.Load<Data_GenericPopUp>(YolvoContent.WelcomePopUp));
        Assert.NotNull(Resources.Load<Data_GenericPopUp>(YolvoContent.TipHowToPlay));
        PlayLevel(0);

        var audio = Manager_Audio.instance!;
        // Each sound name must be found in the audio manager with a clip longer than zero; the
        // name is the failure message, so a missing one is easy to spot.
        Assert.All(Yolvo_Sounds.All, name => Assert.True(audio.audios.Find(a => a._name == name)?.clip is { } clip && clip.Length > 0f, name));

        int walls = 0, bombs = 0;
        for (int i = 0; i < Game.levelPrefabs.Length; i++)
        {
            Game.currentLevel = i;
            Game.RestartGame();
            Tick();
            var level = Game.loadedLevelPrefab!;
            Assert.StartsWith($"Level {i + 1} - ", level.Name);
            Assert.NotEmpty(Game.balloons);
            Assert.Same(level.GetComponent<Behaviour_Yolvo_LevelArrow>()!.arrowPrefab, Bow.arrowPrefab);
            int levelWalls = level.GetComponentsInChildren<BoxCollider>().Length;
            // Walls are required from the third level on (index 2); the first two may go without.
            if (i >= 2)
                Assert.True(levelWalls > 0, level.Name + " has no walls");
            // These keep the highest count of any one level, so the later checks ask for a single
            // level with at least 3 walls and one with at least 2 bombs, not for totals.
            walls = Math.Max(walls, levelWalls);
            bombs = Math.Max(bombs, Live<Behaviour_Yolvo_Bomb>());
        }
        Assert.Equal(8, Game.levelPrefabs.Length);
        Assert.True(walls >= 3);
        Assert.True(bombs >= 2, $"bombs {bombs}");
        var bounces = Game.levelPrefabs.Select(l => l.GetComponent<Behaviour_Yolvo_LevelArrow>()!.arrowPrefab!.GetComponent<Behaviour_Yolvo_Arrow>()!.hp).Distinct();
        Assert.True(bounces.Count() >= 3);
    }

    [Fact]
    public void EveryPopUp_FillsItsPictureArea_AndNamesLongLevelsInsideTheBar()
    {
        LoadYolvo();
        var tips = Manager_GameTips.instance!._tipsObjs;
        Assert.NotEmpty(tips);
        foreach (var tip in tips)
        {
            // Each tip is switched on only while its picture is checked, so that no two tips are
            // on together.
            tip.SetActive(true);
            var popUp = tip.GetComponent<Behaviour_GenericPopUp>()!;
            Assert.True(popUp.imgCenter!.SceneObject.ActiveSelf && popUp.imgCenter.Sprite is { Pixels: not null }, tip.Name + " shows no picture");
            tip.SetActive(false);
        }
        Assert.True(SceneObject.FindFirst<Behaviour_GenericPopUp>()!.imgCenter!.SceneObject.ActiveSelf);
        Assert.True(Manager_Yolvo_UI.instance!.levelNameText!.BestFit);
    }

    [Fact]
    public void TheTopBar_HoldsTheReadouts_AndCoversNoBalloonOfAnyLevel()
    {
        PlayLevel(0);
        var bar = SceneObject.FindAll<Image>().Single(i => i.Name == "Top Bar").RectTransform.Rect;
        var ui = Manager_Yolvo_UI.instance!;
        // Each readout must lie within the bar's height, with one unit of slack at the upper edge.
        foreach (var text in new[] { ui.levelNameText!, ui.balloonsLeftText!, ui.gameStateText! })
            Assert.True(text.RectTransform.Rect.YMin >= bar.YMin && text.RectTransform.Rect.YMax <= bar.YMax + 1f, $"{text.Name} sticks out of the bar");
        for (int i = 0; i < Game.levelPrefabs.Length; i++)
        {
            Game.currentLevel = i;
            Game.RestartGame();
            Tick();
            foreach (var balloon in Game.balloons)
            {
                // the balloon's top edge on screen (y counts up from the bottom)
                float top = Camera.Main!.WorldToScreenPoint(balloon.Transform.Position + new Vector3(0f, 0f, 0.5f)).Y;
                Assert.True(top < bar.YMin, $"{balloon.Name} of level {i + 1} lies under the top bar ({top:0} over {bar.YMin:0})");
            }
        }
    }

    [Fact]
    public void Pops_Blasts_Coins_AndCombos_ShowWhereTheyHappen()
    {
        // The coin and the bomb stand in the arrow's straight path; each balloon beside the bomb
        // is 1 away, inside its range of 1.5. The corner balloon is out of reach and keeps the
        // level from ending.
        var level = new LevelBuilder("show").Coin(0f, -1f).Bomb(0f, 1f, 1.5f).Balloon(-1f, 1f).Balloon(1f, 1f).Balloon(3.8f, 6.5f);
        PlayLevels(level);
        Shoot();
        Assert.True(TickUntil(() => Game.balloons.Count == 1, 2f));
        Tick();

        // bursts on show: copies made ready for later wait switched off
        int Count(string name) => SceneLoader.ActiveScene.Roots.Count(r => r.Name == name && !r.IsDestroyed && r.ActiveSelf);
        Assert.Equal((1, 1, 2), (Count("Coin Sparkle"), Count("Blast"), Count("Pop")));
        // The wait outlasts the 0.6 s combo window, and the bomb's two pops are just enough for
        // the first effect.
        TickSeconds(0.7f);
        var combo = SceneLoader.ActiveScene.Roots.Single(r => r.Name == "Combo Nice" && !r.IsDestroyed);
        Assert.Equal("Nice!", combo.GetComponentInChildren<Text>()!.Value);
    }
}
