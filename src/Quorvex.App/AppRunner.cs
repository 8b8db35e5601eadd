namespace Quorvex.App;

/// <summary>Starts the engine on the chosen scene and runs it, in a window or headless.</summary>
public static class AppRunner
{
    public const float HeadlessFrameTime = 1f / 60f;

    public static int Run(AppOptions options)
    {
        var engine = EngineHost.Start(new EngineSettings
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
        });
        try
        {
            if (options.Headless)
                RunHeadless(engine, options);
            else
                return WindowRunner.Run(engine, options);
            return 0;
        }
        finally
        {
            if (EngineHost.IsRunning)
                engine.Quit();
        }
    }

    private static void RunHeadless(EngineHost engine, AppOptions options)
    {
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s / HeadlessFrameTime) : 600);
        engine.RunFrames(frames, HeadlessFrameTime);
    }
}
