using System.Diagnostics;
using Quorvex;
using Quorvex.Content.Mukko;

namespace Quorvex.Bench.Mukko;

/// <summary>
/// Whole-level frame figures, headless: a Mukko level played from Play to its decision (the end line and the
/// 5-second check after it), with a scripted player that gathers the loose cells ahead and drops them into the
/// holes, or only gathers them (the largest cluster), or does not steer at all. Its choices are worked out
/// between frames, outside the timing.
/// </summary>
public static class MukkoFrames
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Largest cluster | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|");
        Measure(output, "level 1, careful run", 0, Pilot.Plan.Careful);
        Measure(output, "level 10, run straight ahead", 9, Pilot.Plan.Straight);
        Measure(output, "level 10, careful run", 9, Pilot.Plan.Careful);
        Measure(output, "level 10, gathering every cell", 9, Pilot.Plan.Gather);
        Measure(output, "level 10, 100 cells joined at the start, gathering", 9, Pilot.Plan.Gather, joined: 100);
    }

    private static void Measure(TextWriter output, string name, int level, Pilot.Plan plan, int joined = 0)
    {
        // the runtime compiles hot code again, optimised, once it has run a while: the level is played once untimed
        PlayOnce(level, plan, joined);
        var (times, largest, bytes) = PlayOnce(level, plan, joined);
        Array.Sort(times);
        double mean = times.Average();
        double p99 = times[(int)MathF.Ceiling(times.Length * 0.99f) - 1];
        output.WriteLine($"| {name} | {times.Length} | {mean:0.000} ms | {p99:0.000} ms | {largest} | {bytes / (double)times.Length:0.#} |");
    }

    private static (double[] Times, int Largest, long Bytes) PlayOnce(int level, Pilot.Plan plan, int joined)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = MukkoContent.BuildCatalog() });
        try
        {
            var input = new ScriptedInput(touches: true);
            engine.Input.Source = input;
            Preferences.SetInt(Manager_Mukko.CURRENT_LEVEL_KEY, level);
            SceneLoader.LoadScene(MukkoContent.SceneName);
            engine.RunFrames(2);
            SceneObject.FindAll<Behaviour_Mukko_Screens>().Single().Play();
            engine.RunFrames(1);
            var player = SceneObject.Find("Player")!.GetComponent<Behaviour_Mukko_Player>()!;
            // a cluster larger than any run gathers: the farthest loose cells, joined to the core at once
            var core = player.Core!.GetComponent<Behaviour_Mukko_Collectable>()!;
            foreach (var cell in SceneObject.FindAll<Behaviour_Mukko_Collectable>().Where(c => !c.onPlayer).OrderByDescending(c => c.Transform.Position.Z).Take(joined).ToList())
            {
                cell.Transform.Position = core.Transform.Position + new Vector3(0f, 0.5f, 0.5f);
                core.AttachToPlayer(cell.SceneObject);
            }
            var pilot = new Pilot(input, player, plan);
            var times = new List<double>();
            int largest = 0;
            long bytes = 0;
            for (int i = 0; i < 60 * 45 && GameManager.instance is { gameState: not (GameState.Win or GameState.Lose) }; i++)
            {
                pilot.Steer();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                largest = Math.Max(largest, player.infectionSize);
            }
            return ([.. times], largest, bytes);
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Drags the first finger: with few cells (or always, when it only gathers) towards the loose cells ahead,
    /// with enough towards the next hole, and round walls and spikes.
    /// </summary>
    private sealed class Pilot(ScriptedInput input, Behaviour_Mukko_Player player, Pilot.Plan plan)
    {
        public enum Plan { Straight, Careful, Gather }

        private bool _pressed;
        private float _fingerX;

        public void Steer()
        {
            if (plan == Plan.Straight)
                return;
            var at = player.Transform.Position;
            float velocity = Math.Clamp((Goal(at) - at.X) * 6f, -8f, 8f);
            float delta = velocity / player._horizontalSpeed;
            if (!_pressed || _fingerX + delta is < 20f or > 520f)
            {
                if (_pressed)
                    input.Release().NextFrame();
                _fingerX = 270f;
                input.Press(new Vector2(_fingerX, 600f)).NextFrame();
                _pressed = true;
                return;
            }
            _fingerX += delta;
            input.MoveTo(new Vector2(_fingerX, 600f)).NextFrame();
        }

        private float Goal(Vector3 at)
        {
            float best = float.MaxValue, target = at.X;
            if (plan == Plan.Careful && player.infectionSize >= 3)
            {
                foreach (var hole in SceneObject.FindAll<Behaviour_Mukko_Hole>())
                {
                    var p = hole.Transform.Position;
                    if (p.Z >= at.Z - 0.5f && p.Z <= at.Z + 10f && p.Z - at.Z < best)
                        (best, target) = (p.Z - at.Z, p.X);
                }
            }
            if (best == float.MaxValue)
            {
                foreach (var cell in SceneObject.FindAll<Behaviour_Mukko_Collectable>())
                {
                    var p = cell.Transform.Position;
                    if (cell.onPlayer || !cell.canAttach || p.Z < at.Z - 0.3f || p.Z > at.Z + 8f)
                        continue;
                    float cost = p.Z - at.Z + MathF.Abs(p.X - at.X);
                    if (cost < best)
                        (best, target) = (cost, p.X);
                }
            }
            foreach (var r in SceneObject.FindAll<MeshRenderer>())
            {
                if (r.Name is not ("Wall" or "Spikes"))
                    continue;
                var p = r.Transform.Position;
                if (p.Z < at.Z - 0.6f || p.Z > at.Z + 2.5f || MathF.Abs(target - p.X) > 1.4f)
                    continue;
                float left = p.X - 2f, right = p.X + 2f;
                target = MathF.Abs(left - at.X) < MathF.Abs(right - at.X) && left > -2.5f || right > 2.5f ? left : right;
            }
            // a gatherer keeps its cells out of the holes, lanes allowing
            if (plan == Plan.Gather)
            {
                foreach (var hole in SceneObject.FindAll<Behaviour_Mukko_Hole>())
                {
                    var p = hole.Transform.Position;
                    if (p.Z >= at.Z - 0.5f && p.Z <= at.Z + 3f && MathF.Abs(target - p.X) < 1.2f)
                        target = p.X > 0f ? p.X - 2f : p.X + 2f;
                }
            }
            return Math.Clamp(target, -2.2f, 2.2f);
        }
    }
}
