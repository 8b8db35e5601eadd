using Quorvex;
using Quorvex.Content.Mukko;
using Quorvex.Drivers.Mukko;
using Plan = Quorvex.Drivers.Mukko.MukkoPilot.Plan;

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
        Measure(output, "level 1, careful run", 0, Plan.Careful);
        Measure(output, "level 10, run straight ahead", 9, Plan.Straight);
        Measure(output, "level 10, careful run", 9, Plan.Careful);
        Measure(output, "level 10, gathering every cell", 9, Plan.Gather);
        Measure(output, "level 10, 100 cells joined at the start, gathering", 9, Plan.Gather, joined: 100);
    }

    /// <summary>The steady-play case: level 10, careful run, played twice; the second play's figures.</summary>
    internal static FrameFigures SteadyPlay()
        => BenchScene.PlayTwice(MukkoContent.BuildCatalog, (engine, input) => Play(engine, input, 9, Plan.Careful, 0)).Figures;

    private static void Measure(TextWriter output, string name, int level, Plan plan, int joined = 0)
    {
        var (f, largest) = BenchScene.PlayTwice(MukkoContent.BuildCatalog, (engine, input) => Play(engine, input, level, plan, joined));
        output.WriteLine(f.Row(name, largest));
    }

    private static (FrameFigures Figures, int Largest) Play(EngineHost engine, ScriptedInput input, int level, Plan plan, int joined)
    {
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
        var pilot = new MukkoPilot(input, player, plan);
        var timer = new FrameTimer();
        int largest = 0;
        for (int i = 0; i < 60 * 45 && GameManager.instance is { gameState: not (GameState.Win or GameState.Lose) }; i++)
        {
            pilot.Steer();
            timer.Step(engine);
            largest = Math.Max(largest, player.infectionSize);
        }
        return (timer.Figures(), largest);
    }
}
