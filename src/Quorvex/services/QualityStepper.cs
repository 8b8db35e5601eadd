/// <summary>
/// Decides from real frame times when a rendering-quality preset should step down or back up. Frames are
/// gathered in windows of <see cref="Window"/> seconds; each window's rate is its median frame (one long frame,
/// a scene load or a hitch, moves it no more than any other). Hysteresis keeps it from flapping: it steps down
/// after <see cref="SlowWindowsToStepDown"/> windows in a row under the target, steps up only after a run of
/// windows with headroom (the rate above <see cref="Headroom"/> times the target, or up against the frame-rate
/// cap), ignores the window after every step while the new preset settles, and doubles the run it needs before the
/// next step up each time a step up is followed by a step down soon after.
/// </summary>
public sealed class QualityStepper
{
    public const int SlowWindowsToStepDown = 2;
    public const int FastWindowsToStepUp = 5;

    /// <summary>The longest run of fast windows a step up can come to need after failed tries.</summary>
    public const int MostWindowsToStepUp = 120;

    /// <summary>A step down within this many windows of a step up means the step up did not hold.</summary>
    public const int FailedStepUpWindows = 10;

    public const float Headroom = 1.25f;

    // under a frame-rate cap the target is at most 90% of the cap, and a window at 95% of it has headroom
    private const float CappedTarget = 0.9f, CappedHeadroom = 0.95f;

    private const float TimeSlack = 1e-4f, RateSlack = 1e-3f;

    private float[] _frames = new float[128];
    private int _count;
    private float _elapsed;
    private int _slow, _fast, _settle = 1, _sinceUp = int.MaxValue;

    /// <summary>Frames per second to hold.</summary>
    public float Target { get; set; } = 30f;

    /// <summary>Seconds of frames in one window.</summary>
    public float Window { get; set; } = 1f;

    /// <summary>The highest rate the display lets frames reach (a frame-rate cap or vertical sync); 0 for none.</summary>
    public float Ceiling { get; set; }

    /// <summary>The last window's rate in frames per second, 0 before the first.</summary>
    public float Rate { get; private set; }

    /// <summary>Seconds of frames still to come before the current window is judged.</summary>
    public float TimeLeft => MathF.Max(0f, Window - _elapsed);

    /// <summary>The run of fast windows the next step up needs.</summary>
    public int WindowsToStepUp { get; private set; } = FastWindowsToStepUp;

    /// <summary>The target in force: <see cref="Target"/>, lowered below a cap that would never let it be reached.</summary>
    public float EffectiveTarget => Ceiling > 0f ? MathF.Min(Target, Ceiling * CappedTarget) : Target;

    /// <summary>The rate at or above which a window has room for a higher preset.</summary>
    public float HeadroomRate => Ceiling > 0f ? MathF.Min(EffectiveTarget * Headroom, Ceiling * CappedHeadroom) : EffectiveTarget * Headroom;

    /// <summary>
    /// Adds one frame's real duration. Returns -1 when the preset should step down, +1 when it should step up and 0
    /// otherwise; a step is only asked for where one is possible (<paramref name="canStepDown"/>,
    /// <paramref name="canStepUp"/>). The caller makes the step it is asked for.
    /// </summary>
    public int Add(float frameSeconds, bool canStepDown, bool canStepUp)
    {
        if (!(frameSeconds > 0f) || !float.IsFinite(frameSeconds))
            return 0;
        if (_count == _frames.Length)
            Array.Resize(ref _frames, _frames.Length * 2);
        _frames[_count++] = frameSeconds;
        _elapsed += frameSeconds;
        // the sum of a second of 1/60 s frames may fall a hair short of 1 s
        if (_elapsed < Window - TimeSlack)
            return 0;
        Rate = MathF.Floor(1f / Median() + RateSlack);
        _count = 0;
        _elapsed = 0f;
        if (_sinceUp < int.MaxValue)
            _sinceUp++;
        if (_settle > 0)
        {
            _settle--;
            return 0;
        }
        return Judge(canStepDown, canStepUp);
    }

    /// <summary>Forgets the frames and runs so far, keeping what failed steps up taught; the next window is ignored.</summary>
    public void Restart()
    {
        _count = 0;
        _elapsed = 0f;
        _slow = _fast = 0;
        _settle = 1;
    }

    private int Judge(bool canStepDown, bool canStepUp)
    {
        if (Rate < EffectiveTarget)
        {
            _fast = 0;
            if (++_slow < SlowWindowsToStepDown || !canStepDown)
                return 0;
            if (_sinceUp <= FailedStepUpWindows)
                WindowsToStepUp = Math.Min(WindowsToStepUp * 2, MostWindowsToStepUp);
            _sinceUp = int.MaxValue;
            Stepped();
            return -1;
        }
        _slow = 0;
        if (Rate < HeadroomRate)
        {
            _fast = 0;
            return 0;
        }
        if (++_fast < WindowsToStepUp || !canStepUp)
            return 0;
        _sinceUp = 0;
        Stepped();
        return 1;
    }

    private void Stepped()
    {
        _slow = _fast = 0;
        _settle = 1;
    }

    private float Median()
    {
        var frames = _frames.AsSpan(0, _count);
        frames.Sort();
        return _count % 2 == 1 ? frames[_count / 2] : (frames[_count / 2 - 1] + frames[_count / 2]) * 0.5f;
    }
}
