using System.Diagnostics;
using System.Globalization;

namespace Quorvex.App;

/// <summary>
/// The figures <c>--stats</c> prints when a run ends: mean, 99th percentile and worst frame time, and the bytes
/// allocated per frame on every thread, with the main thread's share beside them.
/// </summary>
/// <remarks>
/// The main thread is counted inside the frames only: the stats' own bookkeeping and the shell's work happen
/// between them. Other threads (the preference writer, physics workers) are counted from the first frame to the
/// end, gaps included, since what they do between frames was handed to them by a frame. <c>settle</c> waits for
/// that handed-over work to finish; it is called before the first frame, at the end of the warm frames and before
/// the final count, so a hand-off is counted whole, on the right side of the warm line.
/// </remarks>
public sealed class FrameStats(Action? settle = null)
{
    /// <summary>Frames that load the first scene and warm the code up; the steady figure starts after them.</summary>
    public const int WarmFrames = 60;

    private readonly List<double> _milliseconds = new(4096);
    private long _mainAllocated;
    private long _mainWhenWarm;
    private long _othersWhenWarm;
    private long _othersAtStart;
    private long _othersNow;
    private long _startBytes;
    private long _startTicks;

    public int Frames => _milliseconds.Count;

    /// <summary>Bytes the main thread allocated during frames, all frames together.</summary>
    public long MainThreadBytes => _mainAllocated;

    /// <summary>Bytes allocated on every thread so far, all frames together; call <see cref="Settle"/> first for a final count.</summary>
    public long AllocatedBytes => _mainAllocated + (_othersNow - _othersAtStart);

    /// <summary>Bytes allocated by threads other than the calling one since the process started.</summary>
    private static long OtherThreadsTotal()
    {
        long main = GC.GetAllocatedBytesForCurrentThread();
        return GC.GetTotalAllocatedBytes(precise: true) - main;
    }

    public void BeginFrame()
    {
        if (_milliseconds.Count == 0)
        {
            settle?.Invoke();
            _othersAtStart = _othersNow = OtherThreadsTotal();
        }
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var elapsed = Stopwatch.GetElapsedTime(_startTicks);
        _mainAllocated += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        _milliseconds.Add(elapsed.TotalMilliseconds);
        if (_milliseconds.Count == WarmFrames)
        {
            settle?.Invoke();
            _mainWhenWarm = _mainAllocated;
            _othersWhenWarm = OtherThreadsTotal();
        }
        _othersNow = OtherThreadsTotal();
    }

    /// <summary>Waits for the work the frames handed to other threads and counts what it allocated.</summary>
    public void Settle()
    {
        if (_milliseconds.Count == 0)
            return;
        settle?.Invoke();
        _othersNow = OtherThreadsTotal();
    }

    /// <summary>
    /// One line of figures, after settling: bytes per frame on every thread and on the main thread, each over all
    /// frames and over the steady frames after the warm ones.
    /// </summary>
    public string Summary()
    {
        if (_milliseconds.Count == 0)
            return "Stats: no frames ran.";
        Settle();
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        double mean = _milliseconds.Average();
        double p99 = sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)];
        int worst = _milliseconds.IndexOf(sorted[^1]);
        long all = AllocatedBytes;
        string Steady(long total, long whenWarm) => Frames > WarmFrames
            ? string.Create(CultureInfo.InvariantCulture, $" ({(double)(total - whenWarm) / (Frames - WarmFrames):0.#} after the first {WarmFrames})")
            : "";
        long allWhenWarm = _mainWhenWarm + (_othersWhenWarm - _othersAtStart);
        return string.Create(CultureInfo.InvariantCulture,
            $"Stats: {Frames} frames; frame time mean {mean:0.000} ms, p99 {p99:0.000} ms, worst {sorted[^1]:0.000} ms (frame {worst + 1}); allocated {(double)all / Frames:0.#} bytes per frame")
            + Steady(all, allWhenWarm)
            + string.Create(CultureInfo.InvariantCulture, $" on all threads; {(double)_mainAllocated / Frames:0.#} on the main thread")
            + Steady(_mainAllocated, _mainWhenWarm) + ".";
    }
}
