using Quorvex.Content.Yolvo;
using Quorvex.Drivers.Yolvo;

namespace Quorvex.Bench.Yolvo;

/// <summary>
/// Whole-level frame figures, headless: a Yolvo level from its first frame in play to its end (the win's
/// countdown and the next level's start), with a scripted archer that swipes the bow round to an aim and lets
/// go; in the last case it first shoots wide, loses its arrow and aims again on the retried level. Its aiming is
/// worked out between frames, outside the timing.
/// </summary>
public static class YolvoFrames
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Worst | Shots | Bounces | Popped | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        Measure(output, "First Shot (level 1), aimed", 0, []);
        Measure(output, "Gauntlet (level 8), aimed", 7, []);
        Measure(output, "Gauntlet (level 8), a wide miss, then aimed", 7, [-20f]);
    }

    private static void Measure(TextWriter output, string name, int level, float[] misses)
    {
        var (f, archer) = BenchScene.PlayTwice(YolvoContent.BuildCatalog, (engine, input) => Play(engine, input, level, misses));
        output.WriteLine(f.Row(name, $"{f.Max:0.000} ms", archer.Shots, archer.Bounces, archer.Popped));
    }

    private static (FrameFigures Figures, YolvoArcher Archer) Play(EngineHost engine, ScriptedInput input, int level, float[] misses)
    {
        SceneLoader.LoadScene(YolvoContent.SceneName);
        engine.RunFrames(1);
        // straight into play on the level: the welcome and the tip closed unseen
        foreach (var popUp in SceneObject.FindAll<Behaviour_GenericPopUp>())
            SceneObject.Destroy(popUp.SceneObject);
        GameManager.instance!.PlayGame();
        var game = Manager_Yolvo_Game.instance!;
        game.currentLevel = level;
        game.RestartGame();
        engine.RunFrames(2);

        var archer = new YolvoArcher(input, [.. misses, YolvoArcher.WinningAims[level]]);
        var timer = new FrameTimer();
        for (int i = 0; i < 60 * 30 && game.currentLevel == level; i++)
        {
            archer.Aim();
            timer.Step(engine);
        }
        if (game.currentLevel == level)
            throw new InvalidOperationException($"Level {level + 1} was not won: {game.balloons.Count} balloons left.");
        return (timer.Figures(), archer);
    }
}
