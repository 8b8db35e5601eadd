namespace Quorvex.Engine;

/// <summary>An input axis a camera body reads, in degrees; code or input writes <see cref="Value"/>.</summary>
public sealed class AxisState
{
    public float Value { get; set; }

    /// <summary>Wraps the value into -180..180 when true, as an orbit does; clamps to the range otherwise.</summary>
    public bool Wrap { get; set; } = true;

    public float Min { get; set; } = -180f;

    public float Max { get; set; } = 180f;

    internal float Effective => Wrap ? Value : Math.Clamp(Value, Min, Max);
}
