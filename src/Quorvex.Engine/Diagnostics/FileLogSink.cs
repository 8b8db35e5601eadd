using System.Globalization;
using System.Text;

namespace Quorvex.Engine;

/// <summary>
/// Appends log lines to <c>quorvex.log</c> in the data folder. Thread-safe; a failing disk drops lines
/// and retries later instead of throwing out of logging.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "quorvex.log";
    private const long RetryMilliseconds = 1000;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private long _retryAt;
    private bool _disposed;

    public FileLogSink(string dataDirectory) => FilePath = Path.Combine(dataDirectory, FileName);

    public string FilePath { get; }

    public void Write(in LogEntry entry)
    {
        var line = Format(entry);
        lock (_gate)
        {
            if (_disposed)
                return;
            try
            {
                if (_writer is null && !TryOpen())
                    return;
                _writer?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Drop();
            }
        }
    }

    /// <summary>One line: UTC time, level, [context], message; further lines of the message are indented.</summary>
    public static string Format(in LogEntry entry)
    {
        var text = new StringBuilder();
        text.Append(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        text.Append(' ').Append(entry.Level.ToString().ToUpperInvariant());
        if (entry.Context is not null)
            text.Append(" [").Append(entry.Context).Append(']');
        text.Append(' ').Append(entry.Message.ReplaceLineEndings("\n    ").TrimEnd());
        return text.ToString();
    }

    /// <summary>Why the file cannot be written to (something other than a plain file is there), or null.</summary>
    internal string? Refusal()
    {
        try
        {
            DataFiles.RefuseUnlessPlain(FilePath);
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
            }
            _writer = null;
        }
    }

    private bool TryOpen()
    {
        if (Environment.TickCount64 < _retryAt)
            return false;
        try
        {
            // a link planted where the log goes is refused, so log lines are never written through it
            var stream = DataFiles.OpenAppend(FilePath);
            // flushed line by line so a crash keeps every line written before it
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop();
            return false;
        }
    }

    private void Drop()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
        _writer = null;
        _retryAt = Environment.TickCount64 + RetryMilliseconds;
    }
}
