/*
 * Log.Capture registers an instance as a sink, Write stores each entry in arrival order, and
 * Dispose unregisters it while leaving what was collected readable.
 */
namespace Quorvex.Engine;

/// <summary>Collects log lines for a test; dispose to stop.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copied under the lock Write takes, so callers can enumerate the result while other
            // threads log.
            lock (_entries)
                return [.. _entries];
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(string message) => Entries.Any(e => e.Message == message);

    public bool Contains(LogLevel level, string message) => Entries.Any(e => e.Level == level && e.Message == message);

    public void Write(in LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}
