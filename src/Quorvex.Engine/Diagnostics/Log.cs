namespace Quorvex.Engine;

/// <summary>The engine log: info, warning and error lines with the name of the object they concern.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    static Log() => Sinks.Add(new ConsoleLogSink());

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>A throw caught by the engine: logged with the object's name so the frame goes on.</summary>
    public static void Exception(Exception exception, string during, object? context)
        => Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name} in {during}: {exception.Message}\n{exception.StackTrace}",
            ContextName(context), Quorvex.Engine.Time.RealTimeSinceStart, IsException: true));

    public static void Write(LogLevel level, string message, object? context)
        => Write(new LogEntry(level, message, ContextName(context), Quorvex.Engine.Time.RealTimeSinceStart));

    private static void Write(in LogEntry entry)
    {
        lock (Gate)
        {
            foreach (var sink in Sinks)
                sink.Write(entry);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Remove(sink);
    }

    /// <summary>Turns the console sink on or off.</summary>
    public static bool ConsoleEnabled
    {
        get => ConsoleLogSink.Enabled;
        set => ConsoleLogSink.Enabled = value;
    }

    /// <summary>Collects log lines until disposed; for tests.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    private static string? ContextName(object? context) => context switch
    {
        null => null,
        SceneObject o => o.Name,
        Component c when c.IsAttached => c.SceneObject.Name,
        _ => context.ToString(),
    };
}
