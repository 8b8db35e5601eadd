/*
 * Answers ray, sphere, capsule and closest-point queries against the shapes in the Jitter2 world.
 * Casts and overlaps go through BeginQuery, which brings the world up to date and stores the mask,
 * trigger choice and ignored collider in fields that Accepts reads. RaycastAll and OverlapSphere
 * gather candidates from the tree, then test them shape by shape. They return shared lists, valid
 * only until the next such query, so queries must not overlap in time. ClosestPoint stands apart:
 * it neither syncs nor filters.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> _hits = [];
    private readonly List<Collider> _found = [];
    /// <summary>
    /// Mirrors _found for quick lookup, so a collider with several shapes is reported once.
    /// </summary>
    private readonly HashSet<Collider> _seen = [];

    // made with the world, not at the first overlap query
    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private readonly DynamicTree.RayCastFilterPost _rayOutside;
    private int _queryMask;
    private bool _queryTriggers;
    private Collider? _queryIgnore;

    /// <summary>Whether queries report triggers when they ask for <see cref="QueryTriggers.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Sets the query's filter; false when there is nothing to hit.</summary>
    private bool BeginQuery(int layerMask, QueryTriggers triggers, Collider? ignore = null)
    {
        // Comes before the test below, since syncing can register colliders and so make the world.
        SyncForQuery();
        _queryMask = layerMask;
        // Collide reports triggers whatever the global setting, UseGlobal follows it, and any
        // other value leaves them out.
        _queryTriggers = triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && QueriesHitTriggers);
        _queryIgnore = ignore;
        // every registration makes the Jitter2 world: without one there is nothing to hit, and a query need not make it
        return _jitter is not null;
    }

    /// <summary>A ray that starts inside a collider does not hit it (Jitter2 reports such hits with no normal).</summary>
    private static bool StartsOutside(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    private bool Accepts(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { } c && Accepts(c);

    /// <summary>
    /// Layer 2 tests bit 4, which DefaultRaycastLayers lacks, so that layer is refused. Layers must
    /// lie in 0 to 31: a shift of an int uses only the low five bits, so 32 would test as layer 0.
    /// </summary>
    private bool Accepts(Collider c)
        => c != _queryIgnore && (_queryMask & (1 << c.SceneObject.Layer)) != 0 && (_queryTriggers || !c.IsTrigger);

    /// <summary>
    /// Turns an infinite reach, the default, into a huge finite number for the tree.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : 1e30f;

    /// <summary>A cast with no direction or no reach hits nothing; otherwise the unit direction.</summary>
    private static bool TryAim(Vector3 direction, float maxDistance, out Vector3 dir)
    {
        var length = direction.Length();
        // Dividing by a length near zero would give NaN or infinity. (0, 0, 5) becomes (0, 0, 1),
        // so casts measure in world units however long the given direction is.
        dir = length < 1e-12f ? Vector3.Zero : direction / length;
        return length >= 1e-12f && maxDistance > 0f;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers, Collider? ignore = null)
    {
        hit = default;
        if (!TryAim(direction, maxDistance, out var dir))
            return false;
        if (!BeginQuery(layerMask, triggers, ignore))
            return false;
        if (!JitterWorld.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), Limit(maxDistance), _rayFilter, _rayOutside, out var proxy, out var normal, out var lambda))
            return false;
        // The direction has unit length, so lambda is the distance itself: from (0, 0, 0) along
        // (0, 0, 1), a lambda of 4 gives the point (0, 0, 4).
        hit = new RaycastHit { Point = origin + dir * lambda, Normal = normal.ToV(), Distance = lambda, Collider = ColliderOf(proxy)! };
        return true;
    }

    /// <summary>Every collider on the ray, nearest first, one hit per collider.</summary>
    internal List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        // Cleared before the first return, so a refused query gives an empty list and not the hits
        // of the last one.
        _hits.Clear();
        if (!TryAim(direction, maxDistance, out var dir))
            return _hits;
        if (!BeginQuery(layerMask, triggers))
            return _hits;
        var o = origin.ToJ();
        var d = dir.ToJ();
        _candidates.Clear();
        JitterWorld.DynamicTree.Query(_candidates, in o, in d);
        var limit = Limit(maxDistance);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } c || !Accepts(c))
                continue;
            // The tree query knows no reach, so hits past the limit are dropped here, as are those
            // with a zero normal, where the ray starts inside the shape.
            if (!shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > limit || normal.LengthSquared() == 0f)
                continue;
            // A collider with several shapes can be hit more than once; its nearest hit stays.
            // With hits at 5 and then 3, the entry at 5 is replaced.
            int existing = -1;
            for (int i = 0; i < _hits.Count && existing < 0; i++)
            {
                if (_hits[i].Collider == c)
                    existing = i;
            }
            var hit = new RaycastHit { Point = origin + dir * lambda, Normal = normal.ToV(), Distance = lambda, Collider = c };
            if (existing < 0)
                _hits.Add(hit);
            else if (_hits[existing].Distance > lambda)
                _hits[existing] = hit;
        }
        // List.Sort is not stable, so equal distances are ordered by Id to keep the result
        // repeatable.
        _hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        return _hits;
    }

    /// <summary>The colliders overlapping a sphere, in creation order.</summary>
    internal List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggers triggers, bool firstOnly = false)
    {
        _found.Clear();
        _seen.Clear();
        if (!BeginQuery(layerMask, triggers))
            return _found;
        // The box around the sphere only narrows the candidates; its corners reach beyond the
        // sphere, so each shape gets an exact test below.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        _candidates.Clear();
        JitterWorld.DynamicTree.Query(_candidates, in box);
        // A zero radius is raised to a tiny one, so the query then acts as a point test.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        var position = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } c || !Accepts(c) || _seen.Contains(c))
                continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition))
                continue;
            // Marked only after a real overlap: a collider whose first shape misses can still be
            // found through another.
            _seen.Add(c);
            _found.Add(c);
            // Which collider this leaves depends on the tree's order, so callers can rely only on
            // whether the list is empty.
            if (firstOnly)
                break;
        }
        _found.Sort(ById);
        return _found;
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers, Collider? ignore = null)
    {
        hit = default;
        if (!TryAim(direction, maxDistance, out var dir))
            return false;
        if (!BeginQuery(layerMask, triggers, ignore))
            return false;
        var position = origin.ToJ();
        var d = dir.ToJ();
        if (!JitterWorld.DynamicTree.SweepCastSphere(radius, in position, in d, Limit(maxDistance), _sweepFilter, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(origin, dir, proxy, pointB, normal, lambda);
        return true;
    }

    /// <summary>Sweeps a capsule (Y up, at a rotation) for the character mover.</summary>
    internal bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 direction, float distance, out RaycastHit hit, Collider ignore)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f)
            return false;
        var dir = direction / length;
        // the mover keeps to the layer matrix, as bodies do: what its layer ignores does not stop it
        if (!BeginQuery(CollidingLayers(ignore.SceneObject.Layer), QueryTriggers.Ignore, ignore))
            return false;
        // The capsule stands upright whatever the mover's rotation, matching the unturned body
        // that Rebuild gives a mover.
        var orientation = JQuaternion.Identity;
        var position = center.ToJ();
        var d = dir.ToJ();
        if (!JitterWorld.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in position, in d, distance, _sweepFilter, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(center, dir, proxy, pointB, normal, lambda);
        return true;
    }

    private RaycastHit SweepHit(Vector3 origin, Vector3 dir, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda)
    {
        // Moving along (0, 0, 1), a normal of (0, 0, 1) is turned to (0, 0, -1).
        var n = normal.ToV();
        // the sweep's normal may point either way; report it out of the hit collider, against the motion
        if (Vector3.Dot(n, dir) > 0f)
            n = -n;
        // Without a usable normal the reverse of the motion stands in, which also keeps Normalize
        // from dividing by zero.
        if (n.LengthSquared() < 1e-12f)
            n = -dir;
        return new RaycastHit { Point = pointB.ToV(), Normal = Vector3.Normalize(n), Distance = lambda, Collider = ColliderOf(proxy)! };
    }

    /// <summary>
    /// Measures from the position to each shape and keeps the nearest point. A position that
    /// overlaps a shape has no distance to it and is returned as it is; so is the position when the
    /// collider has no shapes.
    /// </summary>
    internal static Vector3 ClosestPoint(Collider c, Vector3 position)
    {
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        var p = position.ToJ();
        var best = position;
        var bestDistance = float.MaxValue;
        foreach (var s in c.Shapes)
        {
            var shape = s;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Distance(in point, in shape, in identity, in orientation, in p, in bodyPosition, out _, out var pointB, out _, out var distance))
                return position;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = pointB.ToV();
            }
        }
        return best;
    }
}
