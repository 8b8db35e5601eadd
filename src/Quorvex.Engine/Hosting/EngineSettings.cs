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

    /// <summary>The scenes of the build; an empty catalog when not given.</summary>
    public SceneCatalog? Catalog { get; init; }
}
