namespace Quorvex.Drivers.Mukko;

/// <summary>
/// A player's finger on a Mukko run, dragged sideways so the cluster heads for a lane: with few cells (or always,
/// when it only gathers) the loose cells ahead, with enough the next hole, and round walls and spikes.
/// </summary>
public sealed class MukkoPilot(ScriptedInput input, Behaviour_Mukko_Player player, MukkoPilot.Plan plan = MukkoPilot.Plan.Careful)
{
    public enum Plan
    {
        /// <summary>No steering at all.</summary>
        Straight,

        /// <summary>Gathers three cells, then drops them into the holes.</summary>
        Careful,

        /// <summary>Gathers every cell it can and keeps them out of the holes: the largest cluster.</summary>
        Gather,
    }

    private bool _pressed;
    private float _fingerX;

    /// <summary>Queues this frame's drag towards the lane the plan picks.</summary>
    public void Steer()
    {
        if (plan == Plan.Straight)
            return;
        var at = player.Transform.Position;
        float velocity = Math.Clamp((Goal(at) - at.X) * 6f, -8f, 8f);
        // x moves by the finger's delta × horizontal speed × frame time
        float delta = velocity / player._horizontalSpeed;
        if (!_pressed || _fingerX + delta is < 20f or > 520f)
        {
            Release();
            _fingerX = 270f;
            input.Press(new Vector2(_fingerX, 600f)).NextFrame();
            _pressed = true;
            return;
        }
        _fingerX += delta;
        input.MoveTo(new Vector2(_fingerX, 600f)).NextFrame();
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Release()
    {
        if (!_pressed)
            return;
        input.Release().NextFrame();
        _pressed = false;
    }

    private float Goal(Vector3 at)
    {
        float best = float.MaxValue, target = at.X;
        if (plan == Plan.Careful && player.infectionSize >= 3)
        {
            foreach (var hole in SceneObject.FindAll<Behaviour_Mukko_Hole>())
            {
                var p = hole.Transform.Position;
                if (p.Z >= at.Z - 0.5f && p.Z <= at.Z + 10f && p.Z - at.Z < best)
                    (best, target) = (p.Z - at.Z, p.X);
            }
        }
        if (best == float.MaxValue)
        {
            foreach (var cell in SceneObject.FindAll<Behaviour_Mukko_Collectable>())
            {
                var p = cell.Transform.Position;
                if (cell.onPlayer || !cell.canAttach || p.Z < at.Z - 0.3f || p.Z > at.Z + 8f)
                    continue;
                float cost = p.Z - at.Z + MathF.Abs(p.X - at.X);
                if (cost < best)
                    (best, target) = (cost, p.X);
            }
        }
        foreach (var r in SceneObject.FindAll<MeshRenderer>())
        {
            if (r.Name is not ("Wall" or "Spikes"))
                continue;
            var p = r.Transform.Position;
            if (p.Z < at.Z - 0.6f || p.Z > at.Z + 2.5f || MathF.Abs(target - p.X) > 1.4f)
                continue;
            // the nearest open lane
            float left = p.X - 2f, right = p.X + 2f;
            target = MathF.Abs(left - at.X) < MathF.Abs(right - at.X) && left > -2.5f || right > 2.5f ? left : right;
        }
        // a gatherer keeps its cells out of the holes, lanes allowing
        if (plan == Plan.Gather)
        {
            foreach (var hole in SceneObject.FindAll<Behaviour_Mukko_Hole>())
            {
                var p = hole.Transform.Position;
                if (p.Z >= at.Z - 0.5f && p.Z <= at.Z + 3f && MathF.Abs(target - p.X) < 1.2f)
                    target = p.X > 0f ? p.X - 2f : p.X + 2f;
            }
        }
        return Math.Clamp(target, -2.2f, 2.2f);
    }
}
