namespace Quorvex.Engine;

/// <summary>A follow offset turned about the target's up axis by <see cref="HorizontalAxis"/> degrees.</summary>
public sealed class OrbitalTransposer : Transposer
{
    public AxisState HorizontalAxis { get; } = new();

    public override Vector3 DesiredPosition(Transform target)
    {
        var up = BindingMode == BindingMode.LockToTarget ? target.Up : Vector3.UnitY;
        var orbit = Quaternion.CreateFromAxisAngle(up, Angles.ToRadians(HorizontalAxis.Effective));
        return target.Position + Vector3.Transform(Vector3.Transform(FollowOffset, Frame(target)), orbit);
    }
}
