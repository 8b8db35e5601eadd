using BenchmarkDotNet.Running;

namespace Quorvex.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // a check of the physics suite itself: on one thread its two worlds hold the same pile
        if (args is ["--same-pile", var count])
        {
            Physics.PhysicsStepBench.CheckSamePile(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        // the step suite's worlds stepped in turn in one process
        if (args is ["--physics-paired", ..])
        {
            Physics.PhysicsPairedRun.Run(rounds: 40, block: 10);
            return;
        }
        if (args is ["--physics-own", ..])
        {
            Physics.PhysicsPairedRun.Own(args.Contains("--threaded"), 2000, 40, 10);
            return;
        }
        // 2,000 spheres dropped through the adapter: how many went through the ground or off its edge
        if (args is ["--drop", ..])
        {
            foreach (var threaded in new[] { false, true })
            {
                foreach (var ground in new[] { 60f, 200f })
                    Physics.PhysicsPairedRun.Drop(2000, ground, threaded);
            }
            return;
        }
        // bytes per frame over a scripted Yolvo play (--types: what allocated)
        if (args is ["--yolvo-allocations", ..])
        {
            Quorvex.Bench.Games.YolvoPlayAllocations.Run(frames: args.Contains("--long") ? 30000 : 3000, warmup: 600, types: args.Contains("--types"), idle: args.Contains("--idle"));
            return;
        }
        // bytes per frame over each game's steady scripted play, on every thread (or one game's: --play-allocations mukko)
        if (args is ["--play-allocations", .. var rest])
        {
            Quorvex.Bench.Games.GamePlayAllocations.Run(Console.Out, rest is [var game, ..] ? game : null);
            return;
        }
        if (args is [var name] && FrameRuns.TryGetValue(name, out var run))
            run(Console.Out);
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    // whole-scene frame figures time their own frames; everything else is a BenchmarkDotNet suite
    private static readonly Dictionary<string, Action<TextWriter>> FrameRuns = new()
    {
        ["characters"] = Characters.CharacterFrames.Run,
        ["zepporal"] = Zepporal.ZepporalFrames.Run,
        ["patrol"] = Ai.PatrolFrames.Run,
        ["terrik"] = Terrik.TerrikFrames.Run,
        ["pako"] = Pako.PakoFrames.Run,
        ["broxalo"] = Broxalo.BroxaloFrames.Run,
        ["mukko"] = Mukko.MukkoFrames.Run,
        ["wuzzomar"] = Wuzzomar.WuzzomarFrames.Run,
        ["quillomax"] = Quillomax.QuillomaxFrames.Run,
        ["yolvo"] = Yolvo.YolvoFrames.Run,
    };
}
