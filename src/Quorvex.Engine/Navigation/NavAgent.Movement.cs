/*
 * Moves the agent for one frame. Move derives a speed from the distance left, Advance spends the
 * resulting step along the path's corners, Separate then pushes the new position out of other
 * agents, and Turn faces the walking direction. They share the transform, the current speed and
 * the next corner's index, so Separate must follow Advance.
 */
namespace Quorvex.Engine;

public sealed partial class NavAgent
{
    private const float ArrivalTolerance = 1e-4f;

    private void Move(float deltaTime)
    {
        if (!_hasPath || IsStopped || deltaTime <= 0f)
        {
            _speed = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        float remaining = RemainingDistance;
        float toStop = remaining - StoppingDistance;
        // Halting at the stopping distance keeps the path, so an agent pushed away walks on again;
        // the path ends only at its last corner.
        if (toStop <= ArrivalTolerance)
        {
            _speed = 0f;
            Velocity = Vector3.Zero;
            if (remaining <= ArrivalTolerance)
            {
                _hasPath = false;
                _arrived = true;
            }
            return;
        }

        float target = Speed;
        // With acceleration 8 and 0.25 units to go, the limit is sqrt(4) = 2 units per second.
        if (AutoBraking && Acceleration > 0f)
            target = MathF.Min(target, MathF.Sqrt(2f * Acceleration * toStop)); // the speed from which braking ends at the stop
        _speed = Maths.MoveTowards(_speed, target, Acceleration * deltaTime);
        var direction = Advance(MathF.Min(_speed * deltaTime, toStop));
        Separate(direction);
        Velocity = direction * _speed;
        if (UpdateRotation)
            Turn(direction, deltaTime);
    }

    /// <summary>Walks the distance along the path's corners and returns the direction last walked.</summary>
    private Vector3 Advance(float distance)
    {
        var position = Transform.Position;
        var direction = Vector3.Zero;
        var corners = _path.Corners;
        while (distance > 0f && _nextCorner < corners.Count)
        {
            var corner = corners[_nextCorner];
            var offset = corner - position;
            float length = offset.Length();
            if (length > 1e-6f)
                direction = offset / length;
            if (length > distance)
            {
                position += direction * distance;
                break;
            }
            position = corner;
            distance -= length;
            // The index stays on the last corner, because RemainingDistance and SteeringTarget
            // still read it.
            if (_nextCorner == corners.Count - 1)
                break;
            _nextCorner++;
        }
        Transform.Position = position;
        return direction;
    }

    private void Turn(Vector3 direction, float deltaTime)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        // A purely vertical direction has no yaw, so the rotation is kept.
        if (flat.LengthSquared() < 1e-8f)
            return;
        var facing = Angles.LookRotation(flat);
        Transform.Rotation = Angles.RotateTowards(Transform.Rotation, facing, AngularSpeed * deltaTime);
    }
}
