using System.Diagnostics;
using System.Globalization;

namespace Quorvex.Bench.Physics;

/// <summary>
/// The step suite's worlds side by side in one process, stepped in turn: a block of raw Jitter2 steps, then a block
/// of adapter steps, round after round, so the load of a shared machine weighs on both alike. Prints the median and
/// the fastest block of each, per step, and their ratios.
/// </summary>
internal static class PhysicsPairedRun
{
    public static void Run(int rounds, int block)
    {
        Console.WriteLine($"{rounds} rounds of {block} steps each, per step:");
        Console.WriteLine("| Threads | Spheres | Raw Jitter2 (median) | Adapter (median) | Ratio (median) | Raw (fastest) | Adapter (fastest) | Ratio (fastest) | Ratio (median of rounds) |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var (threaded, spheres) in new[] { (false, 500), (false, 2000), (true, 2000) })
        {
            var raw = new PhysicsStepBench { Spheres = spheres };
            var adapter = new PhysicsStepBench { Spheres = spheres };
            Action rawStep, adapterStep;
            if (threaded)
            {
                raw.SetupRawThreaded();
                adapter.SetupAdapterThreaded();
                rawStep = raw.RawJitterThreaded;
                adapterStep = adapter.AdapterThreaded;
            }
            else
            {
                raw.SetupRaw();
                adapter.SetupAdapter();
                rawStep = raw.RawJitter;
                adapterStep = adapter.Adapter;
            }
            if (raw.PileHashes().Raw != adapter.PileHashes().Adapter)
                Console.WriteLine($"(the {spheres}-sphere piles differ after settling)");
            var rawTimes = new List<double>();
            var adapterTimes = new List<double>();
            // every other round the adapter goes first, so neither side always follows the other
            for (int r = 0; r < rounds; r++)
            {
                if (r % 2 == 0)
                {
                    rawTimes.Add(Time(rawStep, block));
                    adapterTimes.Add(Time(adapterStep, block));
                }
                else
                {
                    adapterTimes.Add(Time(adapterStep, block));
                    rawTimes.Add(Time(rawStep, block));
                }
            }
            raw.Cleanup();
            adapter.Cleanup();
            double rm = Median(rawTimes), am = Median(adapterTimes), rf = rawTimes.Min(), af = adapterTimes.Min();
            // each round's two blocks ran side by side in time, so their ratio leaves out the load's slower swings
            double pm = Median(adapterTimes.Zip(rawTimes, (a, b) => a / b).ToList());
            var threads = threaded ? PhysicsWorld.SuggestedThreadCount.ToString(CultureInfo.InvariantCulture) : "1";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {threads} | {spheres} | {rm:0.000} ms | {am:0.000} ms | {am / rm:0.00} | {rf:0.000} ms | {af:0.000} ms | {af / rf:0.00} | {pm:0.00} |"));
        }
    }

    /// <summary>The adapter's own share: its full step against its Jitter2 world stepped alone, in turn.</summary>
    public static void Own(bool threaded, int spheres, int rounds, int block)
    {
        var adapter = new PhysicsStepBench { Spheres = spheres };
        if (threaded)
            adapter.SetupAdapterThreaded();
        else
            adapter.SetupAdapter();
        var world = EngineHost.Current.Physics.JitterWorld;
        var full = new List<double>();
        var alone = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            full.Add(Time(adapter.Adapter, block));
            alone.Add(Time(() => world.Step(1f / 60f, threaded), block));
        }
        adapter.Cleanup();
        Console.WriteLine($"threaded {threaded}, {spheres}: full {Median(full):0.000} ms, world alone {Median(alone):0.000} ms, fastest {full.Min():0.000} / {alone.Min():0.000}");
    }

    /// <summary>
    /// The drop itself through the adapter with the engine's defaults: 2,000 spheres let fall onto a ground of the
    /// given size, 600 steps at 60 Hz; counts the spheres whose centre went below the ground's top face at any step,
    /// inside its footprint (through it) and outside (rolled off its edge).
    /// </summary>
    public static void Drop(int spheres, float ground, bool threaded)
    {
        var folder = BenchScene.Start(new EngineSettings { PhysicsThreads = threaded ? PhysicsWorld.SuggestedThreadCount : 1, RepeatablePhysics = !threaded });
        var floor = new SceneObject("ground");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(ground, 1f, ground));
        var bodies = new List<RigidBody>();
        foreach (var p in PhysicsStepBench.Grid(spheres))
        {
            var o = new SceneObject("ball");
            o.Transform.Position = p;
            o.AddComponent<SphereCollider>();
            bodies.Add(o.AddComponent<RigidBody>());
        }
        var through = new HashSet<RigidBody>();
        var off = new HashSet<RigidBody>();
        for (int step = 0; step < 600; step++)
        {
            EngineHost.Current.Physics.Step(1f / 60f);
            EngineHost.Current.Physics.DispatchCallbacks();
            foreach (var b in bodies)
            {
                var p = b.Position;
                if (p.Y >= 0f)
                    continue;
                if (MathF.Abs(p.X) < ground / 2 && MathF.Abs(p.Z) < ground / 2)
                    through.Add(b);
                else
                    off.Add(b);
            }
        }
        Console.WriteLine($"{bodies.Count} spheres on a {ground} x {ground} ground, {(threaded ? "threaded" : "one thread")}: {through.Count} went through it, {off.Count} rolled off its edge");
        BenchScene.Stop(folder);
    }

    private static double Time(Action step, int count)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
            step();
        return clock.Elapsed.TotalMilliseconds / count;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
