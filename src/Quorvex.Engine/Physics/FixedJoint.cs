using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>Welds two bodies (or a body and the world) in their relative pose at the time the joint is made.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void Create(Jitter2.World world, JBody body, JBody other, Vector3 anchor, List<Constraint> into)
    {
        var socket = world.CreateConstraint<BallSocket>(body, other);
        socket.Initialize(anchor.ToJ());
        var angle = world.CreateConstraint<FixedAngle>(body, other);
        angle.Initialize();
        into.Add(socket);
        into.Add(angle);
    }
}
