namespace Quorvex.Engine;

/// <summary>Oscillator shapes for synthesised clips.</summary>
public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
}
