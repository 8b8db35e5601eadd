namespace Quorvex.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string? Game { get; init; }
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public int? Seed { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDirectory { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }

    /// <summary>Run the seeded random player over the launcher and every game, headless, and report.</summary>
    public bool Monkey { get; init; }
    public bool Stats { get; init; }
}
