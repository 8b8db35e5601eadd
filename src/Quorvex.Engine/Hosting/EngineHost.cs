namespace Quorvex.Engine;

/// <summary>
/// The engine: one per process, like a real engine. Start it, load a scene, step frames, quit.
/// </summary>
public sealed class EngineHost
{
    private static EngineHost? _current;

    private EngineHost(EngineSettings settings, string dataDirectory)
    {
        Settings = settings;
        DataDirectory = dataDirectory;
        Loop = new FrameLoop(this);
        Scheduler = new Scheduler();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(settings.PhysicsThreads, settings.RepeatablePhysics);
        Input = new InputSystem();
        MainThread = new MainThreadQueue();
        Preferences = new PreferenceStore(dataDirectory);
        FileLog = new FileLogSink(dataDirectory);
        Gui = new GuiBuffer();
    }

    /// <summary>The running engine; a headless one with default settings is started on first use.</summary>
    public static EngineHost Current => _current ??= Start(new EngineSettings());

    public static bool IsRunning => _current is not null;

    /// <summary>
    /// Whether <paramref name="engine"/> is the running engine. Safe on any thread: unlike <see cref="Current"/> it
    /// never starts one, so a background thread that asks just as an engine stops cannot start another.
    /// </summary>
    public static bool IsCurrent(EngineHost engine) => Volatile.Read(ref _current) == engine;

    /// <summary>How many engines this process has started, the current one included.</summary>
    public static int StartCount { get; private set; }

    /// <summary>
    /// Raised by <see cref="Start"/> once the new engine is current, before its first scene is built: code that keeps
    /// statics pointing into a scene (a manager's <c>instance</c>) clears them here, so nothing of the last engine's
    /// scenes is reachable from the next.
    /// </summary>
    public static event Action? Starting;

    public EngineSettings Settings { get; }

    /// <summary>The absolute folder of preferences and logs: the configured one or the user's data folder.</summary>
    public string DataDirectory { get; }

    internal FileLogSink FileLog { get; }

    /// <summary>Whether the data folder is used: refused when another user could plant files in it.</summary>
    public DataFolderAccess DataAccess { get; private set; }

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
        // a relative data folder would move with the working directory: refuse it before anything changes
        var dataDirectory = DataFolder.Resolve(settings.DataDirectory);
        _current?.Shutdown(callQuit: false);
        Time.Reset();
        Screen.Reset();
        Rng.Reset(settings.Seed);
        if (settings.LogToConsole is { } console)
            Log.ConsoleEnabled = console;
        var engine = new EngineHost(settings, dataDirectory);
        _current = engine;
        StartCount++;
        var (access, reason) = DataFolderCheck.Inspect(dataDirectory);
        engine.DataAccess = access;
        // a refused folder gets no log file either: its lines could be sent down a planted link
        if (access != DataFolderAccess.Refused)
            Log.AddSink(engine.FileLog);
        DataFolderCheck.Report(dataDirectory, access, reason);
        if (access != DataFolderAccess.Refused && engine.FileLog.Refusal() is { } refusal)
            Log.Warning($"No log file is written: {refusal}");
        engine.Preferences.Load(access);
        engine.Preferences.WritesInBackground = settings.WritePreferencesInBackground;
        Starting?.Invoke();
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

    /// <summary>Calls OnApplicationQuit, writes the preferences and stops the engine; asked for during a frame, once it ends.</summary>
    public void Quit()
    {
        // stopping mid-frame would clear the lists the frame is walking
        if (Loop.InFrame)
        {
            RequestQuit();
            Loop.QuitWhenFrameEnds = true;
            return;
        }
        Shutdown(callQuit: true);
    }

    private void Shutdown(bool callQuit)
    {
        if (_current != this)
            return;
        if (callQuit)
            Scenes.NotifyQuit();
        Scenes.UnloadAll();
        // after the unload, so values set in OnDisable and OnDestroy are kept too
        Preferences.Save();
        Preferences.StopWriter();
        Loop.Clear();
        Scheduler.Clear();
        Physics.Clear();
        Log.RemoveSink(FileLog);
        FileLog.Dispose();
        _current = null;
    }
}
