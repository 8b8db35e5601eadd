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
        Assert.True(ball.Transform.Position.Y < 5f);
        PhysicsScene.Steps(240);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.03f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void ChildCollider_JoinsParentBody_AsCompound()
    {
        PhysicsScene.Ground();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 3f, 0f);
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
        cargo.AddComponent<RigidBody>(r => r.IsKinematic = true);
        cargo.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        PhysicsScene.Steps(30);
        Assert.True(parent.Transform.Position.Y < 9f);
        Assert.Equal(parent.Transform.Position + new Vector3(2f, 0f, 0f), cargo.Transform.Position);
        Assert.Contains(Quorvex.Engine.Physics.OverlapSphere(cargo.Transform.Position, 0.1f), c => c.SceneObject == cargo);
    }

    [Fact]
    public void Collider_WithoutBody_IsStatic()
    {
        var box = PhysicsScene.Box("wall", new Vector3(0f, 2f, 0f), Vector3.One);
        PhysicsScene.Steps(20);
        Assert.Null(box.AttachedRigidBody);
        Assert.Equal(new Vector3(0f, 2f, 0f), box.Transform.Position);
    }
}
