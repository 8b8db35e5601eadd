using System.Diagnostics;
using Quorvex.Content.Wuzzomar;
using Quorvex.Tests.Wuzzomar;

namespace Quorvex.Bench.Wuzzomar;

/// <summary>
/// Whole-level frame figures, headless: a Wuzzomar level played from its first tap, by the tests' scripted
/// player (worked out between frames, outside the timing), and the heaviest level with the grown vacuum pulling a
/// dozen objects at once, fed a fresh dozen whenever it has swallowed them.
/// </summary>
public static class WuzzomarFrames
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Most pulled at once | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|");
        Measure(output, "Main Street (level 1), careful run", 1, Mode.Careful);
        Measure(output, "Rush Hour (level 3), careful run", 3, Mode.Careful);
        Measure(output, "Rush Hour (level 3), a dozen pulled at once", 3, Mode.Dozen);
    }

    private enum Mode
    {
        Careful,
        Dozen,
    }

    private static void Measure(TextWriter output, string name, int level, Mode mode)
    {
        // the runtime compiles hot code again, optimised, once it has run a while: the level is played once untimed
        PlayOnce(level, mode);
        var (times, pulled, bytes) = PlayOnce(level, mode);
        Array.Sort(times);
        double mean = times.Average();
        double p99 = times[(int)MathF.Ceiling(times.Length * 0.99f) - 1];
        output.WriteLine($"| {name} | {times.Length} | {mean:0.000} ms | {p99:0.000} ms | {pulled} | {bytes / (double)times.Length:0.#} |");
    }

    private static (double[] Times, int Pulled, long Bytes) PlayOnce(int level, Mode mode)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = WuzzomarContent.BuildCatalog() });
        try
        {
            var input = new ScriptedInput(touches: true);
            engine.Input.Source = input;
            SceneLoader.LoadScene(WuzzomarContent.LevelScene(level));
            engine.RunFrames(2);
            SceneObject.FindAll<Behaviour_WuzzoLevelFlow>().Single().Begin();
            engine.RunFrames(2);
            var game = GameManager.instance!;
            var manager = Manager_Wuzzomar.instance!;
            var vacuum = SceneObject.FindAll<Behaviour_WuzzoCharacter>().Single();
            var magnet = vacuum.magnetic!;
            var pilot = new WuzzomarPilot(input);
            if (mode == Mode.Dozen)
            {
                // fully grown, standing still, never winning, never running out of time
                manager.scoreToWin = 1e6f;
                manager.gameTime = 1e6f;
                foreach (var stage in manager.stages)
                    stage.moveSpeed = 0f;
                // slow enough that a dozen is always in flight
                manager.attractForce = 2.5f;
                game.score = manager.stages[^1].requiredScore;
                vacuum.UpdateProgression();
                engine.RunFrames(60);
            }
            var times = new List<double>();
            int pulled = 0;
            long bytes = 0;
            int frames = mode == Mode.Dozen ? 60 * 30 : 60 * 100;
            for (int i = 0; i < frames && game.gameState is GameState.Play or GameState.Wait; i++)
            {
                if (mode == Mode.Careful)
                    pilot.Steer();
                else if (magnet.targets.Count == 0)
                    Feed(vacuum.Transform, 12);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                pulled = Math.Max(pulled, magnet.targets.Count);
            }
            return ([.. times], pulled, bytes);
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Brings a dozen good objects of any size into the vacuum's zone, in a fan in front of its mouth.</summary>
    private static void Feed(Transform vacuum, int count)
    {
        var pieces = SceneObject.FindAll<Behaviour_WuzzoCollectable>()
            .Where(c => c.type == Behaviour_WuzzoCollectable.Type.Good && !c.alwaysCollect && c.GetComponentInParent<Behaviour_WuzzoPeople>() is null)
            .Take(count).ToArray();
        float scale = vacuum.LocalScale.X;
        for (int i = 0; i < pieces.Length; i++)
        {
            float side = (i % 4 - 1.5f) * 0.5f * scale;
            float ahead = (2.4f + (i / 4) * 0.6f) * scale;
            pieces[i].Transform.Position = vacuum.Position + vacuum.Forward * ahead + vacuum.Right * side + new Vector3(0f, 0.5f, 0f);
        }
    }
}
