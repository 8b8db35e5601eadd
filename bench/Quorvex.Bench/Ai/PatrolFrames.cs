using Quorvex.Ai.Content;

namespace Quorvex.Bench.Ai;

/// <summary>
/// Whole-scene frame figures of the Patrol scene, headless: its guards walking their routes with their view cones
/// searched five times a second and drawn every frame, the hero standing out of sight. Each case first runs its
/// scene untimed, builds it afresh, runs a warm-up, then times every frame of 1/60 s and counts the bytes the frames
/// allocate on this thread.
/// </summary>
public static class PatrolFrames
{
    private const int Frames = 1_200;
    private const int WarmUp = 300;

    public static void Run(TextWriter output)
    {
        WarmCode();
        output.WriteLine("| Case | Mean | p99 | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|");
        Measure(output, "the scene with no guard (baseline)", guards: 0, cones: true);
        Measure(output, "the scene's 3 guards", guards: 3, cones: true);
        Measure(output, "20 guards with cones", guards: 20, cones: true);
        Measure(output, "20 guards with cones, after 20 s", guards: 20, cones: true, warmUp: 1_200);
        Measure(output, "20 guards, cones searched but not drawn", guards: 20, cones: false);
    }

    /// <summary>
    /// The runtime compiles hot code again, optimised, once it has run a while: the 20 guards first run untimed for
    /// 20 s, so the first case is not the one that pays for it.
    /// </summary>
    private static void WarmCode()
    {
        var folder = BenchScene.Start();
        try
        {
            Build(20, cones: true);
            EngineHost.Current.RunFrames(1_200);
            Thread.Sleep(500);
        }
        finally
        {
            BenchScene.Stop(folder);
        }
    }

    private static void Build(int guards, bool cones)
    {
        SceneLoader.LoadScene(PatrolScene.Name, scene => PatrolScene.Build(scene, guards));
        var director = SceneObject.FindFirst<Behaviour_PatrolDirector>()!;
        // nobody to find: the guards walk their rounds and their cones search and draw, the steady frame of the scene
        director.hero!.SceneObject.SetActive(false);
        if (cones)
            return;
        foreach (var guard in director.guards)
            guard._fov!.viewMeshFilter = null;
    }

    private static void Measure(TextWriter output, string name, int guards, bool cones, int warmUp = WarmUp)
    {
        var folder = BenchScene.Start();
        try
        {
            var engine = EngineHost.Current;
            Build(guards, cones);
            engine.RunFrames(600);
            Thread.Sleep(200);
            Build(guards, cones);
            engine.RunFrames(warmUp);
            var timer = new FrameTimer(Frames);
            timer.Steps(engine, Frames);
            var chasing = SceneObject.FindFirst<Behaviour_PatrolDirector>()!.guards.Count(g => g.patrolState == Behaviour_NavMeshPatrol.PatrolState.Chase);
            var f = timer.Figures();
            output.WriteLine($"| {name} | {f.Mean:0.000} ms | {f.P99:0.000} ms | {f.BytesPerFrame:0.#} |" + (chasing > 0 ? $" ({chasing} chasing)" : ""));
        }
        finally
        {
            BenchScene.Stop(folder);
        }
    }
}
