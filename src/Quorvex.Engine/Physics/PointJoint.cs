using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>Locks the linear motion of the anchor: the bodies may turn about it but not drift apart.</summary>
public sealed class PointJoint : Joint
{
    private protected override void Create(Jitter2.World world, JBody body, JBody other, Vector3 anchor, List<Constraint> into)
    {
        var socket = world.CreateConstraint<BallSocket>(body, other);
        socket.Initialize(anchor.ToJ());
        into.Add(socket);
    }
}
