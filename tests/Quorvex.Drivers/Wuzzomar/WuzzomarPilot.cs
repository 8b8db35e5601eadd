namespace Quorvex.Drivers.Wuzzomar;

/// <summary>
/// A scripted player for Wuzzomar: it holds the first finger down and drags it sideways to sweep the town's roads
/// crossing by crossing, turning aside for what it can swallow now close ahead, away from any bomb ahead of its
/// zone, and into the finish park once the vacuum is big enough for the houses.
/// </summary>
public sealed class WuzzomarPilot(ScriptedInput input)
{
    private const float Pitch = 24f;
    private static readonly Vector2 Anchor = new(270f, 640f);

    // every road of the two-by-two town, crossing by crossing
    private static readonly Vector2[] Route =
    [
        new(0f, 2f), new(1f, 2f), new(1f, 0f), new(2f, 0f), new(2f, 2f), new(1f, 2f), new(1f, 1f), new(0f, 1f),
        new(0f, 0f), new(1f, 0f), new(1f, 1f), new(2f, 1f),
    ];

    private bool _pressed;
    private Vector2 _fingerAt;
    private int _next;
    private int _parkStep = -1;
    private Vector3 _lastAt;
    private int _stuckFrames;
    private int _recovering;
    private bool _stuck;
    private float _turn;
    private float _recoverTurn;

    public void Steer()
    {
        if (GameManager.instance is not { gameState: GameState.Play } || Manager_Wuzzomar.instance is not { } manager)
        {
            Release();
            return;
        }
        var player = GameManager.instance.GetGlobalObj(Behaviour_WuzzoCharacter.PlayerName)?.Transform;
        var controller = player?.GetComponent<Behaviour_WuzzoCharacterController>();
        if (player is null || controller is null)
            return;
        float scale = player.LocalScale.X;
        var at = player.Position;
        var forward = Flat(player.Forward);
        int stage = manager.StageIndex;

        // stuck: hardly anywhere in the last half second
        if (++_stuckFrames >= 30)
        {
            _stuck = Vector3.Distance(at, _lastAt) < 0.6f;
            _lastAt = at;
            _stuckFrames = 0;
        }

        var goal = Waypoint(at, stage);
        var near = Near(at, forward, stage, scale);
        float toGoal = SignedAngle(forward, Flat(goal - at));
        float turn = near is null ? toGoal : SignedAngle(forward, Flat(near.Position - at));

        // a bomb ahead of the zone, or else the nearest thing too big to swallow yet just ahead: turn away from its
        // side, or towards the goal's side when it is dead ahead
        Behaviour_WuzzoCollectable? danger = null;
        float dangerSide = 0f, dangerAhead = float.MaxValue;
        bool dangerIsBomb = false;
        foreach (var c in SceneObject.FindAll<Behaviour_WuzzoCollectable>())
        {
            bool bomb = c.type == Behaviour_WuzzoCollectable.Type.Bad;
            if (c.alwaysCollect || (!bomb && (c.requiredStageCollect <= stage || c.GetComponentInParent<Behaviour_WuzzoPeople>() is not null)))
                continue;
            var local = c.Transform.Position - at;
            float ahead = Vector3.Dot(local, forward);
            float side = Vector3.Dot(local, Vector3.Cross(Vector3.UnitY, forward));
            float reach = bomb ? 8f * scale : 4f * scale;
            float width = bomb ? 1.9f * scale : 1.5f * scale;
            if (ahead < -0.5f || ahead > reach || MathF.Abs(side) > width)
                continue;
            if (dangerIsBomb && !bomb)
                continue;
            if ((bomb && !dangerIsBomb) || ahead < dangerAhead)
            {
                danger = c;
                dangerAhead = ahead;
                dangerSide = side;
                dangerIsBomb = bomb;
            }
        }
        if (danger is not null)
        {
            float away = dangerIsBomb ? 120f : 75f;
            turn = dangerSide > 0.3f ? -away : dangerSide < -0.3f ? away : (toGoal >= 0f ? away : -away);
        }

        if (_stuck && _recovering <= 0)
        {
            // against a wall: a committed turn towards the goal's side, long enough to come clear
            _recovering = 50;
            _recoverTurn = toGoal >= 0f ? 90f : -90f;
            _stuck = false;
        }
        if (_recovering > 0)
        {
            _recovering--;
            if (!dangerIsBomb)
                turn = _recoverTurn;
        }

        // the turn rate is the drag's share of the screen width times the controller's speed
        // smoothed, so a target or an obstacle at the edge of its test does not flip the turn every frame
        _turn = dangerIsBomb ? turn : _turn + (turn - _turn) * 0.25f;
        float rate = _turn * 4f;
        // the finger stays on the screen
        float dx = Math.Clamp(rate / controller.xSpeed * Screen.Width, -Anchor.X + 10f, Anchor.X - 10f);
        if (!_pressed)
        {
            input.Press(Anchor).NextFrame();
            _pressed = true;
            _fingerAt = Anchor;
            return;
        }
        _fingerAt = Anchor + new Vector2(dx, 0f);
        input.MoveTo(_fingerAt).NextFrame();
    }

