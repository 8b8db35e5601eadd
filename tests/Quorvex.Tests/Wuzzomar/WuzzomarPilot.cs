namespace Quorvex.Tests.Wuzzomar;

/// <summary>
/// A scripted player for Wuzzomar: it holds the first finger down and drags it sideways so the vacuum turns
/// towards the nearest thing it can swallow now in clear sight, and away from any bomb ahead of its zone.
/// </summary>
public sealed class WuzzomarPilot(ScriptedInput input)
{
    private static readonly Vector2 Anchor = new(270f, 640f);
    private bool _pressed;
    private Transform? _target;
    private int _frame;
    private Vector3 _lastAt;
    private int _stuckFrames;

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

        _frame++;
        // against a wall it does not move: it turns away for a while
        _stuckFrames = Vector3.Distance(at, _lastAt) < 0.2f * Time.DeltaTime ? _stuckFrames + 1 : Math.Max(0, _stuckFrames - 1);
        _lastAt = at;
        if (_frame % 12 == 0 || !_target.IsAlive() || !Wanted(_target, stage))
            _target = Pick(at, forward, stage);
        float turn;
        if (_stuckFrames > 6)
            turn = 120f;
        else if (_target is not null)
            turn = SignedAngle(forward, Flat(_target.Position - at));
        else
            turn = 60f; // nothing in sight: turn and look down the next road

        // a bomb close ahead: turn away from its side, whatever the target
        foreach (var bomb in SceneObject.FindAll<Behaviour_WuzzoCollectable>())
        {
            if (bomb.type != Behaviour_WuzzoCollectable.Type.Bad || bomb.alwaysCollect)
                continue;
            var local = bomb.Transform.Position - at;
            float ahead = Vector3.Dot(local, forward);
            float side = Vector3.Dot(local, Vector3.Cross(Vector3.UnitY, forward));
            if (ahead > -0.5f && ahead < 7.5f * scale && MathF.Abs(side) < 2.6f * scale)
            {
                turn = side > 0f ? -80f : 80f;
                _target = null;
                break;
            }
        }

        // the turn rate is the drag's share of the screen width times the controller's speed
        float rate = Math.Clamp(turn * 5f, -controller.xSpeed * 0.9f, controller.xSpeed * 0.9f);
        float dx = rate / controller.xSpeed * Screen.Width;
        if (!_pressed)
        {
            input.Press(Anchor).NextFrame();
            _pressed = true;
            return;
        }
        input.MoveTo(Anchor + new Vector2(dx, 0f)).NextFrame();
    }

    public void Release()
    {
        if (!_pressed)
            return;
        input.Release().NextFrame();
        _pressed = false;
    }

    private static bool Wanted(Transform t, int stage)
        => t.GetComponent<Behaviour_WuzzoCollectable>() is { type: Behaviour_WuzzoCollectable.Type.Good } c && c.requiredStageCollect <= stage;

    private static Transform? Pick(Vector3 at, Vector3 forward, int stage)
    {
        Transform? best = null;
        float bestCost = float.MaxValue;
        foreach (var c in SceneObject.FindAll<Behaviour_WuzzoCollectable>())
        {
            if (c.type != Behaviour_WuzzoCollectable.Type.Good || c.requiredStageCollect > stage || c.alwaysCollect)
                continue;
            var to = c.Transform.Position - at;
            to.Y = 0f;
            float distance = to.Length();
            if (distance > 30f || distance < 0.5f)
                continue;
            float angle = MathF.Abs(SignedAngle(forward, Flat(to)));
            float cost = distance + angle * 0.15f;
            if (cost >= bestCost || !InSight(at, c))
                continue;
            bestCost = cost;
            best = c.Transform;
        }
        return best;
    }

    private static bool InSight(Vector3 at, Behaviour_WuzzoCollectable c)
    {
        var from = at + new Vector3(0f, 0.6f, 0f);
        var to = c.Transform.Position + new Vector3(0f, 0.2f, 0f) - from;
        to.Y = 0f;
        float distance = to.Length();
        if (!Physics.Raycast(from, to / distance, out var hit, distance))
            return true;
        return hit.Collider.CompareTag("Collectable") || hit.Collider.SceneObject.Layer == 10 || hit.Collider.IsTrigger;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        // a positive turn about up takes +z towards +x, as a drag to the right turns the body
        return MathF.Atan2(Vector3.Cross(from, to).Y, Vector3.Dot(from, to)) * 180f / MathF.PI;
    }
}
