namespace Quorvex.Bench.Characters;

/// <summary>
/// Whole-scene frame figures, headless: 100 humanoids walking under controllers with their animators, the same
/// 100 standing still, and 20 ragdolls falling and then lying settled. Each case runs its warm-up, then times
/// every frame of 1/60 s and counts the bytes the frames allocate on this thread.
/// </summary>
public static class CharacterFrames
{
    private const int Frames = 1_200;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Mean | p99 | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|");
        Measure(output, "100 humanoids standing (baseline)", warmUp: 120, () => CharacterCrowd.Crowd(100, walking: false));
        Measure(output, "their 100 animated figures alone", warmUp: 120, () => CharacterCrowd.Figures(100));
        Measure(output, "their 100 bodies alone", warmUp: 120, () => CharacterCrowd.Bodies(100));
        Measure(output, "100 humanoids walking", warmUp: 120, () => CharacterCrowd.Crowd(100, walking: true));
        Measure(output, "100 humanoids walking, after 20 s", warmUp: 1_200, () => CharacterCrowd.Crowd(100, walking: true));
        Measure(output, "100 humanoids walking without ragdoll bones", warmUp: 120, () => CharacterCrowd.Crowd(100, walking: true, ragdoll: false));
        Measure(output, "20 ragdolls falling (first 2 s)", warmUp: 0, () => CharacterCrowd.Fallers(20), frames: 120);
        Measure(output, "20 ragdolls settled", warmUp: 600, () => CharacterCrowd.Fallers(20));
    }

    private static void WarmCode(Func<object> build)
    {
        CharacterCrowd.Floor();
        build();
        EngineHost.Current.RunFrames(600);
        Thread.Sleep(200);
        SceneLoader.ResetAll();
    }

    private static void Measure(TextWriter output, string name, int warmUp, Func<object> build, int frames = Frames)
    {
        var folder = BenchScene.Start();
        try
        {
            // the runtime compiles hot code again, optimised, once it has run a while: a case first runs its scene
            // untimed, then builds it afresh, and its first frames start every behaviour and fill lists and caches
            WarmCode(build);
            CharacterCrowd.Floor();
            build();
            var engine = EngineHost.Current;
            engine.RunFrames(Math.Max(warmUp, 2));
            var timer = new FrameTimer(frames);
            timer.Steps(engine, frames);
            var f = timer.Figures();
            output.WriteLine($"| {name} | {f.Mean:0.000} ms | {f.P99:0.000} ms | {f.BytesPerFrame:0.#} |");
        }
        finally
        {
            BenchScene.Stop(folder);
        }
    }
}
