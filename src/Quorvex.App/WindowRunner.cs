using Quorvex.Engine.Raylib;

namespace Quorvex.App;

/// <summary>Runs the engine in the window until it closes or the asked frames are done.</summary>
public static class WindowRunner
{
    public static int Run(EngineHost engine, AppOptions options)
    {
        using var window = new RaylibWindow(new WindowSettings { Title = "Quorvex" });
        engine.Presentation = window;
        int? frames = options.Frames ?? (options.Seconds is { } s ? (int)MathF.Ceiling(s * 60f) : null);
        int frame = 0;
        while (!window.CloseRequested && !engine.QuitRequested && (frames is null || frame < frames))
        {
            engine.Step(window.FrameTime());
            frame++;
        }
        if (options.Screenshot is { } path)
            window.SaveScreenshot(path);
        return 0;
    }
}
