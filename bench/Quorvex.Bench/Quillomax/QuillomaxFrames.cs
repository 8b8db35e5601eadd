using Quorvex.Content.Quillomax;
using Quorvex.Drivers.Quillomax;

namespace Quorvex.Bench.Quillomax;

/// <summary>
/// Whole-level frame figures, headless: a Quillomax level from its Play button to its win (or a time-out), with a
/// scripted spy that walks a route with the arrow keys and stands still while a guard or a camera could catch him
/// moving (worked out between frames, outside the timing); or the spy left standing where he starts.
/// </summary>
public static class QuillomaxFrames
{
    private static readonly Vector3 PauseStep = new(0f, 0f, -100f);

    /// <summary>The vault's route: the crate by the spawn, the star off the path, the doorways, the cyan crate, the lever, the elevator.</summary>
    private static readonly Vector3[] VaultRoute =
    [
        new(-6.3f, 0f, -7.5f), PauseStep, new(-8.2f, 0f, -8.2f), new(-4f, 0f, -8f), new(-3f, 0f, -6.2f), new(-0.8f, 0f, -3.2f), new(1f, 0f, -3.2f),
        new(3.5f, 0f, -3f), PauseStep, new(5f, 0f, -4f), new(7.6f, 0f, -4f), new(6f, 0f, -2f), new(6f, 0f, 0.5f), new(4f, 0f, 1f), new(1f, 0f, 4.5f), new(0f, 0f, 8f),
    ];

    private static readonly Vector3[] FirstRoute = [new(1.4f, 0f, -6.5f), PauseStep, new(-5f, 0f, -7f), new(-5.2f, 0f, 0f), new(-1.5f, 0f, 5f), new(0f, 0f, 7f)];

    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Stars | Outcome | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---|---:|");
        // the first level played in a process pays for the code the others share: a whole vault run goes first
        BenchScene.PlayOnce(QuillomaxContent.BuildCatalog, (engine, input) => Play(engine, input, 5, VaultRoute), touches: false);
        Measure(output, "The crate trick (level 1), the careful route", 1, FirstRoute);
        Measure(output, "The vault (level 5), the spy standing still", 5, []);
        Measure(output, "The vault (level 5), the careful route", 5, VaultRoute);
    }

    /// <summary>The steady-play case: the vault's careful route, after a first untimed vault run; the last play's figures.</summary>
    internal static FrameFigures SteadyPlay()
    {
        BenchScene.PlayOnce(QuillomaxContent.BuildCatalog, (engine, input) => Play(engine, input, 5, VaultRoute), touches: false);
        return BenchScene.PlayTwice(QuillomaxContent.BuildCatalog, (engine, input) => Play(engine, input, 5, VaultRoute), touches: false).Figures;
    }

    private static void Measure(TextWriter output, string name, int level, Vector3[] route)
    {
        var (f, stars, outcome) = BenchScene.PlayTwice(QuillomaxContent.BuildCatalog, (engine, input) => Play(engine, input, level, route), touches: false);
        output.WriteLine(f.Row(name, stars, outcome));
    }

    private static (FrameFigures Figures, int Stars, GameState Outcome) Play(EngineHost engine, ScriptedInput input, int level, Vector3[] route)
    {
        SceneLoader.LoadScene(QuillomaxContent.LevelScene(level));
        engine.RunFrames(2);
        SceneObject.FindAll<Behaviour_StartScreen>().Single().Play();
        engine.RunFrames(2);
        var walker = new Walker(input, route);
        var timer = new FrameTimer();
        // a still spy's level runs as long as the vault's route takes
        for (int i = 0; i < 60 * 60 && GameManager.instance!.gameState == GameState.Play; i++)
        {
            walker.Step();
            timer.Step(engine);
            if (route.Length == 0 && i >= 60 * 40)
                break;
        }
        return (timer.Figures(), (int)GameManager.instance!.score, GameManager.instance.gameState);
    }

    /// <summary>Holds the arrow keys towards the next point of the route while no guard or camera could catch the spy moving.</summary>
    private sealed class Walker(ScriptedInput input, Vector3[] route)
    {
        private readonly SpyKeys _keys = new(input);
        private int _next;
        private float _paused;

        public void Step()
        {
            Vector3? goal = null;
            if (_next < route.Length)
            {
                var point = route[_next];
                if (point.Z < -50f)
                {
                    _paused += 1f / 60f;
                    if (_paused >= 2.4f)
                        (_next, _paused) = (_next + 1, 0f);
                }
                else if (SpyKeys.Flat(point - SpyKeys.SpyAt).Length() <= 0.35f)
                {
                    _next++;
                }
                else if (SpyKeys.Safe())
                {
                    goal = point;
                }
            }
            _keys.Hold(goal);
        }
    }
}
