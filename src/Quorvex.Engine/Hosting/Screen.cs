namespace Quorvex.Engine;

/// <summary>The size of the drawing surface in pixels; the window backend keeps it current.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; set; } = DefaultWidth;

    public static int Height { get; set; } = DefaultHeight;

    /// <summary>Dots per inch of the display, for resolution-independent gestures.</summary>
    public static float Dpi { get; set; } = 96f;

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        Dpi = 96f;
    }
}
