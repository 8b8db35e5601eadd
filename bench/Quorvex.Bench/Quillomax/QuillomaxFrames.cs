using System.Diagnostics;
using Quorvex.Content.Quillomax;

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
        PlayOnce(5, VaultRoute);
        Measure(output, "The crate trick (level 1), the careful route", 1, FirstRoute);
        Measure(output, "The vault (level 5), the spy standing still", 5, []);
        Measure(output, "The vault (level 5), the careful route", 5, VaultRoute);
    }

    private static void Measure(TextWriter output, string name, int level, Vector3[] route)
    {
        // the runtime compiles hot code again, optimised, once it has run a while: the level is played once untimed
        PlayOnce(level, route);
        var (times, stars, outcome, bytes) = PlayOnce(level, route);
        Array.Sort(times);
        double mean = times.Average();
        double p99 = times[(int)MathF.Ceiling(times.Length * 0.99f) - 1];
        output.WriteLine($"| {name} | {times.Length} | {mean:0.000} ms | {p99:0.000} ms | {stars} | {outcome} | {bytes / (double)times.Length:0.#} |");
    }

    private static (double[] Times, int Stars, GameState Outcome, long Bytes) PlayOnce(int level, Vector3[] route)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = QuillomaxContent.BuildCatalog() });
        try
        {
            var input = new ScriptedInput();
            engine.Input.Source = input;
            SceneLoader.LoadScene(QuillomaxContent.LevelScene(level));
            engine.RunFrames(2);
            SceneObject.FindAll<Behaviour_StartScreen>().Single().Play();
            engine.RunFrames(2);
            var walker = new Walker(input, route);
            var times = new List<double>();
            long bytes = 0;
            // a still spy's level runs as long as the vault's route takes
            for (int i = 0; i < 60 * 60 && GameManager.instance!.gameState == GameState.Play; i++)
            {
                walker.Step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (route.Length == 0 && i >= 60 * 40)
                    break;
            }
            return ([.. times], (int)GameManager.instance!.score, GameManager.instance.gameState, bytes);
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Holds the arrow keys towards the next point of the route while no guard or camera could catch the spy moving.</summary>
    private sealed class Walker(ScriptedInput input, Vector3[] route)
    {
        private readonly HashSet<Key> _held = [];
        private int _next;
        private float _paused;

        private static Behaviour_QuilPlayer Spy => Manager_Quillomax.instance!.player!;

        private static Vector3 At => Spy.playerState == Behaviour_QuilPlayer.PlayerState.ObjectMode ? Spy._playerObj.Position : Spy._playerCharacter.Position;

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
                else if (Flat(point - At).Length() <= 0.35f)
                {
                    _next++;
                }
                else if (Safe())
                {
                    goal = point;
                }
            }
            Hold(goal);
        }

        private void Hold(Vector3? goal)
        {
            var want = new HashSet<Key>();
            if (goal is { } g)
            {
                var d = g - At;
                if (d.X > 0.15f) want.Add(Key.D);
                if (d.X < -0.15f) want.Add(Key.A);
                if (d.Z > 0.15f) want.Add(Key.W);
                if (d.Z < -0.15f) want.Add(Key.S);
            }
            foreach (var key in _held.Except(want).ToList())
            {
                input.KeyUp(key);
                _held.Remove(key);
            }
            foreach (var key in want.Except(_held).ToList())
            {
                input.KeyDown(key);
                _held.Add(key);
            }
            input.NextFrame();
        }

        private static bool Safe()
        {
            var at = At;
            foreach (var guard in SceneObject.FindAll<Behaviour_QuilEnemy>())
            {
                var patrol = guard.patrol!;
                if (Flat(at - guard.Transform.Position).Length() < patrol._noiseRange + 1.2f || Facing(patrol._fov!, guard.Transform, at, 1.5f, 25f))
                    return false;
            }
            foreach (var camera in SceneObject.FindAll<Behaviour_PatrolCamera>())
            {
                if (camera.fov is { } view && view.SceneObject.ActiveInHierarchy && Facing(view, camera.Transform, at, 0.5f, 8f))
                    return false;
            }
            return true;
        }

        private static bool Facing(FieldOfView view, Transform owner, Vector3 at, float reach, float widen)
        {
            var offset = Flat(at - owner.Position);
            float distance = offset.Length();
            if (distance < 0.01f)
                return true;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(offset / distance, Flat(owner.Forward).Normalized()), -1f, 1f)) * Angles.RadToDeg;
            return distance < view.viewRadius + reach && angle < view.viewAngle / 2f + widen;
        }

        private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
    }
}
