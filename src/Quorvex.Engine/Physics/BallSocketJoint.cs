using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>
/// A ball socket with limits, for ragdoll bones: the twist axis (local <see cref="Axis"/>) may swing away from
/// its rest direction by at most <see cref="SwingLimit"/> and twist about itself within the twist limits (degrees).
/// </summary>
public sealed class BallSocketJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private float _swingLimit = 45f;
    private float _lowTwistLimit = -30f;
    private float _highTwistLimit = 30f;

    /// <summary>The twist axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Reset(); }
    }

    public float SwingLimit
    {
        get => _swingLimit;
        set { _swingLimit = value; Reset(); }
    }

    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set { _lowTwistLimit = value; Reset(); }
    }

    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set { _highTwistLimit = value; Reset(); }
    }

    private protected override void Create(Jitter2.World world, JBody body, JBody other, Vector3 anchor, List<Constraint> into)
    {
        var socket = world.CreateConstraint<BallSocket>(body, other);
        socket.Initialize(anchor.ToJ());
        into.Add(socket);
        var axis = Vector3.Normalize(Transform.TransformDirection(_axis)).ToJ();
        var cone = world.CreateConstraint<ConeLimit>(body, other);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, MathF.Max(0f, _swingLimit)));
        into.Add(cone);
        var twist = world.CreateConstraint<TwistAngle>(body, other);
        twist.Initialize(axis, axis, new AngularLimit(JAngle.FromDegree(_lowTwistLimit), JAngle.FromDegree(_highTwistLimit)));
        into.Add(twist);
    }
}
