using System.Diagnostics;

namespace Quorvex.Bench;

/// <summary>
/// Times the engine's frames of 1/60 s one at a time and counts the bytes each allocates on this thread; a scripted
/// player's work between the frames is left out of both. From frame <see cref="SteadyFrom"/> on it also counts the
/// bytes allocated on every thread (the player's own bytes taken out), for the steady figure.
/// </summary>
internal sealed class FrameTimer(int capacity = 4000)
{
    /// <summary>Frames that load the level and warm the code up; the steady figure starts after them.</summary>
    public const int SteadyFrom = 60;

    private readonly List<double> _times = new(capacity);
    private long _allAtSteady;
    private long _playerBytes;
    private long _mainAtFrameEnd;

    public int Frames => _times.Count;

    public long Bytes { get; private set; }

    /// <summary>One timed frame.</summary>
    public void Step(EngineHost engine)
    {
        bool steady = _times.Count >= SteadyFrom;
        if (steady)
            SteadyPlay.Log.Begin();
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (_times.Count == SteadyFrom)
            _allAtSteady = GC.GetTotalAllocatedBytes(precise: true);
        else if (_times.Count > SteadyFrom)
            _playerBytes += before - _mainAtFrameEnd;
        long start = Stopwatch.GetTimestamp();
        engine.Step(1f / 60f);
        _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        _mainAtFrameEnd = GC.GetAllocatedBytesForCurrentThread();
        Bytes += _mainAtFrameEnd - before;
        if (steady)
            SteadyPlay.Log.End();
    }

    /// <summary><paramref name="count"/> timed frames.</summary>
    public void Steps(EngineHost engine, int count)
    {
        for (int i = 0; i < count; i++)
            Step(engine);
    }

    /// <summary>The figures of the frames timed so far.</summary>
    public FrameFigures Figures()
    {
        double steady = double.NaN;
        if (_times.Count > SteadyFrom)
        {
            long all = GC.GetTotalAllocatedBytes(precise: true) - _allAtSteady - _playerBytes - (GC.GetAllocatedBytesForCurrentThread() - _mainAtFrameEnd);
            steady = all / (double)(_times.Count - SteadyFrom);
        }
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        return new FrameFigures(sorted.Length, sorted.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1], sorted[^1], Bytes / (double)sorted.Length)
        {
            SteadyBytesPerFrame = steady,
        };
    }
}

/// <summary>A run's frame figures: how many frames, their mean, 99th percentile and worst time in ms, and the bytes each allocated.</summary>
internal readonly record struct FrameFigures(int Frames, double Mean, double P99, double Max, double BytesPerFrame)
{
    /// <summary>Bytes per frame on every thread after the first <see cref="FrameTimer.SteadyFrom"/> frames (NaN for a shorter run).</summary>
    public double SteadyBytesPerFrame { get; init; }

    /// <summary>The run's row of a whole-level table: its name, frames, mean and p99, the case's own columns, bytes per frame.</summary>
    public string Row(string name, params object[] columns)
        => $"| {name} | {Frames} | {Mean:0.000} ms | {P99:0.000} ms | {string.Join(" | ", columns)} | {BytesPerFrame:0.#} |";
}

/// <summary>
/// Marks each steady frame in a trace: the events "Begin" and "End" of the source "Quorvex-Bench-SteadyPlay" around
/// it, so a reader of the runtime's allocation events keeps the frames' and leaves out the scripted player's.
/// </summary>
[System.Diagnostics.Tracing.EventSource(Name = "Quorvex-Bench-SteadyPlay")]
internal sealed class SteadyPlay : System.Diagnostics.Tracing.EventSource
{
    public static readonly SteadyPlay Log = new();

    [System.Diagnostics.Tracing.Event(1)]
    public void Begin() => WriteEvent(1);

    [System.Diagnostics.Tracing.Event(2)]
    public void End() => WriteEvent(2);
}
