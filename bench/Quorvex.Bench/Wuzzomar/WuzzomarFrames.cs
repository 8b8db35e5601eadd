using Quorvex.Content.Wuzzomar;
using Quorvex.Drivers.Wuzzomar;

namespace Quorvex.Bench.Wuzzomar;

/// <summary>
/// Whole-level frame figures, headless: a Wuzzomar level played from its first tap, by the shared scripted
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

    /// <summary>The steady-play case: Rush Hour, careful run, played twice; the second play's figures.</summary>
    internal static FrameFigures SteadyPlay()
        => BenchScene.PlayTwice(WuzzomarContent.BuildCatalog, (engine, input) => Play(engine, input, 3, Mode.Careful)).Figures;

    private enum Mode
    {
        Careful,
        Dozen,
    }

    private static void Measure(TextWriter output, string name, int level, Mode mode)
    {
        var (f, pulled) = BenchScene.PlayTwice(WuzzomarContent.BuildCatalog, (engine, input) => Play(engine, input, level, mode));
        output.WriteLine(f.Row(name, pulled));
    }

    private static (FrameFigures Figures, int Pulled) Play(EngineHost engine, ScriptedInput input, int level, Mode mode)
    {
        BenchScene.StartLevel(engine, WuzzomarContent.LevelScene(level));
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
        int pulled = 0;
        int frames = mode == Mode.Dozen ? 60 * 30 : 60 * 100;
        var timer = new FrameTimer(frames);
        for (int i = 0; i < frames && game.gameState is GameState.Play or GameState.Wait; i++)
        {
            if (mode == Mode.Careful)
                pilot.Steer();
            else if (magnet.targets.Count == 0)
                Feed(vacuum.Transform, 12);
            timer.Step(engine);
            pulled = Math.Max(pulled, magnet.targets.Count);
        }
        return (timer.Figures(), pulled);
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
