namespace Quorvex.Engine;

/// <summary>Frame and physics-step time of the running engine, in seconds.</summary>
public static class Time
{
    internal const float DefaultFixedDeltaTime = 0.02f;
    internal const int MaxStepsPerFrame = 5;
    internal const float MaxFrameTime = 1f / 3f;

    private static float _timeScale = 1f;

    /// <summary>Scaled time of this frame; inside a physics step, the step's duration.</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>A running average of the scaled frame time, steadier than <see cref="DeltaTime"/>.</summary>
    public static float SmoothDeltaTime { get; internal set; }

    /// <summary>The physics step, 0.02 s unless changed.</summary>
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static float RealTimeSinceStart { get; internal set; }

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public static float FixedTime { get; internal set; }

    public static int FrameCount { get; internal set; }

    /// <summary>True while physics steps run (FixedUpdate and physics callbacks).</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        TimeSinceStart = RealTimeSinceStart = FixedTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
    }
}
