namespace Quorvex.App;

/// <summary>
/// <c>--monkey</c>: the random player over the whole app, headless, on a data folder of its own (a fresh
/// temporary one unless <c>--data-dir</c> names one), so a run never touches the player's saves and the same
/// seed gives the same state hash. Prints the first problems and one summary line; exit code 1 if anything went wrong.
/// </summary>
public static class MonkeyRunner
{
    /// <summary>The seed when none is given, so two runs without one repeat.</summary>
    public const int DefaultSeed = 1;

    public static int Run(StartChoice choice, AppOptions options, TextWriter output, TextWriter error)
    {
        string? scratch = options.DataDirectory is null ? Path.Combine(Path.GetTempPath(), "quorvex-monkey-" + Guid.NewGuid().ToString("N")) : null;
        int seed = options.Seed ?? DefaultSeed;
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s / AppRunner.HeadlessFrameTime) : MonkeyRun.DefaultFrames);
        // a monkey run repeats from its seed: physics on one thread, in a fixed order
        var engine = EngineHost.Start(new EngineSettings
        {
            DataDirectory = options.DataDirectory ?? scratch,
            Seed = seed,
            LogToConsole = false,
            PhysicsThreads = 1,
            RepeatablePhysics = true,
        });
        MonkeyRun? monkey = null;
        try
        {
            AppSettings.Load().Apply();
            var input = new ScriptedInput();
            engine.Input.Source = input;
            var shell = new AppShell();
            var stats = options.Stats ? new FrameStats(engine.Preferences.WaitForBackgroundWrites) : null;
            monkey = new MonkeyRun(input, seed, () =>
            {
                stats?.BeginFrame();
                engine.Step(AppRunner.HeadlessFrameTime);
                stats?.EndFrame();
                shell.AfterFrame();
            });
            GameSwitcher.Start(choice);
            monkey.Tour(budget: frames);
            monkey.Wander(frames - monkey.Frames, () => engine.QuitRequested);
            if (stats is not null)
                output.WriteLine(stats.Summary());
            return Report(monkey, output, error);
        }
        catch (Exception) when (monkey is { Exceptions: > 0 })
        {
            // a throw that escaped a frame: the run stops there, and says so
            return Report(monkey, output, error);
        }
        finally
        {
            monkey?.Dispose();
            if (EngineHost.IsRunning)
                engine.Quit();
            if (scratch is not null)
                TryDelete(scratch);
        }
    }

    private static int Report(MonkeyRun monkey, TextWriter output, TextWriter error)
    {
        foreach (var problem in monkey.Problems)
            error.WriteLine(problem);
        output.WriteLine(monkey.Summary());
        return monkey.Clean ? 0 : AppRunner.RunError;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
