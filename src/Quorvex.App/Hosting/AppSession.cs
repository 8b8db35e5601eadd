namespace Quorvex.App;

/// <summary>
/// One run of the app: the input it reads (live, recorded or replayed), the frames and time it has run, when it
/// is done, and the shell's work after every frame. The window loop and the headless loop both step through it.
/// </summary>
public sealed class AppSession : IDisposable
{
    private const float TimeSlack = 1e-4f;

    private readonly EngineHost _engine;
    private readonly AppOptions _options;
    private readonly AppShell _shell = new();
    private readonly AutoQuality? _quality;
    private TextWriter? _recordWriter;
    private InputRecorder? _recorder;

    public AppSession(EngineHost engine, AppOptions options)
    {
        _engine = engine;
        _options = options;
        if (options.Replay is { } replay)
            Replay = ReplaySource.FromFile(replay);
        if (options.Stats)
            Stats = new FrameStats(engine.Preferences.WaitForBackgroundWrites);
        if (AutoQuality.AllowedFor(options))
            _quality = new AutoQuality();
    }

    /// <summary>Frame figures, when <c>--stats</c> asked for them.</summary>
    public FrameStats? Stats { get; }

    /// <summary>The recorded stream being played back, or null.</summary>
    public ReplaySource? Replay { get; }

    public int Frames { get; private set; }

    /// <summary>The sum of the frame times stepped so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>
    /// Puts the run's input in place over the source the host set up: a replay replaces it, a recording wraps it.
    /// Call once the window (or nothing) has set its source.
    /// </summary>
    public void AttachInput()
    {
        var input = _engine.Input;
        if (Replay is not null)
            input.Source = Replay;
        else if (_options.Record is { } path)
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { } folder)
                Directory.CreateDirectory(folder);
            _recordWriter = new StreamWriter(full);
            _recorder = new InputRecorder(input.Source, _recordWriter);
            input.Source = _recorder;
        }
    }

    /// <summary>A run with an end set in advance (frames, seconds or a replay): a script, not a player.</summary>
    public bool IsScripted => _options.Frames is not null || _options.Seconds is not null || Replay is not null;

    /// <summary>True once the asked frames or seconds have run, the replay has ended, or the game asked to quit.</summary>
    public bool Done =>
        _engine.QuitRequested
        || (_options.Frames is { } frames && Frames >= frames)
        || (_options.Seconds is { } seconds && Elapsed + TimeSlack >= seconds)
        || (Replay is { Finished: true } && _options.Frames is null && _options.Seconds is null);

    /// <summary>The frame time to step with: the recorded one when replaying, else the measured one.</summary>
    public float FrameTime(float measured) => Replay?.NextDeltaTime ?? measured;

    public void Step(float deltaTime)
    {
        Stats?.BeginFrame();
        _engine.Step(deltaTime);
        Stats?.EndFrame();
        Frames++;
        Elapsed += deltaTime;
        _shell.AfterFrame();
        _quality?.AfterFrame();
        if (Frames == 1)
            StartMarks.Mark("first frame");
    }

    public void Dispose()
    {
        _recorder?.Flush();
        _recordWriter?.Dispose();
        _recordWriter = null;
        _recorder = null;
        Replay?.Dispose();
    }
}
