/*
 * Checks that joints hold bodies together, or to the world when no ConnectedBody is set, and that
 * they let go when broken or destroyed. Most tests put a joint on a ball, step the scene and
 * compare positions with the anchor. Release is proven by a fall the joint would have prevented.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class JointTests : EngineTest
{
    [Fact]
    public void PointJoint_ToTheWorld_HoldsTheBodyAtItsAnchor_UntilBroken()
    {
        var ball = PhysicsScene.Ball("ball", new Vector3(1f, 5f, 0f));
        // anchored one unit to the side: the ball swings under the anchor at (0, 5, 0)
        var joint = ball.SceneObject.AddComponent<PointJoint>(j => j.Anchor = new Vector3(-1f, 0f, 0f));
        // Checking after each step catches a joint that stretches for a moment and recovers.
        for (int i = 0; i < 100; i++)
        {
            PhysicsScene.Steps(1);
            Assert.Equal(1f, Vector3.Distance(ball.Transform.Position, new Vector3(0f, 5f, 0f)), 0.05f);
        }
        // On the joint the ball cannot get below y = 4, one unit under the anchor, so y < 3 is
        // possible only once it is free.
        joint.Break();
        PhysicsScene.Steps(50);
        Assert.True(ball.Transform.Position.Y < 3f);
    }

    [Fact]
    public void PointJoint_ToAnotherBody_DragsIt()
    {
        var hand = PhysicsScene.Ball("hand", Vector3.Zero, radius: 0.1f, gravity: false);
        hand.IsKinematic = true;
        var crate = PhysicsScene.Box("crate", new Vector3(0f, 0f, 0f), Vector3.One, trigger: false).SceneObject.AddComponent<RigidBody>();
        crate.UseGravity = false;
        // The hand starts inside the crate. As a trigger it does not push the crate, so the joint
        // alone moves it.
        hand.GetComponent<SphereCollider>()!.IsTrigger = true;
        hand.SceneObject.AddComponent<PointJoint>(j => j.ConnectedBody = crate);
        for (int i = 0; i < 50; i++)
        {
            // 50 moves of 0.04 bring the hand to x = 2. The crate may lag during the drag and gets
            // 30 more steps to catch up.
            hand.Transform.Position += new Vector3(0.04f, 0f, 0f);
            PhysicsScene.Steps(1);
        }
        Assert.True(crate.Transform.Position.X > 1.5f);
        PhysicsScene.Steps(30);
        Assert.Equal(2f, crate.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void FixedJoint_KeepsTheRelativePose_AndDestroyRemovesIt()
    {
        var a = PhysicsScene.Ball("a", new Vector3(0f, 5f, 0f));
        // With no connected body this pins a to the world, and b hangs from a by the second joint,
        // 3 units to the side.
        a.SceneObject.AddComponent<FixedJoint>();
        var b = PhysicsScene.Ball("b", new Vector3(0f, 5f, 3f));
        var weld = b.SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = a);
        PhysicsScene.Steps(50);
        Assert.Equal(5f, a.Transform.Position.Y, 0.05f);
        Assert.Equal(new Vector3(0f, 5f, 3f), b.Transform.Position, new Near(0.05f));
        SceneObject.Destroy(weld);
        PhysicsScene.Steps(50);
        Assert.True(b.Transform.Position.Y < 3f);
    }

    [Fact]
    public void BallSocketJoint_LimitsTheSwing()
    {
        var bone = PhysicsScene.Ball("bone", new Vector3(0f, 4f, 0f));
        bone.SceneObject.AddComponent<BallSocketJoint>(j => { j.Anchor = new Vector3(0f, 1f, 0f); j.Axis = -Vector3.UnitY; j.SwingLimit = 20f; });
        // On an arm of 1, a speed of 5 could lift the ball about 1.27 and so past the horizontal;
        // only the limit of 20 degrees keeps it low. The accepted range allows some give above it,
        // and its lower end proves that the ball swung at all.
        bone.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            PhysicsScene.Steps(1);
            var hang = Vector3.Normalize(bone.Transform.Position - new Vector3(0f, 5f, 0f));
            // The angle from straight down, in degrees. The clamp keeps rounding from pushing the
            // value past 1, where Acos returns NaN.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(-hang.Y, -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.InRange(widest, 10f, 26f);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
