namespace Quorvex.App;

/// <summary>Starts the engine on the chosen scene and runs it, in a window or headless.</summary>
public static class AppRunner
{
    public const float HeadlessFrameTime = 1f / 60f;

    /// <summary>Frames a headless run takes when neither frames, seconds nor a replay bound it.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Exit code of a bad command line.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code of a run that failed after it started.</summary>
    public const int RunError = 1;

    /// <summary>
    /// The seed of a recorded or replayed run given no --seed: everything drawn at random (colours, particles,
    /// ads) then comes out the same on every replay, not only the input.
    /// </summary>
    public const int RepeatSeed = 0;

    public static int Run(AppOptions options) => Run(options, Console.Out, Console.Error);

    public static int Run(AppOptions options, TextWriter output, TextWriter error)
    {
        AppContent.RegisterAll();
        if (UsageProblem(options) is { } problem)
        {
            error.WriteLine(problem);
            return UsageError;
        }
        var choice = StartChoice.Resolve(options.Game, options.Scene, out var choiceError);
        if (choice is null)
        {
            error.WriteLine(choiceError);
            return UsageError;
        }
        StartMarks.Mark("command line");
        if (options.Monkey)
            return MonkeyRunner.Run(choice, options, output, error);
        // a run that must repeat (seeded, recorded, replayed) steps physics on one thread in a fixed order
        bool repeat = options.Seed is not null || options.Record is not null || options.Replay is not null;
        if (!options.Headless)
            Quorvex.Engine.Raylib.RaylibWindow.PrepareFonts();
        var engine = EngineHost.Start(new EngineSettings
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed ?? (repeat ? RepeatSeed : null),
            PhysicsThreads = repeat ? 1 : PhysicsWorld.SuggestedThreadCount,
            RepeatablePhysics = repeat,
            // a coin paid in play must not hold the frame while the disk syncs; the quit still waits for the write
            WritePreferencesInBackground = true,
        });
        StartMarks.Mark("engine started");
        try
        {
            AppSettings.Load().Apply();
            StartMarks.Mark("settings");
            using var session = new AppSession(engine, options);
            GameSwitcher.Start(choice);
            StartMarks.Mark("first scene chosen");
            int code = 0;
            if (!options.Headless)
            {
                code = WindowRunner.Run(engine, session, options);
            }
            else
            {
                RunHeadless(session, options);
                output.WriteLine($"Ran {session.Frames} frames ({session.Elapsed:0.##} s) of {SceneLoader.ActiveScene.Name}.");
            }
            if (session.Stats is { } stats)
                output.WriteLine(stats.Summary());
            return code;
        }
        catch (Quorvex.Engine.Raylib.DisplayUnavailableException e)
        {
            error.WriteLine($"Cannot open the window: {e.Message}. Run with --headless to play without one.");
            return RunError;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error.WriteLine($"The run stopped: {e.Message}");
            return RunError;
        }
        finally
        {
            if (EngineHost.IsRunning)
                engine.Quit();
        }
    }

    /// <summary>Options that cannot go together, as a message; null when the options make sense.</summary>
    public static string? UsageProblem(AppOptions options)
    {
        if (options.Headless && options.Screenshot is not null)
            return "--screenshot needs the window: a headless run draws nothing to take a picture of. Drop --headless to take one.";
        if (options.Record is not null && options.Replay is not null)
            return "Give --record or --replay, not both.";
        if (options.Frames is not null && options.Seconds is not null)
            return "Give --frames or --seconds, not both.";
        if (options.Monkey && (options.Screenshot is not null || options.Record is not null || options.Replay is not null))
            return "--monkey plays its own input headless: give it without --screenshot, --record or --replay.";
        if (options.Replay is { } replay && !File.Exists(replay))
            return $"No input stream at '{replay}'.";
        // every line is checked before anything runs, so a bad recording never stops a run part-way
        if (options.Replay is { } stream && ReplaySource.Check(stream) is { } problem)
            return $"--replay: {problem}";
        return null;
    }

    private static void RunHeadless(AppSession session, AppOptions options)
    {
        session.AttachInput();
        while (!session.Done && (session.IsScripted || session.Frames < DefaultHeadlessFrames))
            session.Step(session.FrameTime(HeadlessFrameTime));
    }
}
