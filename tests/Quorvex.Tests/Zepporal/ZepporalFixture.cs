using Quorvex.Content.Zepporal;

namespace Quorvex.Tests.Zepporal;

/// <summary>A fresh engine on the Zepporal build, with touch input written by the test and a scripted player.</summary>
public abstract class ZepporalTest : GameTest
{
    private bool _pressed;
    private float _fingerX;

    protected ZepporalTest() : base(touches: true, adsClock: true)
    {
        Manager_Zepporal.instance = null;
        Manager_AdMob.instance = null;
        PlatformSettings.Current.OpenLinks = false;
    }

    protected ScriptedInput Touch => Input;

    protected override SceneCatalog? Catalog() => ZepporalContent.BuildCatalog();

    protected static Behaviour_ZeppoBall Ball => Manager_Zepporal.instance?.ball ?? throw new InvalidOperationException("No ball.");

    protected static Behaviour_ZeppoEndTrigger End => SceneObject.FindAll<Behaviour_ZeppoEndTrigger>().Single();

    protected static Behaviour_ZeppoLevelFlow Flow => SceneObject.FindAll<Behaviour_ZeppoLevelFlow>().Single();

    /// <summary>Loads a level scene and taps to start it.</summary>
    protected void StartLevel(int number)
    {
        // an ad still up from the last level would take the tap
        TickUntil(() => AdsService.Overlay is null, 5f);
        SceneLoader.LoadScene(ZepporalContent.LevelScene(number));
        Tick(2);
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
    }

    /// <summary>Runs frames until the level shows its outcome (or the time runs out); the player steers when told to.</summary>
    protected bool? Play(bool steer, float seconds = 40f)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames && End.Won is null; i++)
        {
            if (steer)
                Steer();
            Frame();
        }
        ReleaseFinger();
        Tick();
        return End.Won;
    }

    /// <summary>A careful player: follows the nearest free piece of the ball's colour ahead, and keeps off hazards.</summary>
    private void Steer()
    {
        if (!Ball.isAlive)
        {
            ReleaseFinger();
            return;
        }
        var at = Ball.Transform.Position;
        float target = at.X;
        float best = float.MaxValue;
        foreach (var piece in SceneObject.FindAll<Behaviour_ZeppoCollectable>())
        {
            var p = piece.Transform.Position;
            if (!piece.isAlive || piece.mbball is not null || p.Z < at.Z - 0.3f || p.Z > at.Z + 9f)
                continue;
            if (!Useful.ColorEquals(piece.Color, Ball.myColor, 0.04f))
                continue;
            float cost = (p.Z - at.Z) + MathF.Abs(p.X - at.X) * 0.5f;
            if (cost < best)
            {
                best = cost;
                target = p.X;
            }
        }
        foreach (var (x0, x1, z0, z1) in Hazards())
        {
            if (z1 < at.Z - 0.5f || z0 > at.Z + 4.5f)
                continue;
            if (target > x0 - 1.6f && target < x1 + 1.6f)
                target = (x0 + 4f > 4f - x1) ? x0 - 1.7f : x1 + 1.7f;
        }
        target = Math.Clamp(target, -3.8f, 3.8f);
        float velocity = Math.Clamp((target - at.X) * 5f, -9f, 9f);
        DragFinger(velocity / (Ball.swipeSensibility * 0.1f));
    }

    /// <summary>
    /// Drags the first finger sideways by <paramref name="delta"/> pixels; it goes down again in the middle when it
    /// is not down or the drag would take it off the screen.
    /// </summary>
    protected void DragFinger(float delta)
    {
        if (!_pressed || _fingerX + delta is < 20f or > 520f)
        {
            ReleaseFinger();
            _fingerX = 270f;
            Touch.Press(new Vector2(_fingerX, 300f)).NextFrame();
            _pressed = true;
            return;
        }
        _fingerX += delta;
        Touch.MoveTo(new Vector2(_fingerX, 300f)).NextFrame();
    }

    protected void ReleaseFinger()
    {
        if (!_pressed)
            return;
        Touch.Release().NextFrame();
        _pressed = false;
    }

    private static IEnumerable<(float X0, float X1, float Z0, float Z1)> Hazards()
    {
        foreach (var o in SceneObject.FindAll<Behaviour_ZeppoEnemy>())
        {
            var box = o.GetComponent<BoxCollider>()!;
            var c = o.Transform.Position;
            yield return (c.X - box.Size.X * 0.5f, c.X + box.Size.X * 0.5f, c.Z - box.Size.Z * 0.5f, c.Z + box.Size.Z * 0.5f);
        }
        foreach (var r in SceneObject.FindAll<MeshRenderer>())
        {
            if (r.Name is not ("Laser Gate" or "Enemy Magnet"))
                continue;
            var c = r.Transform.Position;
            float half = r.Name == "Enemy Magnet" ? 2.6f : r.Transform.LocalScale.X * 0.5f;
            yield return (c.X - half, c.X + half, c.Z - 1f, c.Z + 1f);
        }
    }
}
