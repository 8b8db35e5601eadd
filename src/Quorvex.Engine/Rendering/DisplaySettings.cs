namespace Quorvex.Engine;

/// <summary>Frame pacing the window backend applies: a target frame rate and vertical sync.</summary>
public static class DisplaySettings
{
    /// <summary>Frames per second to aim for; -1 for as fast as possible (or the display's rate with vertical sync).</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks to wait per frame: 0 off, 1 every blank, 2 every other.</summary>
    public static int VSync { get; set; } = 1;

    internal static void Reset()
    {
        TargetFrameRate = -1;
        VSync = 1;
    }
}
