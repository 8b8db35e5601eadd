using System.Diagnostics;

namespace Quorvex.Bench;

/// <summary>
/// Times the engine's frames of 1/60 s one at a time and counts the bytes each allocates on this thread; a scripted
/// player's work between the frames is left out of both.
/// </summary>
internal sealed class FrameTimer(int capacity = 4000)
{
    private readonly List<double> _times = new(capacity);

    public int Frames => _times.Count;

    public long Bytes { get; private set; }

    /// <summary>One timed frame.</summary>
    public void Step(EngineHost engine)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        engine.Step(1f / 60f);
        _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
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
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        return new FrameFigures(sorted.Length, sorted.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1], sorted[^1], Bytes / (double)sorted.Length);
    }
}

/// <summary>A run's frame figures: how many frames, their mean, 99th percentile and worst time in ms, and the bytes each allocated.</summary>
internal readonly record struct FrameFigures(int Frames, double Mean, double P99, double Max, double BytesPerFrame)
{
    /// <summary>The run's row of a whole-level table: its name, frames, mean and p99, the case's own columns, bytes per frame.</summary>
    public string Row(string name, params object[] columns)
        => $"| {name} | {Frames} | {Mean:0.000} ms | {P99:0.000} ms | {string.Join(" | ", columns)} | {BytesPerFrame:0.#} |";
}