    /// <summary>Where the finger is held this frame, or null with no finger down.</summary>
    public Vector2? Finger => _pressed ? _fingerAt : null;

    public void Release()
    {
        if (!_pressed)
            return;
        input.Release().NextFrame();
        _pressed = false;
    }

    private Vector3 Waypoint(Vector3 at, int stage)
    {
        if (stage >= 3 && _parkStep < 0 && SceneObject.FindAll<Behaviour_WuzzoCollectable>().Any(c => c.requiredStageCollect == 3))
            _parkStep = 0;
        if (_parkStep is >= 0 and < 3)
        {
            // through the nearest gate to the park's middle, and out the far side
            var centre = new Vector3(1.5f * Pitch, 0f, 1.5f * Pitch);
            Vector3[] gates = [new(Pitch, 0f, 1.5f * Pitch), new(2f * Pitch, 0f, 1.5f * Pitch), new(1.5f * Pitch, 0f, Pitch), new(1.5f * Pitch, 0f, 2f * Pitch)];
            var gate = gates.MinBy(g => Vector3.Distance(g, at));
            var point = _parkStep switch { 0 => gate, 1 => centre, _ => centre * 2f - gate };
            if (_parkStep == 0)
                point = gate;
            if (Vector3.Distance(Flat3(at), point) < 2.5f)
                _parkStep++;
            return point;
        }
        var crossing = Route[_next % Route.Length] * Pitch;
        var target = new Vector3(crossing.X, 0f, crossing.Y);
        if (Vector3.Distance(Flat3(at), target) < 2.5f)
            _next++;
        return target;
    }

    /// <summary>The nearest thing it can swallow now, close ahead and in clear sight.</summary>
    private static Transform? Near(Vector3 at, Vector3 forward, int stage, float scale)
    {
        Transform? best = null;
        float bestDistance = 10f * MathF.Max(1f, scale * 0.8f);
        foreach (var c in SceneObject.FindAll<Behaviour_WuzzoCollectable>())
        {
            if (c.type != Behaviour_WuzzoCollectable.Type.Good || c.requiredStageCollect > stage || c.alwaysCollect)
                continue;
            var to = Flat3(c.Transform.Position - at);
            float distance = to.Length();
            if (distance >= bestDistance || distance < 0.3f || Vector3.Dot(to / distance, forward) < 0.4f || !OnRoad(c.Transform.Position) || !InSight(at, c))
                continue;
            bestDistance = distance;
            best = c.Transform;
        }
        return best;
    }

    private static bool InSight(Vector3 at, Behaviour_WuzzoCollectable c)
    {
        var from = at + new Vector3(0f, 0.6f, 0f);
        var to = Flat3(c.Transform.Position - from);
        float distance = to.Length();
        if (!Physics.Raycast(from, to / distance, out var hit, distance))
            return true;
        return hit.Collider.CompareTag("Collectable") || hit.Collider.IsTrigger || hit.Collider.SceneObject.Layer >= 8;
    }

    // the pilot keeps to the roads: what lies in a block or the park waits for the park run
    private static bool OnRoad(Vector3 p)
    {
        static bool Near(float v) => MathF.Abs(v - MathF.Round(v / Pitch) * Pitch) < 3.8f;
        return Near(p.X) || Near(p.Z);
    }

    private static Vector3 Flat3(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    // a positive turn about up takes +z towards +x, as a drag to the right turns the body
    private static float SignedAngle(Vector3 from, Vector3 to)
        => MathF.Atan2(Vector3.Cross(from, to).Y, Vector3.Dot(from, to)) * 180f / MathF.PI;
}
