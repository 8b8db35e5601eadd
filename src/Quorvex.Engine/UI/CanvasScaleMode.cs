namespace Quorvex.Engine;

/// <summary>How a canvas turns its reference units into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is <see cref="Canvas.ConstantScaleFactor"/> pixels whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>Scales so the reference resolution matches the screen's width, height or a blend of the two.</summary>
    ScaleWithScreenSize,
}
