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

    /// <summary>The display's refresh rate in frames per second, 0 where it is not known (headless).</summary>
    public static int RefreshRate { get; set; }

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        Dpi = 96f;
        RefreshRate = 0;
    }
}
