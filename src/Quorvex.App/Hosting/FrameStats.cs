using System.Diagnostics;
using System.Globalization;

namespace Quorvex.App;

/// <summary>
/// The figures <c>--stats</c> prints when a run ends: mean, 99th percentile and worst frame time, and the bytes the
/// main thread allocated per frame. Only the frames themselves are counted: the stats' own bookkeeping happens
/// between them.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames that load the first scene and warm the code up; the steady figure starts after them.</summary>
    public const int WarmFrames = 60;

    private readonly List<double> _milliseconds = new(4096);
    private long _allocated;
    private long _allocatedWhenWarm;
    private long _startBytes;
    private long _startTicks;

    public int Frames => _milliseconds.Count;

    /// <summary>Bytes allocated on the main thread during frames, all frames together.</summary>
    public long AllocatedBytes => _allocated;

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var elapsed = Stopwatch.GetElapsedTime(_startTicks);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        _milliseconds.Add(elapsed.TotalMilliseconds);
        if (_milliseconds.Count == WarmFrames)
            _allocatedWhenWarm = _allocated;
    }

    /// <summary>One line of figures; allocations are also given for the steady frames after the warm ones.</summary>
    public string Summary()
    {
        if (_milliseconds.Count == 0)
            return "Stats: no frames ran.";
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        double mean = _milliseconds.Average();
        double p99 = sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)];
        int worst = _milliseconds.IndexOf(sorted[^1]);
        var steady = Frames > WarmFrames
            ? string.Create(CultureInfo.InvariantCulture, $" ({(double)(_allocated - _allocatedWhenWarm) / (Frames - WarmFrames):0.#} after the first {WarmFrames})")
            : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames; frame time mean {mean:0.000} ms, p99 {p99:0.000} ms, worst {sorted[^1]:0.000} ms (frame {worst + 1}); allocated {(double)_allocated / Frames:0.#} bytes per frame") + steady;
    }
}
