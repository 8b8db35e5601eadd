namespace Quorvex.Engine;

/// <summary>The playback of one clip in a <see cref="LegacyAnimation"/>: time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>True while the state plays.</summary>
    public bool Enabled { get; internal set; }

    /// <summary>Where the pose is sampled for the current time, after wrapping.</summary>
    internal float SampleTime => WrapMode switch
    {
        AnimationWrapMode.Loop => Length > 0f ? Maths.Repeat(Time, Length) : 0f,
        AnimationWrapMode.PingPong => Length > 0f ? Maths.PingPong(Time, Length) : 0f,
        _ => Math.Clamp(Time, 0f, Length),
    };
}
