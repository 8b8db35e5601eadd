using Quorvex.Content.Broxalo;

namespace Quorvex.Bench.Broxalo;

/// <summary>
/// Whole-room frame figures, headless: a room from Play to its end screen, with a scripted player who taps the
/// first alien and shoots every alien ahead of where it runs, or one who waits in the find phase while the hints
/// come and a crazy alien runs; against the first room left on its menu. The player is worked out between frames,
/// outside the timing.
/// </summary>
public static class BroxaloFrames
{
    private enum Player { Menu, Careful, Waiting }

    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Ratio (mean) | Shots | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        double baseline = 0;
        foreach (var (name, room, player) in new[]
        {
            ("room 1 on its menu (baseline)", 1, Player.Menu),
            ("Living Room (room 1), careful run", 1, Player.Careful),
            ("Lab (room 6), careful run", 6, Player.Careful),
            ("Lab (room 6), waiting 30 s in the find phase", 6, Player.Waiting),
        })
        {
            var (f, shots) = BenchScene.PlayTwice(BroxaloContent.BuildCatalog, (engine, input) => Play(engine, input, room, player));
            if (player == Player.Menu)
                baseline = f.Mean;
            output.WriteLine(f.Row(name, (f.Mean / baseline).ToString("0.0"), shots));
        }
    }

    /// <summary>The steady-play case: the Lab, careful run, played twice; the second play's figures.</summary>
    internal static FrameFigures SteadyPlay()
        => BenchScene.PlayTwice(BroxaloContent.BuildCatalog, (engine, input) => Play(engine, input, 6, Player.Careful)).Figures;

    private static (FrameFigures Figures, int Shots) Play(EngineHost engine, ScriptedInput input, int room, Player player)
    {
        SceneLoader.LoadScene(BroxaloContent.RoomScene(room));
        engine.RunFrames(2);
        var manager = Manager_Broxalo.instance!;
        if (player != Player.Menu)
        {
            SceneObject.FindAll<Behaviour_BroxIntro>().Single().PlayAnimation();
            engine.RunFrames(40);
        }
        var pilot = new Pilot(input);
        var timer = new FrameTimer();
        int frames = player == Player.Careful ? 60 * 60 : 60 * 30;
        for (int i = 0; i < frames && GameManager.instance!.gameState is GameState.Play or GameState.Pause; i++)
        {
            if (player == Player.Careful)
                pilot.Play(i);
            timer.Step(engine);
        }
        return (timer.Figures(), pilot.Shots);
    }

    /// <summary>Taps the first alien, then every 15 frames a shot ahead of the first living alien.</summary>
    private sealed class Pilot(ScriptedInput input)
    {
        private Vector3 _last;

        public int Shots { get; private set; }

        public void Play(int frame)
        {
            var alien = SceneObject.FindAll<Behaviour_BroxEnemy>().FirstOrDefault(a => !a.isDead);
            if (alien is null || Camera.Main is not { } camera)
                return;
            var now = alien.Transform.Position;
            var velocity = (now - _last) * 60f;
            _last = now;
            if (frame % 15 != 14 || input.PendingFrames > 0)
                return;
            var manager = Manager_Broxalo.instance!;
            if (manager.CurrentPhase == Manager_Broxalo.Phase.Find)
            {
                Tap(camera, now);
                return;
            }
            if (manager._playerWeapon is not { Enabled: true })
                return;
            float flight = Vector3.Distance(camera.Transform.Position, now) / 48f + 3f / 60f;
            Tap(camera, now + velocity * flight);
            Shots++;
        }

        private void Tap(Camera camera, Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            input.Tap(new Vector2(p.X, p.Y));
        }
    }
}
