namespace Quorvex.Engine;

/// <summary>
/// The engine: one per process, like a real engine. Start it, load a scene, step frames, quit.
/// </summary>
public sealed class EngineHost
{
    private static EngineHost? _current;

    private EngineHost(EngineSettings settings)
    {
        Settings = settings;
        Loop = new FrameLoop(this);
        Scheduler = new Scheduler();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld();
        Input = new InputSystem();
        MainThread = new MainThreadQueue();
        Preferences = new PreferenceStore(settings.DataDirectory);
        Gui = new GuiBuffer();
    }

    /// <summary>The running engine; a headless one with default settings is started on first use.</summary>
    public static EngineHost Current => _current ??= Start(new EngineSettings());

    public static bool IsRunning => _current is not null;

    public EngineSettings Settings { get; }

    public FrameLoop Loop { get; }

    internal Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public MainThreadQueue MainThread { get; }

    public PreferenceStore Preferences { get; }

    public GuiBuffer Gui { get; }

    /// <summary>What the renderer draws this frame, and the late per-frame simulation of effects and camera rigs.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The window backend, or null when headless.</summary>
    public IPresentation? Presentation { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Starts a fresh engine, shutting down the one before it.</summary>
    public static EngineHost Start(EngineSettings settings)
    {
        _current?.Shutdown(callQuit: false);
        Time.Reset();
        Screen.Reset();
        Rng.Reset(settings.Seed);
        var engine = new EngineHost(settings);
        _current = engine;
        engine.Preferences.Load();
        engine.Scenes.Initialise();
        return engine;
    }

    /// <summary>Runs one frame with the given real frame time.</summary>
    public void Step(float deltaTime = 1f / 60f) => Loop.RunFrame(deltaTime);

    public void RunFrames(int count, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
            Step(deltaTime);
    }

    public void RunSeconds(float seconds, float deltaTime = 1f / 60f)
        => RunFrames((int)MathF.Ceiling(seconds / deltaTime), deltaTime);

    /// <summary>Asks the host loop to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Calls OnApplicationQuit, writes the preferences and stops the engine.</summary>
    public void Quit() => Shutdown(callQuit: true);

    private void Shutdown(bool callQuit)
    {
        if (_current != this)
            return;
        if (callQuit)
            Scenes.NotifyQuit();
        Preferences.Save();
        Scenes.UnloadAll();
        Loop.Clear();
        Scheduler.Clear();
        Physics.Clear();
        _current = null;
    }
}
