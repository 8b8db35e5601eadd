/*
 * Checks the game manager's state changes, win and loss rules, wallet, absence counter and static
 * instance. Most tests build a manager through Make, which records each state event together with
 * the state seen at that moment, then call operations and compare the record, the fields and the
 * stored preferences. Work tied to time or start-up needs ticks first, and Restart stands for
 * closing and reopening the game with its preferences kept. The clock and the balance event are
 * static, so tests that touch them must put them back.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class GameManagerTests : EngineTest
{
    /// <summary>
    /// Holds entries such as "Win:Win", the event's name and the state during the event, in the
    /// order they were raised.
    /// </summary>
    private readonly List<string> _raised = [];

    public override void Dispose()
    {
        // The clock is static and would otherwise carry a test's fixed time into later tests.
        GameManager.Clock = () => DateTime.Now;
        base.Dispose();
    }

    /// <summary>
    /// The setUp action takes effect before the balances load, which is why a test can switch
    /// loading off through it. The handlers are attached after creation, so events raised while the
    /// manager is being created are not recorded.
    /// </summary>
    private GameManager Make(Action<GameManager>? setUp = null)
    {
        var manager = new SceneObject("Game").AddComponent<GameManager>(m => setUp?.Invoke(m));
        manager.OnPlay += () => _raised.Add($"Play:{manager.gameState}");
        manager.OnPause += () => _raised.Add($"Pause:{manager.gameState}");
        manager.OnWait += () => _raised.Add($"Wait:{manager.gameState}");
        manager.OnStop += () => _raised.Add($"Stop:{manager.gameState}");
        manager.OnWin += () => _raised.Add($"Win:{manager.gameState}");
        manager.OnLose += () => _raised.Add($"Lose:{manager.gameState}");
        return manager;
    }

    [Fact]
    public void StateOperations_WriteTheStateBeforeRaisingTheirEvent()
    {
        var manager = Make();
        Assert.Equal(GameState.Pause, manager.gameState);
        Assert.Same(manager, GameManager.instance);
        manager.PlayGame();
        manager.WaitGame();
        manager.StopGame();
        manager.PauseGame();
        manager.LoseGame();
        // Play has to start again here, because after a loss the same round would not accept the
        // win.
        manager.PlayGame();
        manager.WinGame();
        manager.PauseGame();
        Assert.Equal(["Play:Play", "Wait:Wait", "Stop:Stop", "Pause:Pause", "Lose:Lose", "Play:Play", "Win:Win", "Pause:Pause"], _raised);
    }

    // a round's outcome is raised once: repeated and crossed calls, also after the state moved on, raise nothing
    // until play starts again (through PlayGame or a direct write), which opens a new round
    [Theory]
    [InlineData("Win Win", "Win", GameState.Win)]
    [InlineData("Lose Lose", "Lose", GameState.Lose)]
    [InlineData("Win Lose", "Win", GameState.Win)]
    [InlineData("Lose Win", "Lose", GameState.Lose)]
    [InlineData("Win Pause Lose", "Win Pause", GameState.Pause)]
    [InlineData("Lose Wait Win Lose", "Lose Wait", GameState.Wait)]
    [InlineData("Win Play Lose", "Win Play Lose", GameState.Lose)]
    [InlineData("Lose Play Lose", "Lose Play Lose", GameState.Lose)]
    [InlineData("Win =Play Wait Lose", "Win Wait Lose", GameState.Lose)]
    [InlineData("=Lose Win", "", GameState.Lose)]
    [InlineData("=Win Lose", "", GameState.Win)]
    public void ARoundsOutcome_IsRaisedOnce_UntilPlayStartsANewRound(string calls, string raised, GameState final)
    {
        // The round is opened first and its Play entry cleared, so the record holds only what the
        // listed calls raise.
        var manager = Make();
        manager.PlayGame();
        _raised.Clear();
        foreach (var call in calls.Split(' '))
        {
            // A word starting with "=" reaches the default branch, which drops that sign and
            // writes the state directly. So "Win =Play Wait Lose" raises no Play event, yet the
            // write opens a new round and Lose counts. In the same way "=Lose Win" closes the
            // round without an event, and the win is ignored.
            switch (call)
            {
                case "Win": manager.WinGame(); break;
                case "Lose": manager.LoseGame(); break;
                case "Pause": manager.PauseGame(); break;
                case "Wait": manager.WaitGame(); break;
                case "Play": manager.PlayGame(); break;
                // what the games that bypass the operations do
                default: manager.gameState = Enum.Parse<GameState>(call[1..]); break;
            }
        }
        Assert.Equal(raised, string.Join(" ", _raised.Select(r => r[..r.IndexOf(':')])));
        Assert.Equal(final, manager.gameState);
    }

    [Fact]
    public void AHandler_MayChangeTheStateAgain_AndTheLastCallStands()
    {
        var manager = Make();
        // The handler runs inside WinGame, after Win was written. The test passes only if WinGame
        // does not write the state again once the event returns.
        manager.OnWin += manager.PauseGame;
        manager.WinGame();
        Assert.Equal(GameState.Pause, manager.gameState);
    }

    [Fact]
    public void PlayGameDelayed_PlaysAfterTheDelayInGameTime()
    {
        var manager = Make();
        Tick();
        manager.PlayGameDelayed(0.5f);
        // At 60 frames a second the delay is 30 ticks; checking after 25 and after 35 leaves room
        // on both sides.
        Tick(25);
        Assert.Equal(GameState.Pause, manager.gameState);
        Tick(10);
        Assert.Equal(GameState.Play, manager.gameState);
    }

    [Fact]
    public void Balances_AreLoadedAtCreation_AndSavedOnlyWhenAsked()
    {
        Preferences.SetFloat("coins", 12.5f);
        // A negative balance is loaded as it stands, not raised to zero.
        Preferences.SetFloat("gems", -3f);
        var manager = Make();
        Assert.Equal(12.5f, manager.coins);
        Assert.Equal(-3f, manager.gems);
        manager.coins += 10f;
        // Changing the field leaves the store alone until SaveCoins is called.
        Assert.Equal(12.5f, Preferences.GetFloat("coins"));
        manager.SaveCoins();
        Assert.Equal(22.5f, Preferences.GetFloat("coins"));
        // Clearing stores a zero and does not remove the key, so loading afterwards replaces the 7
        // in memory with 0.
        manager.ClearGems();
        Assert.True(Preferences.HasKey("gems"));
        manager.gems = 7f;
        manager.LoadGems();
        Assert.Equal(0f, manager.gems);
    }

    [Fact]
    public void TheWallet_AddsAndSpends_SavesAtOnce_AndSaysWhichBalanceChanged()
    {
        var told = new List<(string, float)>();
        void Listen(string key, float balance) => told.Add((key, balance));
        GameManager.OnBalanceChanged += Listen;
        // The event is static, so the listener is removed even when an assertion fails; otherwise
        // it would go on hearing other tests' managers.
        try
        {
            Preferences.SetFloat(GameManager.COINS_KEY, 3f);
            var manager = Make();
            manager.AddCoins(2f);
            manager.AddGems(5f);
            manager.AddCoins(-4f);
            // Writing the field tells nobody. The listener hears of the 9 gems only when SaveGems
            // runs, whereas the add methods save and notify in one call.
            manager.gems = 9f;
            manager.SaveGems();
            manager.ClearCoins();

            // Coins go from the stored 3 to 5, to 1 and then to 0, and each entry carries the new
            // balance, not the difference.
            Assert.Equal([("coins", 5f), ("gems", 5f), ("coins", 1f), ("gems", 9f), ("coins", 0f)], told);
            Assert.Equal((0f, 9f), (GameManager.SavedCoins, GameManager.SavedGems));
        }
        finally
        {
            GameManager.OnBalanceChanged -= Listen;
        }
    }

    [Fact]
    public void WithoutLoadOnStart_TheBalanceStartsAtZero_AndASaveOverwritesTheStore()
    {
        Preferences.SetFloat("coins", 50f);
        var manager = Make(m => m.canLoadCoinsOnStart = false);
        Assert.Equal(0f, manager.coins);
        manager.coins = 5f;
        // The save writes the balance in memory over the stored 50, giving 5 and not 55.
        manager.SaveCoins();
        Assert.Equal(5f, Preferences.GetFloat("coins"));
    }

    [Fact]
    public void GetGlobalObj_ReturnsTheFirstExactMatch()
    {
        var first = new SceneObject("Door");
        var second = new SceneObject("Door");
        var manager = Make(m => m.globalObjs = [new SceneObject("Key"), first, second]);
        Assert.Same(first, manager.GetGlobalObj("Door"));
        // The comparison is case-sensitive, and a name without a match gives null.
        Assert.Null(manager.GetGlobalObj("door"));
    }

    [Fact]
    public void FirstOpening_CountsAsALongAbsence_AndRecordsTheDateOneSecondLater()
    {
        var manager = Make();
        Tick();
        Assert.Equal(GameManager.NEVER_OPENED_DAYS, manager.gameClosedDayCount);
        // The date is written about one second after the start, so it is still missing after 51
        // ticks and present after 66.
        Tick(50);
        Assert.False(Preferences.HasKey(GameManager.GAME_OPEN_KEY));
        Tick(15);
        Assert.True(Preferences.HasKey(GameManager.GAME_OPEN_KEY));
    }

    [Theory]
    [InlineData("2026-12-28 23:00", "2026-12-29 08:00", 0)]
    [InlineData("2026-12-27 10:00", "2026-12-29 08:00", 1)]
    [InlineData("2026-12-29 00:00", "2026-12-31 00:00", 2)]
    [InlineData("2025-12-31 23:59", "2026-01-01 00:01", 0)]
    public void ClosedDays_CountWholeDaysFromThePreviousOpeningToThisMidnight(string before, string now, int expected)
    {
        // Counting runs from the exact time of the last opening to 00:00 of the current day, and
        // part days are dropped. Opening at 10:00 two days earlier leaves 38 hours, which counts
        // as 1 day; opening at 23:00 the evening before leaves one hour, which counts as 0.
        GameManager.Clock = () => DateTime.Parse(before, System.Globalization.CultureInfo.InvariantCulture);
        Make();
        // Runs past the one-second delay, so the opening date is stored before the restart.
        Tick(70);
        Restart();
        GameManager.Clock = () => DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        var manager = Make();
        Tick();
        Assert.Equal(expected, manager.gameClosedDayCount);
    }

    [Fact]
    public void AnUnreadableOpenDate_CountsAsALongAbsence()
    {
        Preferences.SetString(GameManager.GAME_OPEN_KEY, "not a date");
        var manager = Make();
        Tick();
        // That many days is over 1,900 years, which fits counting from the earliest DateTime when
        // the text cannot be parsed.
        Assert.True(manager.gameClosedDayCount > 700_000);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void SaveSwitchOff_IsReportedAtStart_OnlyUnderASceneFlow(bool saveEnabled, bool withFlow, bool expectError)
    {
        Preferences.SetBool(Useful.GLOBAL_SAVE_KEY, saveEnabled);
        // The flow object must exist before the manager starts, since its presence decides whether
        // the disabled save switch is reported.
        if (withFlow)
            new SceneObject("Flow").AddComponent<Manager_Scene>(m => m._sceneSequences = [new SceneSequence { sceneNames = ["Nowhere"] }]);
        using var log = Log.Capture();
        Make();
        Tick();
        Assert.Equal(expectError, log.Contains(LogLevel.Error, "SAVE/LOAD PROGRESS IS DISABLE!"));
    }

    [Fact]
    public void SaveSwitch_IsOnWithoutItsKey()
    {
        // A missing key counts as enabled, so only an explicit false turns saving off.
        Assert.True(Useful.isSaveGameEnabled);
        Preferences.SetBool(Useful.GLOBAL_SAVE_KEY, false);
        Assert.False(Useful.isSaveGameEnabled);
    }

    [Fact]
    public void ChangeScene_ReleasesHaptics_AndLoadsTheBuildIndex()
    {
        var manager = Make();
        // The counter is static and may already hold releases, so only its increase is compared.
        int released = Haptics.ReleaseCount;
        using var log = Log.Capture();
        // This class supplies no scenes, so any index is out of range. The load ends in a logged
        // error, but the haptics are released all the same.
        manager.ChangeScene(3);
        Assert.Equal(released + 1, Haptics.ReleaseCount);
        Assert.True(log.Contains(LogLevel.Error, "Scene index 3 is not in the build (0 scenes)."));
    }

    [Fact]
    public void Playing_IsTheLastCreatedManager_OnlyWhileItIsAliveAndInPlay()
    {
        Assert.Null(GameManager.Playing);
        var older = Make();
        var manager = Make();
        Assert.Same(manager, GameManager.instance);
        Assert.Null(GameManager.Playing);
        // Playing looks only at the latest manager, so an older one in play does not count.
        older.PlayGame();
        Assert.False(GameManager.IsPlaying);
        manager.PlayGame();
        Assert.Same(manager, GameManager.Playing);

        // the older one going leaves the instance alone; the instance going lets go of it
        SceneObject.Destroy(older.SceneObject);
        // The tick lets the destruction finish before the instance is read.
        Tick();
        Assert.Same(manager, GameManager.Playing);
        SceneObject.Destroy(manager.SceneObject);
        Tick();
        Assert.Null(GameManager.instance);
        Assert.False(GameManager.IsPlaying);
    }
}
