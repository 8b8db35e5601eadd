using System.Diagnostics;
using Quorvex.Content.Terrik;

namespace Quorvex.Bench.Terrik;

/// <summary>
/// Whole-match frame figures, headless: the heaviest match (the third: five bold painters, 60 seconds) played
/// by its painters alone from the first frame to the end, every frame of 1/60 s timed, against the empty
/// match scene (painters held) as the baseline.
/// </summary>
public static class TerrikFrames
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Max | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|");
        Measure(output, "the match scene, paused (baseline)", paused: true);
        Measure(output, "a whole match of five painters", paused: false);
    }

    private static void Measure(TextWriter output, string name, bool paused)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = TerrikContent.BuildCatalog() });
        try
        {
            Preferences.SetBool(Behaviour_TerrikTutorial.SEEN_KEY, true);
            SceneLoader.LoadScene(TerrikContent.MatchScenes[2]);
            var engine = EngineHost.Current;
            engine.RunFrames(2);
            var match = Manager_Terrik.instance!;
            match.pause = paused;
            var times = new List<double>(4000);
            long before = GC.GetAllocatedBytesForCurrentThread();
            while (times.Count < 3700 && !match.matchOver)
            {
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Sort();
            double p99 = times[(int)Math.Ceiling(times.Count * 0.99) - 1];
            output.WriteLine($"| {name} | {times.Count} | {times.Average():0.000} ms | {p99:0.000} ms | {times[^1]:0.000} ms | {bytes / (double)times.Count:0} |");
        }
        finally
        {
            EngineHost.Current.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
