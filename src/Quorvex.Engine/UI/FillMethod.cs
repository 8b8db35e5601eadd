namespace Quorvex.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie from the top, clockwise unless <see cref="Image.FillClockwise"/> is false.</summary>
    Radial360,
}
