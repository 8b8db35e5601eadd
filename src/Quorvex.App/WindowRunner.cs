using Quorvex.Engine.Raylib;

namespace Quorvex.App;

/// <summary>Runs the engine in the window until it closes or the asked frames are done.</summary>
public static class WindowRunner
{
    private const int IdleMilliseconds = 50;

    public static int Run(EngineHost engine, AppSession session, AppOptions options)
    {
        // the player's saved pacing, already applied to the display settings, opens the window
        using var window = new RaylibWindow(new WindowSettings
        {
            Title = "Quorvex",
            VSync = DisplaySettings.VSync != 0,
            TargetFrameRate = DisplaySettings.TargetFrameRate,
            // multisampling is chosen as the window opens: the preset's, as the settings left it
            AntiAliasing = QualityPresets.Current.AntiAliasing,
        });
        engine.Presentation = window;
        session.AttachInput();
        var focus = new FocusPolicy();
        while (!window.CloseRequested && !session.Done)
        {
            // a scripted run (tests, screenshots) must finish whether or not the desktop gives it focus
            if (!session.IsScripted && !focus.Update(window.IsFocused, window.IsMinimized))
            {
                // nothing is stepped or drawn while away; the window's events still have to be read
                window.PollEvents();
                Thread.Sleep(IdleMilliseconds);
                continue;
            }
            session.Step(session.FrameTime(focus.FrameTime(window.FrameTime())));
            if (WindowShortcuts.FullscreenPressed(engine.Input))
                window.ToggleFullscreen();
        }
        if (options.Screenshot is { } path)
            window.SaveScreenshot(path);
        return 0;
    }
}
