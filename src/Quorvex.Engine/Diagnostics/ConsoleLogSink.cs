namespace Quorvex.Engine;

/// <summary>Writes log lines to the console, coloured by level.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public static bool Enabled { get; set; } = true;

    public void Write(in LogEntry entry)
    {
        if (!Enabled)
            return;
        var (colour, writer) = entry.Level switch
        {
            LogLevel.Warning => ("\u001b[33m", Console.Error),
            LogLevel.Error => ("\u001b[31m", Console.Error),
            _ => ("", Console.Out),
        };
        var reset = colour.Length > 0 ? "\u001b[0m" : "";
        var context = entry.Context is null ? "" : $" [{entry.Context}]";
        writer.WriteLine($"{colour}{entry.Level.ToString().ToUpperInvariant()}{context} {entry.Message}{reset}");
    }
}
