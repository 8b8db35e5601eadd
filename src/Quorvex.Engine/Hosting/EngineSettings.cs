namespace Quorvex.Engine;

/// <summary>How an engine is started.</summary>
public sealed record EngineSettings
{
    /// <summary>The folder for preferences, logs and analytics; an absolute path. Null: the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The random seed, or null for an unseeded run.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Whether log lines go to the console; null leaves the console sink as it is (on, unless
    /// <see cref="Log.ConsoleEnabled"/> turned it off).
    /// </summary>
    public bool? LogToConsole { get; init; }

    /// <summary>
    /// Threads a physics step may use. One, the default, wherever a run must repeat (tests, records, replays);
    /// live play may take <see cref="PhysicsWorld.SuggestedThreadCount"/> with <see cref="RepeatablePhysics"/> off.
    /// </summary>
    public int PhysicsThreads { get; init; } = 1;

    /// <summary>Whether physics steps repeat bit for bit from run to run (see <see cref="PhysicsWorld.Repeatable"/>).</summary>
    public bool RepeatablePhysics { get; init; } = true;

    /// <summary>
    /// Whether a frame that changed preferences leaves the durable write to a writer thread (see
    /// <see cref="PreferenceStore.WritesInBackground"/>); off, the default, the frame writes them itself.
    /// </summary>
    public bool WritePreferencesInBackground { get; init; }

    /// <summary>The scenes of the build; an empty catalog when not given.</summary>
    public SceneCatalog? Catalog { get; init; }
}
