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
        var f = Play(paused);
        output.WriteLine($"| {name} | {f.Frames} | {f.Mean:0.000} ms | {f.P99:0.000} ms | {f.Max:0.000} ms | {f.BytesPerFrame:0} |");
    }

    /// <summary>The steady-play case: a whole match of five painters, after a first untimed one; the second match's figures.</summary>
    internal static FrameFigures SteadyPlay()
    {
        Play(paused: false);
        return Play(paused: false);
    }

    private static FrameFigures Play(bool paused)
    {
        var folder = BenchScene.Start(new EngineSettings { Catalog = TerrikContent.BuildCatalog() });
        try
        {
            Preferences.SetBool(Behaviour_TerrikTutorial.SEEN_KEY, true);
            SceneLoader.LoadScene(TerrikContent.MatchScenes[2]);
            var engine = EngineHost.Current;
            engine.RunFrames(2);
            var match = Manager_Terrik.instance!;
            match.pause = paused;
            var timer = new FrameTimer();
            while (timer.Frames < 3700 && !match.matchOver)
                timer.Step(engine);
            return timer.Figures();
        }
        finally
        {
            BenchScene.Stop(folder);
        }
    }
}
