namespace Quorvex.App.Tests;

/// <summary>What a soak has seen so far: where it went, for how long, the launcher's counts at each visit, the peaks.</summary>
public sealed class SoakRecord
{
    public int Frames { get; set; }

    public int Switches { get; set; }

    public SceneCatalog? Build { get; set; }

    public int VisitStart { get; set; }

    /// <summary>How long the visit before the current one lasted, in frames.</summary>
    public int LeftVisitFrames { get; set; }

    public int SampledVisit { get; set; } = -1;

    /// <summary>Frames spent in each destination: a game's id, a developer scene's name, else the first scene of its build.</summary>
    public Dictionary<string, int> Dwell { get; } = [];

    /// <summary>Every scene that was active at the end of a frame.</summary>
    public HashSet<string> Scenes { get; } = [];

    /// <summary>The game states each destination went through, as "destination state".</summary>
    public HashSet<string> States { get; } = [];

    /// <summary>The furthest Yolvo level played.</summary>
    public int YolvoLevel { get; set; }

    /// <summary>Seconds spent in each destination, to see where the time of a run goes.</summary>
    public Dictionary<string, double> Seconds { get; } = [];

    public List<SoakCensus> Launcher { get; } = [];

    public SoakCensus Peak { get; set; }
}
