namespace Quorvex.Engine;

/// <summary>The persistent key-value store of one user, kept in one file in the data folder.</summary>
public sealed partial class PreferenceStore
{
    public PreferenceStore(string? dataDirectory) => DataDirectory = dataDirectory;

    public string? DataDirectory { get; }

    internal void Load() { }

    public void Save() { }

    internal void FlushIfChanged() { }
}
