using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine;

public sealed partial class CharacterMover
{
    private const int MaxSlides = 4;

    private static readonly List<IDynamicTreeProxy> Candidates = [];

    /// <summary>Moves by a displacement, sliding along what is in the way; the capsule never passes through colliders.</summary>
    public void Move(Vector3 displacement)
    {
        var world = EngineHost.Current.Physics;
        world.SyncForQuery();
        var t = Transform;
        var offset = Vector3.Transform(Center * t.LossyScale, t.Rotation);
        var start = t.Position + offset;
        var (radius, length) = ScaledSize(CapsuleDirection.Y, t.LossyScale);
        var shape = new Shape(radius, length * 0.5f);
        bool wasGrounded = IsGrounded;
        IsGrounded = false;

        var position = Depenetrate(world, shape, start);
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        var vertical = new Vector3(0f, displacement.Y, 0f);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            bool climb = StepOffset > 0f && wasGrounded && displacement.Y <= 0f;
            float lifted = 0f;
            if (climb)
            {
                var up = Slide(world, shape, position, new Vector3(0f, StepOffset, 0f), markGround: false);
                lifted = up.Y - position.Y;
                position = up;
            }
            position = Slide(world, shape, position, horizontal, markGround: true);
            if (climb && lifted > 0f)
                position = Slide(world, shape, position, new Vector3(0f, -lifted, 0f), markGround: true);
        }
        if (vertical.LengthSquared() > 1e-12f)
            position = Slide(world, shape, position, vertical, markGround: true);

        t.Position = position - offset;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        if (IsGrounded && _fallSpeed < 0f && displacement.Y <= 0f)
            _fallSpeed = 0f;
    }

    private Vector3 Slide(PhysicsWorld world, Shape shape, Vector3 position, Vector3 move, bool markGround)
    {
        float walkable = MathF.Cos(Angles.ToRadians(SlopeLimit));
        for (int i = 0; i < MaxSlides; i++)
        {
            var distance = move.Length();
            if (distance < 1e-6f)
                break;
            var dir = move / distance;
            if (!world.CapsuleCast(position, shape.Radius, shape.HalfLength, dir, distance + SkinWidth, out var hit, this))
            {
                position += move;
                break;
            }
            var travel = MathF.Max(0f, hit.Distance - SkinWidth);
            position += dir * travel;
            var n = hit.Normal;
            bool ground = n.Y >= walkable || (n.Y > 0f && OnWalkableEdge(world, hit, walkable));
            if (ground && markGround)
                IsGrounded = true;
            var remaining = move - dir * travel;
            if (!ground && n.Y > 0f)
            {
                // a wall or a too-steep slope: slide along it, never up it
                var flat = new Vector3(n.X, 0f, n.Z);
                if (flat.LengthSquared() > 1e-8f)
                    n = Vector3.Normalize(flat);
            }
            move = remaining - n * Vector3.Dot(remaining, n);
        }
        return position;
    }

    /// <summary>
    /// A capsule resting on a step's edge touches it with a slanted normal; the surface under the edge tells
    /// whether it is a walkable top or a steep slope.
    /// </summary>
    private bool OnWalkableEdge(PhysicsWorld world, RaycastHit hit, float walkable)
    {
        var flat = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (flat.LengthSquared() < 1e-8f)
            return false;
        var origin = hit.Point - Vector3.Normalize(flat) * 0.02f + new Vector3(0f, 0.05f, 0f);
        return world.Raycast(origin, -Vector3.UnitY, out var below, 0.1f, Physics.AllLayers, QueryTriggers.Ignore, this)
            && below.Normal.Y >= walkable;
    }

    /// <summary>Pushes the capsule out of whatever it starts inside, so sweeps begin clear.</summary>
    private Vector3 Depenetrate(PhysicsWorld world, Shape shape, Vector3 position)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var reach = new Vector3(shape.Radius + SkinWidth, shape.Radius + shape.HalfLength + SkinWidth, shape.Radius + SkinWidth);
            var box = new JBoundingBox((position - reach).ToJ(), (position + reach).ToJ());
            Candidates.Clear();
            world.JitterWorld.DynamicTree.Query(Candidates, in box);
            bool moved = false;
            foreach (var proxy in Candidates)
            {
                if (proxy is not RigidBodyShape other || world.ColliderOf(other) is not { } c || c == this || c.IsTrigger || !world.LayersCollide(this, c))
                    continue;
                // tested with half the skin added, so a capsule that only touches (spawned with its feet on the
                // floor) is pushed clear too: a sweep that starts in contact stops at once in every direction
                float skin = SkinWidth * 0.5f;
                var capsule = SupportPrimitives.CreateCapsule(shape.Radius + skin, shape.HalfLength);
                var body = other.RigidBody;
                var p = position.ToJ();
                if (!NarrowPhase.MprEpa(capsule, other, JQuaternion.Identity, body.Orientation, p, body.Position,
                        out _, out _, out var normal, out var penetration) || penetration <= 0f)
                    continue;
                // the normal points from the other shape towards the capsule's far side
                var outward = -normal.ToV();
                if (outward.LengthSquared() < 1e-12f)
                    continue;
                position += Vector3.Normalize(outward) * penetration;
                moved = true;
            }
            if (!moved)
                break;
        }
        return position;
    }

    private readonly record struct Shape(float Radius, float HalfLength);
}
