using System.Diagnostics;
using Quorvex.Content.Pako;
using Quorvex.Drivers.Pako;

namespace Quorvex.Bench.Pako;

/// <summary>
/// Whole-match frame figures, headless: the one Pako arena from Play to its end screen (or the time-out),
/// with a scripted hunter that runs at the nearest hider and dashes when it is close ahead, a hunter that dashes
/// twice a second the whole match (the most after-images a match can hold), or a hider that keeps still while
/// the two computer hunters roam; against the same scene left on its menu. The player is worked out between
/// frames, outside the timing.
/// </summary>
public static class PakoFrames
{
    private enum Player { Menu, StillHider, SkilledHunter, DashingHunter }

    // the longest match, 40 s, and a little more
    private const int Frames = 60 * 41;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Ratio (mean) | Dashes | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        double baseline = 0;
        foreach (var (name, player) in new[]
        {
            ("the arena on its menu (baseline)", Player.Menu),
            ("the hider's last match, the player still", Player.StillHider),
            ("the hunter's second match, a skilled player", Player.SkilledHunter),
            ("the hunter's second match, dashing twice a second", Player.DashingHunter),
        })
        {
            // the runtime compiles hot code again, optimised, once it has run a while: the match is played once untimed
            PlayOnce(player);
            var (times, dashes, bytes) = PlayOnce(player);
            double mean = times.Average();
            if (player == Player.Menu)
                baseline = mean;
            Array.Sort(times);
            double p99 = times[(int)MathF.Ceiling(times.Length * 0.99f) - 1];
            output.WriteLine($"| {name} | {times.Length} | {mean:0.000} ms | {p99:0.000} ms | {mean / baseline:0.0} | {dashes} | {bytes / (double)times.Length:0.#} |");
        }
    }

    private static (double[] Times, int Dashes, long Bytes) PlayOnce(Player player)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = PakoContent.BuildCatalog() });
        try
        {
            var input = new ScriptedInput(touches: true);
            engine.Input.Source = input;
            // the heaviest match of each side: the hider's last (two sharper hunters, 40 s), the hunter's second
            // (two hunters, six hiders; the last leaves the player alone)
            Preferences.SetInt(Manager_Pako.LevelKey(Manager_Pako.PlayMode.Hider), 3);
            Preferences.SetInt(Manager_Pako.LevelKey(Manager_Pako.PlayMode.Hunter), 2);
            SceneLoader.LoadScene(PakoContent.MatchScene);
            // the decoys list themselves a second after start
            engine.RunFrames(72);
            var pako = Manager_Pako.instance!;
            if (player == Player.SkilledHunter || player == Player.DashingHunter)
                pako.ChooseHunter();
            if (player != Player.Menu)
                pako.Play();
            engine.RunFrames(2);
            var pilot = new PakoPilot(input);
            var times = new List<double>(Frames);
            long bytes = 0;
            for (int i = 0; i < Frames && !pako.Ended; i++)
            {
                if (player == Player.SkilledHunter)
                    pilot.Hunt();
                else if (player == Player.DashingHunter)
                    pilot.DashInCircles(i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return ([.. times], pilot.Dashes, bytes);
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
