/*
 * Places boxes and balls in a scene and checks what raycasts, sphere casts, overlap queries and
 * collider geometry report about them. Each test builds its colliders through PhysicsScene and
 * compares the query's answer with distances worked out from box centres and half sizes. Queries
 * usually follow the set-up directly, with no simulation step between; only the moved-transform
 * and layer-matrix tests step the world. Layers, masks and the trigger mode decide which colliders
 * a query may see.
 */
namespace Quorvex.Engine.Tests.Physics;

using Physics = Quorvex.Engine.Physics;

[Collection(EngineCollection.Name)]
public sealed class QueryTests : EngineTest
{
    [Fact]
    public void Raycast_FindsTheNearestHit_WithPointNormalAndDistance()
    {
        // The farther box is created first, so returning hits in creation order would fail.
        PhysicsScene.Box("far", new Vector3(0f, 0f, 10f), Vector3.One);
        var near = PhysicsScene.Box("near", new Vector3(0f, 0f, 5f), Vector3.One);
        // The direction has length 3, yet the distance comes back in world units: the near box is
        // centred at 5 with half size 0.5, so its face is at 4.5, not 1.5.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.Equal(4.5f, hit.Point.Z, 1e-3f);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.RigidBody);
        // A limit of 4 ends the ray before the face at 4.5.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4f));
    }

    [Fact]
    public void Raycast_RespectsLayerMasks_AndTriggers()
    {
        var near = PhysicsScene.Box("near", new Vector3(0f, 0f, 3f), Vector3.One);
        near.SceneObject.Layer = 8;
        var trigger = PhysicsScene.Box("trigger", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        var far = PhysicsScene.Box("far", new Vector3(0f, 0f, 7f), Vector3.One);
        // This box spans 1.25 to 1.75, in front of all the others, so only its layer can keep it
        // out of the result.
        var ignored = PhysicsScene.Box("ignored", new Vector3(0f, 0f, 1.5f), new Vector3(0.5f));
        ignored.SceneObject.Layer = Physics.IgnoreRaycastLayer;

        // Returns the first collider within 100 units, or null on a miss, so each check below
        // varies only the mask and the trigger mode. Along the ray the order is ignored, near,
        // trigger, far.
        Collider? First(int mask, QueryTriggers triggers)
            => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, triggers) ? hit.Collider : null;

        Assert.Same(near, First(Physics.DefaultRaycastLayers, QueryTriggers.UseGlobal));
        Assert.Same(ignored, First(Physics.AllLayers, QueryTriggers.UseGlobal));
        // Clearing bit 8 removes the near box, which leaves the trigger as the first candidate;
        // the next check skips it too and reaches the far box.
        Assert.Same(trigger, First(~(1 << 8) & Physics.DefaultRaycastLayers, QueryTriggers.Collide));
        Assert.Same(far, First(~(1 << 8) & Physics.DefaultRaycastLayers, QueryTriggers.Ignore));
        Assert.Same(near, First(1 << 8, QueryTriggers.Ignore));
        Assert.Null(First(LayerMask.GetMask("Water"), QueryTriggers.Collide));
        // UseGlobal defers to this flag, so the last check gives the same answer as an explicit
        // Ignore.
        Physics.QueriesHitTriggers = false;
        Assert.Same(far, First(~(1 << 8) & Physics.DefaultRaycastLayers, QueryTriggers.UseGlobal));
    }

