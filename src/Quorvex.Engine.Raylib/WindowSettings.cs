namespace Quorvex.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Quorvex";
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    public bool VSync { get; init; } = true;
    public int TargetFrameRate { get; init; } = 60;
}
