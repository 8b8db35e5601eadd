using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Drivers.Pako;

/// <summary>
/// A player's finger on Pako's floating stick: held towards a direction on the floor (the camera looks along +z),
/// lifted to dash; and the players made of it, a skilled hunter and a careless or a careful hider.
/// </summary>
public sealed class PakoStick(ScriptedInput input)
{
    /// <summary>Where the finger goes down; the stick is measured from here.</summary>
    public static readonly Vector2 Centre = new(270f, 600f);

    private readonly NavPath _path = new();
    private bool _pressed;

    /// <summary>How often the finger was lifted after holding the stick: a hunter's dashes.</summary>
    public int Lifts { get; private set; }

    private static Manager_Pako Match => Manager_Pako.instance ?? throw new InvalidOperationException("No match.");

    private static Behaviour_PakoHunter PlayerHunter => Match.huntersInScene.Single(h => h.owner == Behaviour_PakoHunter.Owner.Human);

    private static PakoBehaviour_Hider? PlayerHider => Match.hidersInScene.SingleOrDefault(h => h.owner == PakoBehaviour_Hider.Owner.Human);

    /// <summary>Holds the stick towards a world direction on the floor; the first call puts the finger down.</summary>
    public void Steer(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
            return;
        flat = Vector2.Normalize(flat) * 60f;
        if (!_pressed)
        {
            input.Press(Centre).NextFrame();
            _pressed = true;
            return;
        }
        input.MoveTo(Centre + flat).NextFrame();
    }

    /// <summary>Lifts the finger, if it is down (a player hunter dashes on it).</summary>
    public void Lift()
    {
        if (!_pressed)
            return;
        input.Release().NextFrame();
        _pressed = false;
        Lifts++;
    }

    /// <summary>A skilled hunter: runs at the nearest hider and lifts to dash once it is close ahead.</summary>
    public void Hunt()
    {
        var me = PlayerHunter;
        if (me.character!.State == State.Action)
            return;
        var prey = Match.hidersInScene.Where(h => h.IsAlive() && !h.Caught)
            .OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).FirstOrDefault();
        if (prey is null)
            return;
        var to = prey.Transform.Position - me.Transform.Position;
        to.Y = 0f;
        float facing = Vector3.Dot(Vector3.Normalize(to), me.Transform.Forward);
        if (_pressed && to.Length() < 3.2f && facing > 0.95f)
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

    /// <summary>A reckless hider: walks straight at the nearest hunter.</summary>
    public void Blunder()
    {
        if (PlayerHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Match.huntersInScene.OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        var to = hunter.Transform.Position - me.Transform.Position;
        if (NavMesh.CalculatePath(me.Transform.Position, hunter.Transform.Position, _path) && _path.Corners.Count > 2)
            to = _path.Corners[1] - me.Transform.Position;
        Steer(to with { Y = 0f });
    }

    /// <summary>A careful hider: keeps still, and steps away from a hunter that comes close.</summary>
    public void Evade()
    {
        if (PlayerHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Match.huntersInScene.Where(h => h.IsAlive()).OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        var away = me.Transform.Position - hunter.Transform.Position;
        away.Y = 0f;
        if (away.Length() < 4f)
            Steer(away);
        else
            Lift();
    }
}
