/*
 * Checks that colliders keep the physics world in step with their scene objects: scale, shape,
 * mesh, enabled state, parenting and the presence of a RigidBody. Raycasts measure where a
 * collider's surface is, while bodies left to fall show what they rest on. Several tests change a
 * component and query again without stepping, so the query itself has to see the change. Others
 * step first, because they look at motion or at bodies being removed.
 */
namespace Quorvex.Engine.Tests.Physics;

using Physics = Quorvex.Engine.Physics;

[Collection(EngineCollection.Name)]
public sealed class ColliderTests : EngineTest
{
    /// <summary>
    /// A cube of edge 1 around the origin, so a body using it rests with its centre 0.5 above the
    /// surface below.
    /// </summary>
    private static readonly Vector3[] CubeVertices =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    /// <summary>
    /// Two triangles per face, as indices into CubeVertices, wound so that the right-hand rule
    /// gives outward normals: 0, 2, 1 lies on the z = -0.5 face and yields (0, 0, -1).
    /// </summary>
    private static readonly int[] CubeTriangles =
    [
        0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 3, 6, 2, 3, 7, 6, 0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5,
    ];

    [Fact]
    public void ColliderSize_ScalesWithTheTransformsLossyScale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.Position = new Vector3(0f, 0f, 10f);
        // The world scale along Z is 2 * 1.5 = 3, so the near face lies 1.5 before the centre at z
        // = 10. With a local scale of 1 it is 2, and the face moves to 9.
        child.Transform.LocalScale = new Vector3(1f, 1f, 1.5f);
        child.AddComponent<BoxCollider>();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(10f - 1.5f, hit.Distance, 1e-3f);
        // a scale change is picked up on the next sync
        child.Transform.LocalScale = Vector3.One;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(9f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void CapsuleCollider_RunsAlongItsDirection_AroundItsCenter()
    {
        var o = new SceneObject("capsule");
        o.Transform.Position = new Vector3(0f, 0f, 10f);
        // Height includes the rounded ends: half of 4 puts the near tip at 10 - 2 = 8. The centre
        // offset raises the axis to y = 1, so the capsule covers y 0.5 to 1.5 and a ray at y = 0
        // passes below it.
        o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = CapsuleDirection.Z; c.Center = new Vector3(0f, 1f, 0f); });
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.Distance, 1e-3f);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void MeshCollider_IsATriangleMeshWhenStatic_AndAHullOnABody_AndCanBeReplaced()
    {
        var floor = new SceneObject("floor");
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        // Half the floor's thickness below zero puts its top at 0, so the rock comes to rest with
        // its centre at 0.5. The lowered mesh has its top at -0.5 - 1.5 = -2, which gives -1.5.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var mesh = floor.AddComponent<MeshCollider>();
        mesh.SetMesh(CubeVertices, CubeTriangles);
        var rock = new SceneObject("rock");
        rock.Transform.Position = new Vector3(0f, 3f, 0f);
        rock.AddComponent<MeshCollider>().SetMesh(CubeVertices, CubeTriangles);
        var body = rock.AddComponent<RigidBody>();
        PhysicsScene.Steps(150);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);

        // a mesh swapped at run time: the floor becomes a lower slab and the rock drops onto it
        var lowered = CubeVertices.Select(v => v - new Vector3(0f, 2f, 0f)).ToArray();
        mesh.SetMesh(lowered, CubeTriangles);
        PhysicsScene.Steps(150);
        Assert.Equal(-1.5f, body.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AddingABody_ToAStaticCollider_MakesItFall_AndRemovingItMakesItStaticAgain()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 5f, 0f), Vector3.One);
        PhysicsScene.Steps(5);
        var body = box.SceneObject.AddComponent<RigidBody>();
        PhysicsScene.Steps(20);
        Assert.Same(body, box.AttachedRigidBody);
        Assert.True(box.Transform.Position.Y < 4.9f);
        SceneObject.Destroy(body);
        PhysicsScene.Steps(1);
        // The height is read one step after the Destroy and compared without tolerance, so even a
        // slight drift in the next twenty steps fails the test.
        var y = box.Transform.Position.Y;
        PhysicsScene.Steps(20);
        Assert.Null(box.AttachedRigidBody);
        Assert.Equal(y, box.Transform.Position.Y);
    }

    [Fact]
    public void DisabledCollider_LeavesTheWorld()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 0f, 5f), Vector3.One);
        box.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void NestedBodies_KeepTheirOwnPoses_WhateverTheRegistrationOrder()
    {
        // the child body registers first, so the parent's write-back moves it afterwards
        var child = PhysicsScene.Ball("child", new Vector3(3f, 4f, 0f), gravity: false);
        var parent = PhysicsScene.Ball("parent", new Vector3(0f, 4f, 0f), gravity: false);
        child.Transform.SetParent(parent.Transform);
        // After 50 steps of 0.02 s the parent is at -2. A child merely carried along by its
        // parent's transform would be at 1, so 3 shows that its own body decides its pose.
        parent.Velocity = new Vector3(-2f, 0f, 0f);
        PhysicsScene.Steps(50);
        Assert.Equal(-2f, parent.Transform.Position.X, 0.02f);
        Assert.Equal(3f, child.Transform.Position.X, 0.02f);
        Assert.Equal(3f, child.Position.X, 0.02f);
    }

    [Fact]
    public void AStaticColliderSwitchedOffAndOn_KeepsItsBodyAndShape_AndLeavesTheWorldWhenDestroyedOff()
    {
        var wall = PhysicsScene.Box("wall", new Vector3(0f, 1f, 0f), Vector3.One);
        bool Hit() => Quorvex.Engine.Physics.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out _, 10f);
        PhysicsScene.Steps(1);
        // The body and shape are remembered to prove by reference that switching off and on reuses
        // them instead of building new ones.
        var body = wall.StaticBody;
        var shape = Assert.Single(wall.Shapes);
        Assert.True(Hit());

        wall.SceneObject.SetActive(false);
        Assert.False(Hit());
        wall.SceneObject.SetActive(true);
        Assert.True(Hit());
        Assert.Same(body, wall.StaticBody);
        Assert.Same(shape, Assert.Single(wall.Shapes));

        // moved while off, it comes back where it now is
        wall.SceneObject.SetActive(false);
        wall.Transform.Position = new Vector3(0f, 3f, 0f);
        wall.SceneObject.SetActive(true);
        Assert.False(Hit());
        Assert.True(Quorvex.Engine.Physics.Raycast(new Vector3(0f, 3f, -5f), Vector3.UnitZ, out _, 10f));

        wall.SceneObject.SetActive(false);
        Assert.False(Hit());
        // Destroyed while switched off, the wall must also give up the body it kept for its
        // return, both in the collider and in the Jitter world's list.
        SceneObject.Destroy(wall.SceneObject);
        PhysicsScene.Steps(2);
        Assert.Null(wall.ParkedStaticBody);
        Assert.DoesNotContain(body!, Engine.Physics.JitterWorld.RigidBodies);
    }
}
