/*
 * Runs the whole app through AppRunner.Run and judges it by its exit code and the text it writes
 * to output and error. Most tests go through the Run helper, which forces a headless run on a
 * folder of the test's own. What a run does inside is seen through probe scenes, whose build
 * callbacks copy engine state into the test's locals while the engine is up. The engine, scene
 * list and game catalog are static and shared, so tests must leave them usable for the next.
 */
using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which the single static
/// engine needs.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AppRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own folder and finds no
    /// preferences or recordings of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorvex-app-tests", Guid.NewGuid().ToString("N"));

    public AppRunnerTests()
    {
        Directory.CreateDirectory(_folder);
        Log.ConsoleEnabled = false;
        _ = AppTest.StandIn;
    }

    /// <summary>
    /// Headless and DataDirectory are overwritten whatever the caller passed; the other options go
    /// through unchanged.
    /// </summary>
    private (int Code, string Output, string Error) Run(AppOptions options)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppRunner.Run(options with { Headless = true, DataDirectory = _folder }, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Headless_600Frames_OnTheLauncher_ExitsZero()
    {
        var (code, output, error) = Run(new AppOptions { Frames = 600 });
        Assert.Equal(0, code);
        Assert.Equal("", error);
        // 600 frames at 60 a second make the 10 s.
        Assert.Contains("Ran 600 frames (10 s) of Launcher.", output);
        Assert.False(EngineHost.IsRunning);
    }

    [Fact]
    public void Stats_EndTheRunWithFrameTimesAndAllocations_AndPhysicsFollowsTheSeed()
    {
        int threads = 0;
        bool repeatable = false;
        // The values are copied out while the scene is built, because the run's engine has stopped
        // by the time Run returns.
        Games.AppScenes.Register("PhysicsProbe", _ =>
        {
            threads = EngineHost.Current.Physics.ThreadCount;
            repeatable = EngineHost.Current.Physics.Repeatable;
        });
        var (code, output, _) = Run(new AppOptions { Scene = "PhysicsProbe", Frames = 90, Seed = 5, Stats = true });
        Assert.Equal(0, code);
        Assert.Matches(@"Stats: 90 frames; frame time mean [0-9.]+ ms, p99 [0-9.]+ ms, worst [0-9.]+ ms \(frame \d+\); allocated [0-9.]+ bytes per frame \([0-9.]+ after the first 60\) on all threads; [0-9.]+ on the main thread \([0-9.]+ after the first 60\)\.", output);
        // a seeded run must repeat: one physics thread in the repeatable order
        Assert.Equal((1, true), (threads, repeatable));

        // The same probe without a seed overwrites both locals, showing that the single repeatable
        // thread came from the seed and is not the default.
        Run(new AppOptions { Scene = "PhysicsProbe", Frames = 1 });
        Assert.Equal((PhysicsWorld.SuggestedThreadCount, false), (threads, repeatable));
    }

    [Theory]
    [InlineData("Demo", 120, null)]
    [InlineData("launcher", null, 1.5f)]
    public void Headless_RunsAppScenes_ForFramesOrSeconds(string scene, int? frames, float? seconds)
    {
        var (code, output, _) = Run(new AppOptions { Scene = scene, Frames = frames, Seconds = seconds, Seed = 3 });
        Assert.Equal(0, code);
        // The row without a frame count runs 1.5 s, which at 60 frames a second is 90 frames.
        Assert.Contains($"Ran {frames ?? 90} frames", output);
    }

    [Fact]
    public void SavedSettings_AreAppliedAtStart()
    {
        // Stores the settings through a short-lived engine on the same folder. It has to quit
        // before Run, which starts an engine of its own and must read them back from there.
        EngineHost.Start(new EngineSettings { DataDirectory = _folder });
        Preferences.SetInt(AppSettings.FrameRateKey, 30);
        Preferences.SetBool(AppSettings.MuteKey, true);
        EngineHost.Current.Quit();

        // Neither start value is an expected result, so a probe that was never built fails the
        // last check.
        float volume = -1f;
        int rate = 0;
        Games.AppScenes.Register("Probe", _ =>
        {
            volume = AudioListener.Volume;
            rate = DisplaySettings.TargetFrameRate;
        });
        Assert.Equal(0, Run(new AppOptions { Scene = "Probe", Frames = 1 }).Code);
        Assert.Equal((0f, 30), (volume, rate));
    }

    [Fact]
    public void ARecordedRun_ReplaysWithItsFrameTimes()
    {
        // The constructor does not create the "runs" folder; recording has to.
        var stream = Path.Combine(_folder, "runs", "input.txt");
        Assert.Equal(0, Run(new AppOptions { Frames = 45, Record = stream }).Code);
        var lines = File.ReadAllLines(stream);
        Assert.Equal("quorvex-input 1", lines[0]);
        // One header line and one line for each of the 45 frames.
        Assert.Equal(46, lines.Length);

        // No frame count is given, so the length comes from the recording: 45 / 60 = 0.75 s.
        var (code, output, _) = Run(new AppOptions { Replay = stream });
        Assert.Equal(0, code);
        Assert.Contains("Ran 45 frames (0.75 s)", output);
    }

    [Fact]
    public void RecordedAndReplayedRuns_WithoutASeed_DrawTheSameRandomNumbers()
    {
        float drawn = float.NaN;
        Games.AppScenes.Register("RandomProbe", _ => drawn = Rng.Value);
        var stream = Path.Combine(_folder, "random-probe.txt");
        float Drawn(AppOptions options)
        {
            // Cleared before each run, so a replay that never builds the scene cannot pass with
            // the number of the run before.
            drawn = float.NaN;
            Assert.Equal(0, Run(options with { Scene = "RandomProbe" }).Code);
            return drawn;
        }

        float recorded = Drawn(new AppOptions { Frames = 5, Record = stream });
        Assert.Equal(recorded, Drawn(new AppOptions { Replay = stream }));
        Assert.Equal(recorded, Drawn(new AppOptions { Replay = stream }));
        // A seed given explicitly wins over the replay's own random sequence.
        Assert.NotEqual(recorded, Drawn(new AppOptions { Replay = stream, Seed = 12345 }));
    }

    [Fact]
    public void ABrokenReplay_IsRefused_BeforeTheRun_WithItsLine()
    {
        var stream = Path.Combine(_folder, "broken.txt");
        File.WriteAllLines(stream, ["quorvex-input 1", "dt=0.016 keys=W", "dt=0.016 keys=NotAKey"]);
        var (code, output, error) = Run(new AppOptions { Replay = stream });
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Contains("line 3: unknown key \"NotAKey\"", error);
        Assert.Equal("", output);
    }

    [Theory]
    [InlineData(null, "Title")]
    [InlineData("level", "Level")]
    public void Headless_StartsABuiltGame_AtItsFirstOrANamedScene(string? scene, string expected)
    {
        // With no scene named, the game opens on the first one added, Title; "level" finds Level
        // despite its case. 5 / 60 s is printed as 0.08.
        var (code, output, _) = Run(new AppOptions { Game = AppTest.BuiltGame, Scene = scene, Frames = 5 });
        Assert.Equal(0, code);
        Assert.Contains($"Ran 5 frames (0.08 s) of {expected}.", output);
    }

    [Theory]
    [InlineData(AppTest.BuiltGame, "Nowhere", "Stand-In has no scene 'Nowhere'. Its scenes: Title, Level.")]
    [InlineData("wuzzomar", null, "not built yet")]
    [InlineData(null, "Nowhere", "Unknown scene 'Nowhere'")]
    public void AChoiceThatCannotStart_IsAUsageError(string? game, string? scene, string message)
    {
        // once every game is built, there is no unbuilt one left to refuse
        if (game != AppTest.BuiltGame && game is not null && GameCatalog.Find(game)!.IsBuilt)
            return;
        var (code, _, error) = Run(new AppOptions { Game = game, Scene = scene });
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void TheMonkey_PlaysEveryBuiltGame_EndsWithItsSummary_AndRepeatsOnAFreshFolder()
    {
        // Calls AppRunner directly, because the Run helper would put both runs on _folder, where
        // the second could find what the first had saved.
        string Summary()
        {
            var output = new StringWriter();
            var error = new StringWriter();
            Assert.Equal(0, AppRunner.Run(new AppOptions { Monkey = true, Frames = 2500, Seed = 5 }, output, error));
            Assert.Equal("", error.ToString());
            return Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }

        var first = Summary();
        Assert.Matches(@"^Monkey \(seed 5\): 2500 frames, \d+ scenes visited, 0 warnings, 0 errors, 0 exceptions, final state hash [0-9A-F]{16}\.$", first);
        // Comparing the whole line also compares the final state hash, so both runs must end in
        // the same state.
        Assert.Equal(first, Summary());
    }

    [Fact]
    public void TheMonkey_ExitsOne_AndShowsWhatWentWrong()
    {
        // The catalog is static, so the finally block must take this game out again or later
        // monkey runs would play it and report its error.
        GameCatalog.Add(new GameInfo("broken", "Broken", "Logs an error.", Color.Red,
            () => new SceneCatalog().Add("Broken", _ => Log.Error("the broken game's scene is broken"))));
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            Assert.Equal(AppRunner.RunError, AppRunner.Run(new AppOptions { Monkey = true, Game = "broken", Frames = 10 }, output, error));
            Assert.Contains("Error: the broken game's scene is broken", error.ToString());
            // No seed was passed, so the summary shows the monkey's default of 1. The pattern asks
            // for at least one error.
            Assert.Matches(@"^Monkey \(seed 1\): 10 frames, .* [1-9]\d* errors, ", output.ToString());

            var (code, _, refused) = Run(new AppOptions { Monkey = true, Replay = Path.Combine(_folder, "none.txt") });
            // The replay file does not exist, yet the message must name --monkey: the combination
            // itself is refused.
            Assert.Equal((AppRunner.UsageError, true), (code, refused.Contains("--monkey")));
        }
        finally
        {
            GameCatalog.Remove("broken");
        }
    }

    [Fact]
    public void AScreenshotHeadless_IsRefused()
    {
        var (code, _, error) = Run(new AppOptions { Screenshot = Path.Combine(_folder, "shot.png") });
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Contains("--screenshot needs the window", error);
    }

    public void Dispose()
    {
        // A failed test can leave its engine running; it is stopped before its data folder is
        // deleted. A folder that cannot be deleted because of an IOException is left behind
        // without failing the test.
        if (EngineHost.IsRunning)
            EngineHost.Current.Quit();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
