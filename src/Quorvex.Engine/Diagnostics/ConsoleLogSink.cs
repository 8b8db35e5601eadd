namespace Quorvex.Engine;

/// <summary>Writes log lines to the console, coloured by level when the console is a terminal.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public static bool Enabled { get; set; } = true;

    // colour codes are for a terminal to read: a file or a pipe gets the plain text
    private static readonly bool ErrorIsTerminal = !Console.IsErrorRedirected;

    public void Write(in LogEntry entry)
    {
        if (!Enabled)
            return;
        var (colour, writer) = entry.Level switch
        {
            LogLevel.Warning => (ErrorIsTerminal ? "\u001b[33m" : "", Console.Error),
            LogLevel.Error => (ErrorIsTerminal ? "\u001b[31m" : "", Console.Error),
            _ => ("", Console.Out),
        };
        var reset = colour.Length > 0 ? "\u001b[0m" : "";
        var context = entry.Context is null ? "" : $" [{entry.Context}]";
        writer.WriteLine($"{colour}{entry.Level.ToString().ToUpperInvariant()}{context} {entry.Message}{reset}");
    }
}
