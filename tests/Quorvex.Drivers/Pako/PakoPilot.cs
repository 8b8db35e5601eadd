using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

namespace Quorvex.Drivers.Pako;

/// <summary>
/// A player's finger on Pako's floating joystick: it goes down and is moved towards a direction on the floor, and
/// a player hunter dashes when it lifts. It plays a skilled hunter, a reckless or a careful hider, or a hunter
/// dashing in circles, each worked out between frames.
/// </summary>
public sealed class PakoPilot(ScriptedInput input)
{
    /// <summary>Where the finger goes down; the stick is measured from here.</summary>
    private static readonly Vector2 StickCentre = new(270f, 600f);

    private readonly NavPath _path = new();
    private bool _pressed;

    /// <summary>How many times the finger lifted: a player hunter dashes on each.</summary>
    public int Dashes { get; private set; }

    private static Manager_Pako Pako => Manager_Pako.instance ?? throw new InvalidOperationException("No match.");

    private static Behaviour_PakoHunter MyHunter => Pako.huntersInScene.Single(h => h.owner == Behaviour_PakoHunter.Owner.Human);

    private static PakoBehaviour_Hider? MyHider => Pako.hidersInScene.SingleOrDefault(h => h.owner == PakoBehaviour_Hider.Owner.Human);

    /// <summary>Holds the stick towards a world direction on the floor (the camera looks along +z).</summary>
    public void Steer(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
            return;
        if (!_pressed)
        {
            input.Press(StickCentre).NextFrame();
            _pressed = true;
            return;
        }
        input.MoveTo(StickCentre + Vector2.Normalize(flat) * 60f).NextFrame();
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Lift()
    {
        if (!_pressed)
            return;
        input.Release().NextFrame();
        _pressed = false;
        Dashes++;
    }

    /// <summary>A skilled hunter: runs at the nearest hider and lifts to dash once it is close ahead.</summary>
    public void Hunt()
    {
        var me = MyHunter;
        if (me.character!.State == CharacterState.Action)
            return;
        // a plain loop: the benchmark drives this every frame
        PakoBehaviour_Hider? prey = null;
        float best = float.MaxValue;
        foreach (var h in Pako.hidersInScene)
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
        Steer(AlongThePath(me.Transform.Position, prey.Transform.Position, to));
    }

    /// <summary>A hunter that runs in a slow circle and lifts every half second, dashing as soon as the last dash is over.</summary>
    public void DashInCircles(int frame)
    {
        if (frame % 30 == 29)
        {
            Lift();
            return;
        }
        float angle = frame * 0.02f;
        Steer(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)));
    }

    /// <summary>A reckless hider: walks straight at the nearest hunter.</summary>
    public void Blunder()
    {
        if (MyHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Pako.huntersInScene.OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        Steer(AlongThePath(me.Transform.Position, hunter.Transform.Position, hunter.Transform.Position - me.Transform.Position));
    }

    /// <summary>A careful hider: keeps still, and steps away from a hunter that comes close.</summary>
    public void Evade()
    {
        if (MyHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Pako.huntersInScene.Where(h => h.IsAlive()).OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        var away = me.Transform.Position - hunter.Transform.Position;
        away.Y = 0f;
        if (away.Length() < 4f)
            Steer(away);
        else
            Lift();
    }

    /// <summary>
    /// The way from <paramref name="from"/> towards <paramref name="to"/> on the floor: round the furniture to the
    /// mesh path's next corner, or <paramref name="straight"/> where the path has no corner between.
    /// </summary>
    private Vector3 AlongThePath(Vector3 from, Vector3 to, Vector3 straight)
    {
        if (NavMesh.CalculatePath(from, to, _path) && _path.Corners.Count > 2)
            straight = _path.Corners[1] - from;
        straight.Y = 0f;
        return straight;
    }
}
