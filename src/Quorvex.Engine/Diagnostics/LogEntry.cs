namespace Quorvex.Engine;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, float Time, bool IsException = false);
