using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The native window: opens it (portrait, resizable), draws each frame (cameras, world, canvases, GUI
/// labels, ads), feeds the engine its input and sound, and takes screenshots. Create it on the main thread.
/// </summary>
public sealed partial class RaylibWindow : IPresentation, IDisposable
{
    private static readonly Color EmptyClear = new(0.12f, 0.13f, 0.19f);

    private readonly WindowSettings _settings;
    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly RaylibAudioBackend? _audio;
    private bool _open;
    private long _frames;

    private static Task<(FontSet.Rasterised? Regular, FontSet.Rasterised? Bold)>? _preparedFonts;

    /// <summary>
    /// Starts finding and rasterising the UI fonts on a worker thread now, for a host that will open a window once
    /// its engine and first scene are ready; the next window takes them.
    /// </summary>
    public static void PrepareFonts() => _preparedFonts ??= FontSet.Prepare();

    public RaylibWindow(WindowSettings settings)
    {
        _settings = settings;
        // the native library crashes the process where no window can open: find out first and say why
        using var probe = DisplayProbe.Open(out var problem);
        StartMarks.Mark("display probed");
        if (problem is not null)
            throw new DisplayUnavailableException(problem);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.AntiAliasing > 0)
            flags |= ConfigFlags.Msaa4xHint;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        // the fonts are read and rasterised while the window opens (both take a few hundred ms), or since PrepareFonts
        var fonts = _preparedFonts ?? FontSet.Prepare();
        _preparedFonts = null;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        StartMarks.Mark("window open");
        if (!RL.IsWindowReady())
            throw new DisplayUnavailableException("the window could not be created");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(160, 240);
        _open = true;
        DisplaySettings.VSync = settings.VSync ? 1 : 0;
        DisplaySettings.TargetFrameRate = settings.TargetFrameRate > 0 ? settings.TargetFrameRate : -1;
        ApplyDisplaySettings(force: true);
        SyncScreen();
        Screen.RefreshRate = Math.Max(0, RL.GetMonitorRefreshRate(RL.GetCurrentMonitor()));

        _textures = new TextureCache();
        _fonts = new FontSet(fonts);
        StartMarks.Mark("fonts uploaded");
        _world = new WorldRenderer(_textures);
        _ui = new UiRenderer(_textures, new TextPainter(_fonts));
        StartMarks.Mark("renderers made");
        Input = new RaylibInputSource();
        EngineHost.Current.Input.Source = Input;
        if (settings.Audio)
        {
            _audio = RaylibAudioBackend.TryOpen();
            if (_audio is not null)
                AudioListener.Backend = _audio;
        }
        StartMarks.Mark("audio open");
    }

    /// <summary>The window's input; the engine reads it unless the host sets another source (a replay).</summary>
    public RaylibInputSource Input { get; }

    /// <summary>Whether sounds reach a device (false with no device or QUORVEX_NO_AUDIO=1).</summary>
    public bool HasAudio => _audio is not null;

    public bool HasSystemFont => _fonts.HasSystemFont;

    public bool CloseRequested => RL.WindowShouldClose();

    public bool IsFocused => RL.IsWindowFocused();

    public bool IsMinimized => RL.IsWindowMinimized();

    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen();

    /// <summary>Mesh renderers drawn in the last frame (all cameras).</summary>
    public int DrawnMeshes => _world.DrawnMeshes;

    /// <summary>Meshes drawn into shadow maps in the last frame.</summary>
    public int ShadowCasters => _world.ShadowCasters;

    /// <summary>Time the last frame spent issuing its shadow passes (part of <see cref="LastIssueTime"/>).</summary>
    public TimeSpan LastShadowPassTime => _world.ShadowPassTime;

    /// <summary>Draws the world and the UI; off, frames clear to one colour (to measure the cost of drawing).</summary>
    public bool DrawWorld { get; set; } = true;

    /// <summary>Draws the screen layer (canvases, GUI labels, ads) over the world; off to measure what it costs.</summary>
    public bool DrawUi { get; set; } = true;

    /// <summary>Draws the cameras' view of the world; off, the screen layer draws over a plain clear (to measure it alone).</summary>
    public bool DrawCameras { get; set; } = true;

    /// <summary>
    /// The real time of the last frame, clamped so a stall does not jump the game. Before the first frame is
    /// shown there is none to measure: a 60 Hz frame stands in, so no frame (nor a recording of it) lasts 0 s.
    /// </summary>
    public float FrameTime()
    {
        float measured = RL.GetFrameTime();
        return measured > 0f ? MathF.Min(measured, 0.1f) : 1f / 60f;
    }

    /// <summary>Reads the window's events without drawing, for a host that pauses while the window is away.</summary>
    public void PollEvents() => RL.PollInputEvents();

    /// <summary>Switches between a window and borderless full screen on the current monitor.</summary>
    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    public void Draw()
    {
        ApplyDisplaySettings(force: false);
        SyncScreen();
        _audio?.Update();
        if (++_frames % 600 == 0)
            _textures.Sweep();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        DrawFrame();
        long issued = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.EndDrawing();
        if (_frames == 1)
            StartMarks.Mark("first frame shown");
        LastIssueTime = System.Diagnostics.Stopwatch.GetElapsedTime(start, issued);
        LastPresentTime = System.Diagnostics.Stopwatch.GetElapsedTime(issued);
    }

    /// <summary>Time the last frame spent issuing draw calls (up to the buffer swap).</summary>
    public TimeSpan LastIssueTime { get; private set; }

    /// <summary>Time the last frame spent in the swap, including the frame-rate wait and the driver finishing the frame.</summary>
    public TimeSpan LastPresentTime { get; private set; }

    private void DrawFrame()
    {
        if (DrawWorld && _settings.DrawWorld)
        {
            var engine = EngineHost.Current;
            if (DrawCameras)
                _world.Draw(engine.Rendering, EmptyClear);
            else
                RL.ClearBackground(EmptyClear.ToRl());
            if (DrawUi)
                _ui.Draw(UiSystem.Current, engine.Gui);
        }
        else
        {
            RL.ClearBackground(EmptyClear.ToRl());
        }
    }

    /// <summary>Draws the current state once more and writes it to a PNG file before it is shown.</summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } folder)
            Directory.CreateDirectory(folder);
        // the back buffer is undefined after a swap, so read a fresh drawing of the same state
        RL.BeginDrawing();
        DrawFrame();
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        bool ok = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (!ok)
            throw new IOException($"Could not write the screenshot '{full}'.");
    }

    private static void SyncScreen()
    {
        Screen.Width = Math.Max(1, RL.GetScreenWidth());
        Screen.Height = Math.Max(1, RL.GetScreenHeight());
        Screen.Dpi = 96f * MathF.Max(1f, RL.GetWindowScaleDPI().X);
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        if (_audio is not null)
        {
            if (EngineHost.IsRunning && AudioListener.Backend == _audio)
                AudioListener.Backend = new SilentAudioBackend();
            _audio.Dispose();
        }
        if (EngineHost.IsRunning && EngineHost.Current.Input.Source == Input)
            EngineHost.Current.Input.Source = null;
        Input.Dispose();
        _world.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        RL.CloseWindow();
    }
}
