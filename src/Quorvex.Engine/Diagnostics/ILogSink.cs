namespace Quorvex.Engine;

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
