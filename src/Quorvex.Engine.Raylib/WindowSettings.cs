namespace Quorvex.Engine.Raylib;

/// <summary>How the window opens. Frame pacing afterwards follows <see cref="DisplaySettings"/>.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Quorvex";
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    public bool VSync { get; init; } = true;

    /// <summary>Frames per second to aim for; 0 or less runs as fast as the display (or the machine) allows.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Opens the audio device too (unless QUORVEX_NO_AUDIO=1 is set).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Multisample count asked of the window (0 or 4; the driver may give none); fixed once it is open.</summary>
    public int AntiAliasing { get; init; } = 4;

    /// <summary>Draws nothing but the clear colour: for measuring the cost of drawing.</summary>
    public bool DrawWorld { get; init; } = true;
}
