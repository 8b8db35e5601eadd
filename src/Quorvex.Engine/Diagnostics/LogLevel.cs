/*
 * Severity of a log entry; FileLogSink writes the name in upper case.
 */
namespace Quorvex.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
