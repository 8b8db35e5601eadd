/*
 * Checks that a collider follows its place in the hierarchy when its parent changes. Put under a
 * body, it becomes part of that body's shape; taken off, it stays in the world where it was left
 * while the body moves on. Both tests step once before the change, so the physics world has
 * already taken in the old arrangement.
 */
using Quorvex.Engine.Tests.Physics;

namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class ReparentTests : EngineTest
{
    [Fact]
    public void ColliderPutUnderABody_JoinsItsCompound_AndFallsWithIt()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 3f, 0f));
        var item = PhysicsScene.Box("item", new Vector3(5f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        PhysicsScene.Steps(1);
        // Leaves the ground out, so the 2 are the ball and the item.
        Assert.Equal(2, Engine.Physics.ColliderCount - 1);

        // carried below the ball: it must land on the floor, not sink through it as a teleported static box
        item.Transform.SetParent(ball.Transform);
        item.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);
        PhysicsScene.Steps(150);
        // A box 0.5 high lying flat has its centre at 0.25; the range leaves room for a slight
        // tilt.
        Assert.InRange(item.Transform.Position.Y, 0.15f, 0.4f);
        Assert.Same(ball, item.GetComponentInParent<RigidBody>());
    }

    [Fact]
    public void ColliderTakenOffABody_StaysWhereItWasLeft()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 3f, 0f), gravity: false);
        var hat = new SceneObject("hat", ball.Transform);
        // One unit above the ball at 3, so the hat is left at height 4.
        hat.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        hat.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        PhysicsScene.Steps(1);

        hat.Transform.SetParent(null);
        ball.Velocity = new Vector3(5f, 0f, 0f);
        PhysicsScene.Steps(30);

        Assert.True(ball.Transform.Position.X > 2f);
        var left = Quorvex.Engine.Physics.OverlapSphere(new Vector3(0f, 4f, 0f), 0.1f);
        Assert.Contains(hat.GetComponent<SphereCollider>()!, left);
        // The ray starts at 6 and ends at 4.2. A hat still riding on the ball would reach up to
        // 4.3 and be hit.
        Assert.False(Quorvex.Engine.Physics.Raycast(ball.Transform.Position + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit, 1.8f)
            && hit.Collider.Name == "hat");
    }
}
