using System.Text.Json;

namespace Quorvex.Engine;

/// <summary>The analytics events of the running engine, kept in memory and appended as JSON lines to a file in the data folder.</summary>
internal sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _events = [];

    public static AnalyticsLog Current => PerEngine<AnalyticsLog>.Value;

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public bool AppInitialized { get; set; }

    public int Activations { get; set; }

    /// <summary>The file written, or null when the engine has no data folder.</summary>
    public static string? FilePath
        => EngineHost.Current is { Settings.DataDirectory: { } dir, DataAccess: DataFolderAccess.Usable } ? Path.Combine(dir, FileName) : null;

    public void Append(string service, string name, IDictionary<string, object>? parameters)
    {
        var copy = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (parameters is not null)
        {
            foreach (var (key, value) in parameters)
                copy[key] = value;
        }
        var entry = new AnalyticsEvent(service, name, copy, Time.RealTimeSinceStart);
        _events.Add(entry);
        Write(entry);
    }

    private static void Write(AnalyticsEvent entry)
    {
        if (FilePath is not { } path)
            return;
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["service"] = entry.Service,
                ["event"] = entry.Name,
                ["time"] = entry.Time,
                ["utc"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                ["parameters"] = entry.Parameters,
            });
            using var file = DataFiles.OpenAppend(path);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // a lost analytics line must not stop the game
            Log.Warning($"Could not write analytics event '{entry.Name}': {e.Message}");
        }
    }
}
