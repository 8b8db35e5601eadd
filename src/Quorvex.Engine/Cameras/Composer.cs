namespace Quorvex.Engine;

/// <summary>Keeps the look-at target (plus an offset) in the centre of the view, easing the turn.</summary>
public sealed class Composer : CameraAim
{
    /// <summary>Where on the target to look, in the target's local axes.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>Seconds to catch up with the target; 0 turns at once.</summary>
    public float Damping { get; set; } = 0.5f;

    internal override Quaternion Aim(Transform target, Vector3 cameraPosition, Quaternion current, float deltaTime, bool snap)
    {
        var point = target.Position + target.TransformDirection(TrackedObjectOffset);
        var direction = point - cameraPosition;
        if (direction.LengthSquared() < 1e-10f)
            return current;
        var desired = Angles.LookRotation(direction, Vector3.UnitY);
        return snap ? desired : Quaternion.Slerp(current, desired, Quorvex.Engine.Damping.Factor(Damping, deltaTime));
    }
}
