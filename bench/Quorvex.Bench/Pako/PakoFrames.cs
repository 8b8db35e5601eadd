using Quorvex.Content.Pako;
using Quorvex.Drivers.Pako;

namespace Quorvex.Bench.Pako;

/// <summary>
/// Whole-match frame figures, headless: the one Pako arena from Play to its end screen (or the time-out),
/// with a scripted hunter that runs at the nearest hider and dashes when it is close ahead, a hunter that dashes
/// twice a second the whole match (the most after-images a match can hold), or a hider that keeps still while
/// the two computer hunters roam; against the same scene left on its menu. The player is worked out between
/// frames, outside the timing.
/// </summary>
public static class PakoFrames
{
    private enum Player { Menu, StillHider, SkilledHunter, DashingHunter }

    // the longest match, 40 s, and a little more
    private const int Frames = 60 * 41;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Ratio (mean) | Dashes | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        double baseline = 0;
        foreach (var (name, player) in new[]
        {
            ("the arena on its menu (baseline)", Player.Menu),
            ("the hider's last match, the player still", Player.StillHider),
            ("the hunter's second match, a skilled player", Player.SkilledHunter),
            ("the hunter's second match, dashing twice a second", Player.DashingHunter),
        })
        {
            var (f, dashes) = BenchScene.PlayTwice(PakoContent.BuildCatalog, (engine, input) => Play(engine, input, player));
            if (player == Player.Menu)
                baseline = f.Mean;
            output.WriteLine(f.Row(name, (f.Mean / baseline).ToString("0.0"), dashes));
        }
    }

    /// <summary>The steady-play case: the hunter's second match, a skilled player, played twice; the second play's figures.</summary>
    internal static FrameFigures SteadyPlay()
        => BenchScene.PlayTwice(PakoContent.BuildCatalog, (engine, input) => Play(engine, input, Player.SkilledHunter)).Figures;

    private static (FrameFigures Figures, int Dashes) Play(EngineHost engine, ScriptedInput input, Player player)
    {
        // the heaviest match of each side: the hider's last (two sharper hunters, 40 s), the hunter's second
        // (two hunters, six hiders; the last leaves the player alone)
        Preferences.SetInt(Manager_Pako.LevelKey(Manager_Pako.PlayMode.Hider), 3);
        Preferences.SetInt(Manager_Pako.LevelKey(Manager_Pako.PlayMode.Hunter), 2);
        SceneLoader.LoadScene(PakoContent.MatchScene);
        // the decoys list themselves a second after start
        engine.RunFrames(72);
        var pako = Manager_Pako.instance!;
        if (player == Player.SkilledHunter || player == Player.DashingHunter)
            pako.ChooseHunter();
        if (player != Player.Menu)
            pako.Play();
        engine.RunFrames(2);
        var pilot = new PakoPilot(input);
        var timer = new FrameTimer(Frames);
        for (int i = 0; i < Frames && !pako.Ended; i++)
        {
            if (player == Player.SkilledHunter)
                pilot.Hunt();
            else if (player == Player.DashingHunter)
                pilot.DashInCircles(i);
            timer.Step(engine);
        }
        return (timer.Figures(), pilot.Dashes);
    }
}
