using System.Diagnostics;
using Quorvex.Content.Pako;
using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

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
            // the runtime compiles hot code again, optimised, once it has run a while: the match is played once untimed
            PlayOnce(player);
            var (times, dashes, bytes) = PlayOnce(player);
            double mean = times.Average();
            if (player == Player.Menu)
                baseline = mean;
            Array.Sort(times);
            double p99 = times[(int)MathF.Ceiling(times.Length * 0.99f) - 1];
            output.WriteLine($"| {name} | {times.Length} | {mean:0.000} ms | {p99:0.000} ms | {mean / baseline:0.0} | {dashes} | {bytes / (double)times.Length:0.#} |");
        }
    }

    private static (double[] Times, int Dashes, long Bytes) PlayOnce(Player player)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false, Catalog = PakoContent.BuildCatalog() });
        try
        {
            var input = new ScriptedInput(touches: true);
            engine.Input.Source = input;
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
            var pilot = new Pilot(input);
            var times = new List<double>(Frames);
            long bytes = 0;
            for (int i = 0; i < Frames && !pako.Ended; i++)
            {
                if (player == Player.SkilledHunter)
                    pilot.Hunt();
                else if (player == Player.DashingHunter)
                    pilot.Dash(i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                engine.Step(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return ([.. times], pilot.Dashes, bytes);
        }
        finally
        {
            engine.Quit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The player's finger on the floating joystick: held towards a direction, lifted to dash.</summary>
    private sealed class Pilot(ScriptedInput input)
    {
        private static readonly Vector2 Centre = new(270f, 600f);
        private bool _pressed;

        public int Dashes { get; private set; }

        private static Behaviour_PakoHunter Me => Manager_Pako.instance!.huntersInScene.Single(h => h.owner == Behaviour_PakoHunter.Owner.Human);

        /// <summary>Runs at the nearest hider and lifts once it is close ahead.</summary>
        public void Hunt()
        {
            var me = Me;
            if (me.character!.State == CharacterState.Action)
                return;
            PakoBehaviour_Hider? prey = null;
            float best = float.MaxValue;
            foreach (var h in Manager_Pako.instance!.hidersInScene)
            {
                float d = Vector3.Distance(h.Transform.Position, me.Transform.Position);
                if (h.IsAlive() && !h.Caught && d < best)
                    (prey, best) = (h, d);
            }
            if (prey is null)
                return;
            var to = prey.Transform.Position - me.Transform.Position;
            to.Y = 0f;
            if (_pressed && to.Length() < 3.2f && Vector3.Dot(Vector3.Normalize(to), me.Transform.Forward) > 0.95f)
            {
                Lift();
                return;
            }
            // round the furniture along the mesh's path
            if (NavMesh.CalculatePath(me.Transform.Position, prey.Transform.Position, _path) && _path.Corners.Count > 2)
                to = _path.Corners[1] - me.Transform.Position;
            to.Y = 0f;
            Steer(to);
        }

        private readonly NavPath _path = new();

        /// <summary>Runs in a slow circle and lifts every half second, dashing as soon as the last dash is over.</summary>
        public void Dash(int frame)
        {
            if (frame % 30 == 29)
            {
                Lift();
                return;
            }
            float angle = frame * 0.02f;
            Steer(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)));
        }

        private void Steer(Vector3 direction)
        {
            if (direction.LengthSquared() < 1e-6f)
                return;
            if (!_pressed)
            {
                input.Press(Centre).NextFrame();
                _pressed = true;
                return;
            }
            var flat = Vector2.Normalize(new Vector2(direction.X, direction.Z)) * 60f;
            input.MoveTo(Centre + flat).NextFrame();
        }

        private void Lift()
        {
            if (!_pressed)
                return;
            input.Release().NextFrame();
            _pressed = false;
            Dashes++;
        }
    }
}