    [Fact]
    public void Raycast_FromInsideACollider_DoesNotHitIt()
    {
        // The ray starts inside this 4-unit cube. The queries ask for triggers, so its absence
        // comes from the starting point and not from trigger filtering; the face at z = 2, where
        // the ray leaves, is not reported either.
        PhysicsScene.Box("room", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var wall = PhysicsScene.Box("wall", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, triggers: QueryTriggers.Collide));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(["wall"], Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, triggers: QueryTriggers.Collide).Select(h => h.Collider.Name));
    }

    [Fact]
    public void RaycastAll_ReturnsEveryHit_NearestFirst()
    {
        PhysicsScene.Box("c", new Vector3(0f, 0f, 9f), Vector3.One);
        PhysicsScene.Box("a", new Vector3(0f, 0f, 3f), Vector3.One);
        PhysicsScene.Box("b", new Vector3(0f, 0f, 6f), Vector3.One);
        // Same depth as "b" but five units to the side, so the ray passes it by.
        PhysicsScene.Box("off", new Vector3(5f, 0f, 6f), Vector3.One);
        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(["a", "b", "c"], hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void OverlapSphere_FindsExactlyTheCollidersInRange()
    {
        var inside = PhysicsScene.Box("inside", new Vector3(1f, 0f, 0f), Vector3.One);
        // Its near face is at 2.4 - 0.5 = 1.9, just within the radius of 2.
        var touching = PhysicsScene.Box("touching", new Vector3(0f, 0f, 2.4f), Vector3.One);
        // its box reaches the query's bounding box but not the sphere: the corner is 2.12 away
        PhysicsScene.Box("corner", new Vector3(2f, 2f, 0f), new Vector3(1f, 1f, 1f));
        PhysicsScene.Box("far", new Vector3(0f, 5f, 0f), Vector3.One);
        var trigger = PhysicsScene.Box("trigger", new Vector3(-1f, 0f, 0f), Vector3.One, trigger: true);
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, -1.5f, 0f), gravity: false);
        ball.SceneObject.Layer = 3;

        var found = Physics.OverlapSphere(Vector3.Zero, 2f);
        // The comparison is ordered, so results must follow creation order. The ball helper
        // returns the body, hence the lookup of its collider.
        Assert.Equal([inside, touching, trigger, ball.GetComponent<SphereCollider>()!], found);
        Assert.DoesNotContain(trigger, Physics.OverlapSphere(Vector3.Zero, 2f, triggers: QueryTriggers.Ignore));
        // Mask 1 holds only layer 0, which drops the ball on layer 3, while Ignore drops the
        // trigger.
        Assert.Equal([inside, touching], Physics.OverlapSphere(Vector3.Zero, 2f, layerMask: 1, triggers: QueryTriggers.Ignore));
        // The small sphere lies wholly inside the far box, so full containment counts as overlap
        // and no surface needs to be crossed.
        Assert.True(Physics.CheckSphere(new Vector3(0f, 5f, 0f), 0.1f));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 8f, 0f), 1f));
        // Four colliders match but the buffer holds two: the return value is the count that
        // fitted, not the count found.
        var buffer = new Collider[2];
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer));
    }

    [Fact]
    public void Queries_SeeTransformsMovedSinceTheLastStep_AndDeactivatedObjectsLeave()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 0f, 5f), Vector3.One);
        PhysicsScene.Steps(1);
        // No step follows the move, so the hit must use the new position: 8 - 0.5 = 7.5. A stale
        // position would give 4.5.
        box.Transform.Position = new Vector3(0f, 0f, 8f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(7.5f, hit.Distance, 1e-3f);
        box.SceneObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void LayerCollisionMatrix_LetsIgnoredLayersPassThrough()
    {
        PhysicsScene.Ground(top: 0f).SceneObject.Layer = 9;
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 1f, 0f));
        ball.SceneObject.Layer = 10;
        Physics.IgnoreLayerCollision(9, 10);
        // Set as (9, 10) and read as (10, 9): the order of the pair makes no difference.
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));
        PhysicsScene.Steps(50);
        // A ball held by the ground would stay above 0, so a height below -1 shows that it fell
        // through.
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void SphereCast_StopsAtTheFirstCollider()
    {
        PhysicsScene.Box("wall", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));
        // The distance is how far the sphere's centre travels: the wall's face is at 4.5, less the
        // radius of 0.5.
        Assert.Equal(4f, hit.Distance, 0.01f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    [Fact]
    public void Collider_Bounds_AndClosestPoint()
    {
        var box = PhysicsScene.Box("box", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));
        Assert.Equal(new Vector3(0f, 0f, 5f), box.Bounds.Center);
        Assert.Equal(2f, box.Bounds.Size.X, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, 4f), box.ClosestPoint(Vector3.Zero), new Vector3Comparer(1e-3f));
        // A point already inside the box is its own closest point, returned unchanged instead of
        // being pushed to a face.
        Assert.Equal(new Vector3(0.5f, 0f, 5f), box.ClosestPoint(new Vector3(0.5f, 0f, 5f)));
    }

    /// <summary>
    /// Treats two vectors as equal when they are no farther apart than the tolerance, measured as
    /// one distance and not per component.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that compare equal must hash alike, and a tolerance allows equal vectors with
        /// different bits, so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
