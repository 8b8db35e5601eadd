namespace Quorvex.Engine;

/// <summary>Keeps the camera at a fixed offset from its follow target, easing towards it per axis.</summary>
public class Transposer : CameraBody
{
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    /// <summary>Seconds to catch up on each world axis; 0 follows rigidly.</summary>
    public Vector3 Damping { get; set; } = Vector3.One;

    public BindingMode BindingMode { get; set; } = BindingMode.WorldSpace;

    /// <summary>Where the camera wants to be for a target.</summary>
    public virtual Vector3 DesiredPosition(Transform target) => target.Position + Vector3.Transform(FollowOffset, Frame(target));

    private protected Quaternion Frame(Transform target) => BindingMode switch
    {
        BindingMode.LockToTarget => target.Rotation,
        BindingMode.LockToTargetWithWorldUp => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angles.ToRadians(Angles.ToEuler(target.Rotation).Y)),
        _ => Quaternion.Identity,
    };

    internal override Vector3 Place(Transform target, Vector3 current, float deltaTime, bool snap)
    {
        var desired = DesiredPosition(target);
        return snap ? desired : Quorvex.Engine.Damping.Towards(current, desired, Damping, deltaTime);
    }
}
