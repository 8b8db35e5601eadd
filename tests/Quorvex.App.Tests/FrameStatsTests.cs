using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvex.App.Tests;

public class FrameStatsTests
{
    private const int Chunk = 1 << 20;

    [Fact]
    public void Allocations_CountOtherThreads_AndAHandOffFinishedAfterTheLastFrame()
    {
        var go = new ManualResetEventSlim();
        byte[]? kept = null;
        var writer = new Thread(() =>
        {
            kept = new byte[Chunk];
            go.Wait();
            kept = new byte[Chunk];
        });
        // settling waits for the writer, as the app's waits for the preference writer; nothing is handed off before the first frame
        var stats = new FrameStats(() =>
        {
            if (writer.ThreadState == ThreadState.Unstarted)
                return;
            go.Set();
            writer.Join();
        });

        stats.BeginFrame();
        writer.Start();
        stats.EndFrame();
        stats.BeginFrame();
        stats.EndFrame();
        // the second chunk is allocated only once the summary settles the hand-off
        string line = stats.Summary();

        Assert.NotNull(kept);
        Assert.True(stats.AllocatedBytes - stats.MainThreadBytes >= 2 * Chunk, $"other threads: {stats.AllocatedBytes - stats.MainThreadBytes} bytes");
        Assert.True(stats.MainThreadBytes < Chunk, $"main thread: {stats.MainThreadBytes} bytes");
        var figures = Regex.Match(line, @"allocated ([0-9.]+) bytes per frame on all threads; ([0-9.]+) on the main thread\.$");
        Assert.True(figures.Success, line);
        Assert.True(double.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture) >= Chunk, line);
    }
}
