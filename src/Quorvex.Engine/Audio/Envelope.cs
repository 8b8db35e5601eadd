namespace Quorvex.Engine;

/// <summary>
/// A loudness shape: a linear rise over <see cref="Attack"/> seconds, then an exponential fall whose
/// speed is set by <see cref="Decay"/> (the seconds to fall to about a third), reaching silence at the end.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    public static readonly Envelope Pluck = new(0.005f, 0.08f);
    public static readonly Envelope Soft = new(0.02f, 0.25f);
    public static readonly Envelope Flat = new(0.005f, float.PositiveInfinity);

    /// <summary>The gain at a time into a sound of the given length.</summary>
    public float At(float time, float length)
    {
        float rise = Attack > 0f ? Maths.Clamp01(time / Attack) : 1f;
        float fall = float.IsPositiveInfinity(Decay) || Decay <= 0f ? 1f : MathF.Exp(-MathF.Max(0f, time - Attack) / Decay);
        // a short fade at the very end, so no sound ends in a click
        float tail = Maths.Clamp01((length - time) / 0.01f);
        return rise * fall * tail;
    }
}
