/*
 * Checks how a RigidBody answers to forces, torques, constraints, contacts and direct moves of its
 * transform. Each test builds a scene with PhysicsScene, applies its input and runs a set number
 * of 0.02 s steps, so expected values follow from simple arithmetic. Gravity is switched off where
 * it would disturb the result. Some results are read without a step, since impulses and velocity
 * changes show in Velocity at once.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class ForceTests : EngineTest
{
    /// <summary>
    /// Force and Impulse divide by the mass, while Force and Acceleration are scaled by the step.
    /// That gives 0.1, 0.2, 5 and 10 in the order listed.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        // mass 2, force 10 along X, one step of 0.02 s
        { ForceMode.Force, 10f / 2f * 0.02f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void AddForce_GivesTheVelocityItsModeDefines_AfterOneStep(ForceMode mode, float expected)
    {
        var body = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        PhysicsScene.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 1e-4f);
        Assert.Equal(0f, body.Velocity.Y, 1e-5f);
        // a continuous force lasts one step only
        PhysicsScene.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void AddTorque_VelocityChange_SetsAngularVelocityInRadians()
    {
        var body = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        // Without drag the spin keeps its full rate for all 25 steps; any slowing would leave the
        // turn short of 90 degrees, where +Z lands on +X.
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0f, MathF.PI, 0f), ForceMode.VelocityChange);
        PhysicsScene.Steps(25);
        // half a second at pi rad/s: a quarter turn
        var forward = Vector3.Transform(Vector3.UnitZ, body.Transform.Rotation);
        Assert.Equal(1f, forward.X, 0.02f);
    }

    [Fact]
    public void Constraints_HoldFrozenAxes()
    {
        var body = PhysicsScene.Ball("ball", new Vector3(1f, 2f, 3f), gravity: true);
        // Only movement along Z stays free. At 4 units/s for 0.4 s the ball covers about 1.6 from
        // z = 3, while gravity, the initial velocities and the force along X and Y must leave no
        // trace.
        body.Constraints = RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(4f, 4f, 4f);
        body.AngularVelocity = new Vector3(2f, 2f, 2f);
        body.AddForce(new Vector3(50f, 50f, 0f));
        PhysicsScene.Steps(20);
        var p = body.Transform.Position;
        Assert.Equal(1f, p.X, 1e-4f);
        Assert.Equal(2f, p.Y, 1e-4f);
        Assert.True(p.Z > 4f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Ball_ThrownAtAWall_BouncesAlongTheWallsNormal()
    {
        var wall = PhysicsScene.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 10f, 10f));
        // Full bounciness and no friction on both colliders leave the speed along the wall alone
        // and reverse the speed into it. The ball touches at x = 2 after about 17 of the 40 steps.
        wall.Bounciness = 1f;
        wall.Friction = 0f;
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        ball.GetComponent<SphereCollider>()!.Bounciness = 1f;
        ball.GetComponent<SphereCollider>()!.Friction = 0f;
        ball.Velocity = new Vector3(6f, 0f, 2f);
        PhysicsScene.Steps(40);
        var v = ball.Velocity;
        Assert.True(v.X < -4f, $"bounced back along -X: {v}");
        Assert.Equal(2f, v.Z, 0.2f);
        Assert.True(ball.Transform.Position.X < 2.5f);
    }

    [Fact]
    public void KinematicBody_MovedByMovePosition_PushesADynamicOne()
    {
        PhysicsScene.Ground(top: 0f);
        var pusher = PhysicsScene.Box("pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One).SceneObject.AddComponent<RigidBody>();
        pusher.IsKinematic = true;
        var crate = PhysicsScene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One).SceneObject.AddComponent<RigidBody>();
        PhysicsScene.Steps(5);
        for (int i = 0; i < 75; i++)
        {
            // The target is built from the current position, so each call needs its own step: 0.04
            // units a time, 75 times. The pusher's front face ends at 1.5, which puts the crate's
            // centre near 2.
            pusher.MovePosition(pusher.Position + new Vector3(2f * Time.FixedDeltaTime, 0f, 0f));
            PhysicsScene.Steps(1);
        }
        // 1.5 s at 2 units/s: the pusher went 3 units and the crate sits in front of it
        Assert.Equal(1f, pusher.Transform.Position.X, 0.02f);
        Assert.True(crate.Transform.Position.X > 1.8f, $"crate at {crate.Transform.Position}");
        // A kinematic body is moved by neither gravity nor the crate's contact, so its height
        // stays put.
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void SleepAndWakeUp_SwitchTheBodysState()
    {
        PhysicsScene.Ground(top: 0f);
        // The centre is one radius above the ground, so the ball is already at rest height when
        // put to sleep.
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        ball.Sleep();
        PhysicsScene.Steps(2);
        Assert.True(ball.IsSleeping);
        ball.WakeUp();
        PhysicsScene.Steps(1);
        Assert.False(ball.IsSleeping);
    }

    [Fact]
    public void Transform_MovedByCode_TeleportsTheBody()
    {
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        PhysicsScene.Steps(1);
        // The body takes over the transform's position at the next step, and with no velocity it
        // must match exactly.
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        PhysicsScene.Steps(1);
        Assert.Equal(new Vector3(5f, 0f, 0f), ball.Position);
    }

    [Fact]
    public void MakingABodyKinematic_StopsIt_UntilItIsSimulatedAgain()
    {
        var ball = PhysicsScene.Ball("ball", Vector3.Zero);
        ball.Velocity = new Vector3(3f, 0f, 0f);
        PhysicsScene.Steps(5);
        ball.IsKinematic = true;
        // The ball was moving sideways and falling, so an unchanged pose over ten steps shows that
        // neither motion goes on. Once dynamic again, 0.2 s of free fall is about 0.2 units, twice
        // what the last assertion asks for.
        var held = ball.Transform.Position;
        PhysicsScene.Steps(10);
        Assert.Equal(held, ball.Transform.Position);
        Assert.Equal(held, ball.Position);
        ball.IsKinematic = false;
        PhysicsScene.Steps(10);
        Assert.True(ball.Transform.Position.Y < held.Y - 0.1f);
    }

    [Fact]
    public void AddForceAtPosition_AddsTheTorqueAboutTheCentre_AndRelativeForceTurnsWithTheBody()
    {
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        ball.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(1f, ball.Velocity.Z, 1e-4f);
        // r x F = (1, 0, 0) x (0, 0, 1) = (0, -1, 0)
        Assert.True(ball.AngularVelocity.Y < -1f);
        Assert.Equal(0f, ball.AngularVelocity.X, 1e-4f);

        var turned = PhysicsScene.Ball("turned", new Vector3(5f, 0f, 0f), gravity: false);
        // A quarter turn about Y carries the body's +Z onto the world's +X, so the relative push
        // comes out as (2, 0, 0).
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        turned.AddRelativeForce(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        Assert.Equal(new Vector3(2f, 0f, 0f), turned.Velocity, new Near(1e-4f));
    }

    [Fact]
    public void Gravity_IsSettable_AndUseGravityOptsOut()
    {
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Quorvex.Engine.Physics.Gravity);
        // Gravity is turned sideways so that any leftover default pull would show in Y. Of the 50
        // steps 49 add speed: 49 * 0.02 * 5 = 4.9.
        Quorvex.Engine.Physics.Gravity = new Vector3(5f, 0f, 0f);
        var ball = PhysicsScene.Ball("ball", Vector3.Zero);
        var floating = PhysicsScene.Ball("floating", new Vector3(0f, 5f, 0f), gravity: false);
        PhysicsScene.Steps(50);
        // Jitter2 adds gravity to a new body from its second step on
        Assert.Equal(5f * (Time.FixedTime - Time.FixedDeltaTime), ball.Velocity.X, 0.01f);
        Assert.Equal(0f, ball.Velocity.Y, 1e-5f);
        Assert.Equal(Vector3.Zero, floating.Velocity);
    }

    /// <summary>
    /// Discrete is held to the same result as the continuous modes.
    /// </summary>
    [Theory]
    [InlineData(CollisionDetectionMode.Discrete)]
    [InlineData(CollisionDetectionMode.ContinuousSpeculative)]
    [InlineData(CollisionDetectionMode.Continuous)]
    [InlineData(CollisionDetectionMode.ContinuousDynamic)]
    public void FastBall_StopsAtAThinWall_InEveryMode(CollisionDetectionMode mode)
    {
        // 6 units a step against a wall a tenth thick: regular contacts alone would miss it
        PhysicsScene.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 0.1f));
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, radius: 0.1f, gravity: false);
        ball.CollisionDetection = mode;
        ball.Velocity = new Vector3(0f, 0f, 300f);
        PhysicsScene.Steps(3);
        Assert.True(ball.Transform.Position.Z < 5f, $"the ball passed the wall, at z = {ball.Transform.Position.Z}");
    }

    [Fact]
    public void MoveRotation_TurnsAKinematicBody_OverOneStep()
    {
        var paddle = PhysicsScene.Box("paddle", Vector3.Zero, new Vector3(2f, 0.2f, 0.2f)).SceneObject.AddComponent<RigidBody>();
        paddle.IsKinematic = true;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // One call is enough: the target is reached in the first step, and the later steps check
        // that the body does not turn on past it. The dot product is taken as an absolute value
        // because q and -q are the same rotation.
        paddle.MoveRotation(target);
        PhysicsScene.Steps(1);
        Assert.True(MathF.Abs(Quaternion.Dot(target, paddle.Transform.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.Zero, paddle.AngularVelocity);
        PhysicsScene.Steps(3);
        Assert.True(MathF.Abs(Quaternion.Dot(target, paddle.Transform.Rotation)) > 0.9999f);
    }

    /// <summary>
    /// Equality within a distance, for vectors that carry rounding error. The hash is constant
    /// because two vectors that count as equal must not hash differently.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
