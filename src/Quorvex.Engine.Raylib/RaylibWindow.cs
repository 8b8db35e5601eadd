using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>The native window: opens it, draws each frame, takes screenshots.</summary>
public sealed class RaylibWindow : IPresentation, IDisposable
{
    private bool _open;

    public RaylibWindow(WindowSettings settings)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        RL.SetTargetFPS(settings.TargetFrameRate);
        RL.SetExitKey(KeyboardKey.Null);
        _open = true;
        SyncScreen();
    }

    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>The real time of the last frame, clamped so a stall does not jump the game.</summary>
    public float FrameTime() => Math.Clamp(RL.GetFrameTime(), 0f, 0.1f);

    public void Draw()
    {
        SyncScreen();
        RL.BeginDrawing();
        RL.ClearBackground(new RlColor(30, 34, 48, 255));
        RL.EndDrawing();
    }

    public void SaveScreenshot(string path)
    {
        var image = RL.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        RL.ExportImage(image, full);
        RL.UnloadImage(image);
    }

    private static void SyncScreen()
    {
        Screen.Width = RL.GetScreenWidth();
        Screen.Height = RL.GetScreenHeight();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        RL.CloseWindow();
    }
}
