using System.Diagnostics;
using System.Text;

namespace Quorvex.Engine;

/// <summary>
/// Where a start spends its time: with QUORVEX_START_MARKS=1 each <see cref="Mark"/> notes the milliseconds since
/// the process began and since the mark before, and the notes go to the error stream as the process ends (so that
/// taking them costs the start next to nothing). Off, a mark is one test of a flag.
/// </summary>
public static class StartMarks
{
    private static readonly bool On = Environment.GetEnvironmentVariable("QUORVEX_START_MARKS") == "1";
    private static readonly Lock Gate = new();
    private static StringBuilder? _notes;
    private static long _first;
    private static double _firstAge, _last;

    public static void Mark(string stage)
    {
        if (!On)
            return;
        long now = Stopwatch.GetTimestamp();
        lock (Gate)
        {
            if (_notes is null)
            {
                _notes = new StringBuilder();
                _firstAge = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Console.Error.Write(_notes.ToString());
                // the set-up above is the tool's own cost: later marks leave it out
                _first = now + (Stopwatch.GetTimestamp() - now);
                now = _first;
            }
            double ms = _firstAge + Stopwatch.GetElapsedTime(_first, now).TotalMilliseconds;
            _notes.AppendLine($"start {ms,7:0.0} ms  +{ms - _last,6:0.0}  {stage}");
            _last = ms;
        }
    }
}
