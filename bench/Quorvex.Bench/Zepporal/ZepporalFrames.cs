using Quorvex.Content.Zepporal;

namespace Quorvex.Bench.Zepporal;

/// <summary>
/// Whole-level frame figures, headless: a Zepporal level played from its first tap to its end screen, with a
/// scripted player that follows the pieces of the ball's colour and keeps off hazards (worked out between
/// frames, outside the timing), or with no steering at all.
/// </summary>
public static class ZepporalFrames
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| Case | Frames | Mean | p99 | Most pieces held | Bytes per frame |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|");
        Measure(output, "First Pull (level 1), careful run", 1, steer: true);
        Measure(output, "Gauntlet (level 6), run straight ahead", 6, steer: false);
        Measure(output, "Gauntlet (level 6), careful run", 6, steer: true);
    }

    /// <summary>The steady-play case: Gauntlet, careful run, played twice; the second play's figures.</summary>
    internal static FrameFigures SteadyPlay()
        => BenchScene.PlayTwice(ZepporalContent.BuildCatalog, (engine, input) => Play(engine, input, 6, steer: true)).Figures;

    private static void Measure(TextWriter output, string name, int level, bool steer)
    {
        var (f, held) = BenchScene.PlayTwice(ZepporalContent.BuildCatalog, (engine, input) => Play(engine, input, level, steer));
        output.WriteLine(f.Row(name, held));
    }

    private static (FrameFigures Figures, int Held) Play(EngineHost engine, ScriptedInput input, int level, bool steer)
    {
        BenchScene.StartLevel(engine, ZepporalContent.LevelScene(level));
        var end = SceneObject.FindAll<Behaviour_ZeppoEndTrigger>().Single();
        var player = new Pilot(input);
        var timer = new FrameTimer();
        int held = 0;
        for (int i = 0; i < 60 * 40 && end.Won is null; i++)
        {
            if (steer)
                player.Steer();
            timer.Step(engine);
            held = Math.Max(held, Manager_Zepporal.instance?.ball?.Magnetic.targetsRbs.Count ?? 0);
        }
        return (timer.Figures(), held);
    }

    /// <summary>Drags the first finger so the ball follows the nearest free piece of its colour ahead and misses the hazards.</summary>
    private sealed class Pilot(ScriptedInput input)
    {
        private bool _pressed;
        private float _fingerX;

        public void Steer()
        {
            if (Manager_Zepporal.instance?.ball is not { isAlive: true } ball)
                return;
            var at = ball.Transform.Position;
            float target = at.X, best = float.MaxValue;
            foreach (var piece in SceneObject.FindAll<Behaviour_ZeppoCollectable>())
            {
                var p = piece.Transform.Position;
                if (!piece.isAlive || piece.mbball is not null || p.Z < at.Z - 0.3f || p.Z > at.Z + 9f || !Useful.ColorEquals(piece.Color, ball.myColor, 0.04f))
                    continue;
                float cost = p.Z - at.Z + MathF.Abs(p.X - at.X) * 0.5f;
                if (cost < best)
                    (best, target) = (cost, p.X);
            }
            foreach (var r in SceneObject.FindAll<MeshRenderer>())
            {
                if (r.Name is not ("Laser Gate" or "Enemy Magnet" or "Spike"))
                    continue;
                var c = r.Transform.Position;
                if (c.Z < at.Z - 0.5f || c.Z > at.Z + 4.5f)
                    continue;
                float half = r.Name == "Enemy Magnet" ? 2.6f : r.Name == "Spike" ? 0.3f : r.Transform.LocalScale.X * 0.5f;
                if (target > c.X - half - 1.6f && target < c.X + half + 1.6f)
                    target = c.X > 0f ? c.X - half - 1.7f : c.X + half + 1.7f;
            }
            float delta = Math.Clamp((Math.Clamp(target, -3.8f, 3.8f) - at.X) * 5f, -9f, 9f) / (ball.swipeSensibility * 0.1f);
            if (!_pressed || _fingerX + delta is < 20f or > 520f)
            {
                if (_pressed)
                    input.Release().NextFrame();
                _fingerX = 270f;
                input.Press(new Vector2(_fingerX, 300f)).NextFrame();
                _pressed = true;
                return;
            }
            _fingerX += delta;
            input.MoveTo(new Vector2(_fingerX, 300f)).NextFrame();
        }
    }
}
