using Quorvex.Content.Quillomax;

namespace Quorvex.Tests.Quillomax;

/// <summary>
/// A fresh engine on the Quillomax build, with keys and clicks written by the test, and a scripted spy that walks to
/// points with the arrow keys, standing still whenever a guard could see or hear him move.
/// </summary>
public abstract class QuillomaxTest : GameTest
{
    private readonly HashSet<Key> _held = [];

    protected override SceneCatalog? Catalog() => QuillomaxContent.BuildCatalog();

    protected static Manager_Quillomax Manager => Manager_Quillomax.instance ?? throw new InvalidOperationException("No level.");

    protected static Behaviour_QuilPlayer Spy => Manager.player ?? throw new InvalidOperationException("No spy.");

    protected static GameState State => GameManager.instance!.gameState;

    protected static Behaviour_QuilEnemy[] Guards => SceneObject.FindAll<Behaviour_QuilEnemy>();

    /// <summary>The active body's floor position.</summary>
    protected static Vector3 SpyAt => Spy.playerState == Behaviour_QuilPlayer.PlayerState.ObjectMode ? Spy._playerObj.Position : Spy._playerCharacter.Position;

    /// <summary>Loads a level scene, and presses Play on its start screen.</summary>
    protected void StartLevel(int number)
    {
        SceneLoader.LoadScene(QuillomaxContent.LevelScene(number));
        Tick(2);
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play" && b.IsActiveAndEnabled));
        Tick();
    }

    /// <summary>Holds the keys that walk towards a floor point (none: stand still), for the next frame.</summary>
    protected void Steer(Vector3? towards)
    {
        var want = new HashSet<Key>();
        if (towards is { } goal)
        {
            var d = goal - SpyAt;
            if (d.X > 0.15f) want.Add(Key.D);
            if (d.X < -0.15f) want.Add(Key.A);
            if (d.Z > 0.15f) want.Add(Key.W);
            if (d.Z < -0.15f) want.Add(Key.S);
        }
        foreach (var key in _held.Except(want).ToList())
        {
            Input.KeyUp(key);
            _held.Remove(key);
        }
        foreach (var key in want.Except(_held).ToList())
        {
            Input.KeyDown(key);
            _held.Add(key);
        }
        Input.NextFrame();
    }

    /// <summary>Walks to each point in turn (standing still while it is not safe to move), until the level ends or the time runs out.</summary>
    protected bool WalkThrough(IEnumerable<Vector3> points, bool careful = true, float seconds = 40f)
    {
        int frames = (int)(seconds * 60f);
        foreach (var point in points)
        {
            while (frames-- > 0 && State == GameState.Play && Flat(point - SpyAt).Length() > 0.35f)
            {
                Steer(!careful || Safe() ? point : null);
                Tick();
            }
        }
        Steer(null);
        Tick();
        return frames > 0;
    }

    /// <summary>Stands still for a while.</summary>
    protected void Wait(float seconds)
    {
        Steer(null);
        for (int i = 0; i < seconds * 60f && State == GameState.Play; i++)
            Tick();
    }

    /// <summary>No guard near enough to hear a step, and none facing the spy within its reach.</summary>
    protected static bool Safe()
    {
        var at = SpyAt;
        foreach (var guard in Guards)
        {
            var p = guard.patrol!;
            var offset = Flat(at - guard.Transform.Position);
            float distance = offset.Length();
            if (distance < p._noiseRange + 1.2f)
                return false;
            var view = p._fov!;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(offset), Flat(guard.Transform.Forward).Normalized()), -1f, 1f)) * Angles.RadToDeg;
            if (distance < view.viewRadius + 1.5f && angle < view.viewAngle / 2f + 25f)
                return false;
        }
        return true;
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    protected static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/>.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds = 10f)
    {
        Steer(null);
        return TickUntil(condition, seconds);
    }
}
