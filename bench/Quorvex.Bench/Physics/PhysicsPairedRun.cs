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
        Console.WriteLine("| Threads | Spheres | Raw Jitter2 (median) | Adapter (median) | Ratio (median) | Raw (fastest) | Adapter (fastest) | Ratio (fastest) |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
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
            var rawTimes = new List<double>();
            var adapterTimes = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                rawTimes.Add(Time(rawStep, block));
                adapterTimes.Add(Time(adapterStep, block));
            }
            raw.Cleanup();
            adapter.Cleanup();
            double rm = Median(rawTimes), am = Median(adapterTimes), rf = rawTimes.Min(), af = adapterTimes.Min();
            var threads = threaded ? PhysicsWorld.SuggestedThreadCount.ToString(CultureInfo.InvariantCulture) : "1";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {threads} | {spheres} | {rm:0.000} ms | {am:0.000} ms | {am / rm:0.00} | {rf:0.000} ms | {af:0.000} ms | {af / rf:0.00} |"));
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
