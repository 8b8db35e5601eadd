/*
 * Runs rigid bodies through the simulation and checks where they come to rest, how colliders
 * attach to them, and what survives switching an object off and on. Tests build a scene, advance
 * it with PhysicsScene.Steps and then read transforms, velocities or attachments. Expected rest
 * heights are the ground's top plus the sphere's radius, with a tolerance for the solver's
 * settling. The switching tests keep references to the body or shape, so that reuse can be told
 * from rebuilding.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class RigidBodyTests : EngineTest
{
    [Fact]
    public void Sphere_FallsOntoBox_AndRestsOnItsTop()
    {
        PhysicsScene.Ground(top: 1f);
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 5f, 0f), radius: 0.5f);
        PhysicsScene.Steps(10);
        // An early look shows that the ball really falls, so the rest height below is not just
        // where it was placed.
        Assert.True(ball.Transform.Position.Y < 5f);
        PhysicsScene.Steps(240);
        // Ground top 1 plus radius 0.5.
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.03f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void ChildCollider_JoinsParentBody_AsCompound()
    {
        PhysicsScene.Ground();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 3f, 0f);
        // The body is added before the child exists, so the child's collider has to join a body
        // that is already there.
        var body = parent.AddComponent<RigidBody>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var sphere = child.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        PhysicsScene.Steps(200);
        Assert.Same(body, sphere.AttachedRigidBody);
        // the child sphere holds the parent one unit above its own rest height
        Assert.Equal(1.5f, parent.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void KinematicBody_UnderAFallingBody_IsCarriedAlong_AndTriggersWhereItIsNow()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        parent.AddComponent<RigidBody>();
        parent.AddComponent<SphereCollider>();
        var cargo = new SceneObject("cargo");
        cargo.Transform.SetParent(parent.Transform, worldPositionStays: false);
        cargo.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The cargo has a body of its own, but a kinematic one, so it does not fall by itself; its
        // height changes only because its parent's does.
        cargo.AddComponent<RigidBody>(r => r.IsKinematic = true);
        cargo.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        PhysicsScene.Steps(30);
        Assert.True(parent.Transform.Position.Y < 9f);
        // Compared without a tolerance: the cargo must keep its local offset of 2 exactly while
        // the parent falls.
        Assert.Equal(parent.Transform.Position + new Vector3(2f, 0f, 0f), cargo.Transform.Position);
        // The small query sphere sits at the cargo's current position, so the collider has to have
        // moved along with the transform.
        Assert.Contains(Quorvex.Engine.Physics.OverlapSphere(cargo.Transform.Position, 0.1f), c => c.SceneObject == cargo);
    }

    [Fact]
    public void Collider_WithoutBody_IsStatic()
    {
        // Nothing supports this box, so it would drop within the 20 steps if it were simulated as
        // a dynamic body.
        var box = PhysicsScene.Box("wall", new Vector3(0f, 2f, 0f), Vector3.One);
        PhysicsScene.Steps(20);
        Assert.Null(box.AttachedRigidBody);
        Assert.Equal(new Vector3(0f, 2f, 0f), box.Transform.Position);
    }

    [Fact]
    public void ABodyTurnedWhileSwitchedOff_KeepsItsShapes()
    {
        // a shot arrow comes back aimed anew each time: its own collider sits at the body's origin whatever the turn
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 3f, 0f));
        var sphere = ball.SceneObject.GetComponent<SphereCollider>()!;
        PhysicsScene.Steps(1);
        var shape = Assert.Single(sphere.Shapes);
        // A fixed seed gives the same sequence of turns on each run, so a failure can be repeated.
        var random = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            ball.SceneObject.SetActive(false);
            // The object sits out a whole step before it is turned, so the turn happens while its
            // body is out of play.
            PhysicsScene.Steps(1);
            var axis = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            ball.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, random.NextSingle() * 6.28f);
            ball.SceneObject.SetActive(true);
            PhysicsScene.Steps(1);
            // The same instance must come back after each of the 40 turns; a rotation alone is no
            // reason to rebuild the shape.
            Assert.Same(shape, Assert.Single(sphere.Shapes));
        }
    }

    [Fact]
    public void ABodySwitchedOffAndOn_KeepsItsBodyAndShapes_AndIsOutOfPlayMeanwhile()
    {
        PhysicsScene.Ground(top: 0f);
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 3f, 0f));
        var sphere = ball.SceneObject.GetComponent<SphereCollider>()!;
        PhysicsScene.Steps(5);
        // These three are captured while falling and compared after the object returns, to show
        // that body, shape and velocity are kept.
        var body = ball.Body;
        var shape = Assert.Single(sphere.Shapes);
        var falling = ball.Velocity;

        ball.SceneObject.SetActive(false);
        // The ray is cast at the ball's own height, from z = -5 and 10 units long, so it would
        // pass through the ball's centre if the ball were still in the world.
        float parkedRayHeight = ball.Transform.Position.Y;
        PhysicsScene.Steps(5);
        // out of play: nothing hits it, it does not fall
        Assert.False(Quorvex.Engine.Physics.Raycast(new Vector3(0f, parkedRayHeight, -5f), Vector3.UnitZ, out _, 10f));
        Assert.Null(sphere.AttachedRigidBody);
        var parkedAt = ball.Transform.Position;

        ball.SceneObject.SetActive(true);
        // Read before any step, so the velocity is the one kept from before the switch-off and
        // owes nothing to new falling.
        Assert.Equal(falling, ball.Velocity);
        PhysicsScene.Steps(1);
        Assert.Same(body, ball.Body);
        Assert.Same(shape, Assert.Single(sphere.Shapes));
        Assert.True(ball.Transform.Position.Y < parkedAt.Y, "it falls on from where it was");
        PhysicsScene.Steps(200);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);

        // a new radius while switched off makes a new shape; destroyed while off, it leaves the world for good
        ball.SceneObject.SetActive(false);
        // Changed while off, so the new shape has to be in place when the ball returns; its rest
        // height then rises from 0.5 to 1.
        sphere.Radius = 1f;
        ball.SceneObject.SetActive(true);
        PhysicsScene.Steps(120);
        Assert.NotSame(shape, Assert.Single(sphere.Shapes));
        Assert.Equal(1f, ball.Transform.Position.Y, 0.03f);
        ball.SceneObject.SetActive(false);
        PhysicsScene.Steps(1);
        // Destroyed while parked, when it is already out of play: the steps that follow must leave
        // neither a parked body nor an entry in the physics world.
        SceneObject.Destroy(ball.SceneObject);
        PhysicsScene.Steps(2);
        Assert.Null(ball.ParkedBody);
        Assert.DoesNotContain(body!, Engine.Physics.JitterWorld.RigidBodies);
    }
}
