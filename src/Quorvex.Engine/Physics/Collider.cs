using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>
/// A shape that collides, or a trigger volume that reports overlaps. A collider joins the nearest
/// <see cref="RigidBody"/> on its object or a parent; without one it is static.
/// </summary>
public abstract partial class Collider : Component
{
    private static int _nextId;

    private bool _enabled = true;
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    // world state, never copied: OnAttached starts it afresh, so a cloned collider registers on its own
    /// <summary>Attach order; callbacks are sorted by it so they run in the same order on every run.</summary>
    [NonSerialized] internal int Id;
    [NonSerialized] internal List<RigidBodyShape> Shapes = [];
    [NonSerialized] internal RigidBody? Owner;
    [NonSerialized] internal JBody? StaticBody;
    // the static body kept while the collider is switched off
    [NonSerialized] internal JBody? ParkedStaticBody;
    [NonSerialized] internal bool InWorld;
    [NonSerialized] internal bool Dirty;
    [NonSerialized] internal int SyncedVersion;
    [NonSerialized] internal Vector3 BuiltScale;
    [NonSerialized] internal Quaternion BuiltRotation;
    [NonSerialized] internal Vector3 BuiltOffset;
    [NonSerialized] internal bool BuiltMoving;
    // the shapes were kept while the collider was switched off; stale once a value that shapes them changed
    [NonSerialized] internal bool ShapesParked;
    [NonSerialized] internal bool ShapesStale;

    /// <summary>A disabled collider leaves the world; its object stays.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger does not collide; it reports what enters, stays in and leaves it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction coefficient; a body uses its first collider's.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>Restitution from 0 (no bounce) to 1; a body uses its first collider's.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); ShapeChanged(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            World?.Flush();
            return InWorld ? Owner : PhysicsWorld.FindOwner(this);
        }
    }

    /// <summary>The world-space box around the collider as of the last sync; empty when not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.Flush();
            if (!InWorld || Shapes.Count == 0)
                return new Bounds(IsAttached ? Transform.Position : Vector3.Zero, Vector3.Zero);
            var box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
            {
                var other = Shapes[i].WorldBoundingBox;
                JBoundingBox.CreateMerged(in box, in other, out box);
            }
            return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
        }
    }

    /// <summary>The point of the collider nearest to a world position; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        World?.Flush();
        return InWorld ? PhysicsWorld.ClosestPoint(this, position) : position;
    }

    internal virtual bool IsMover => false;

    internal bool WantsWorld => IsAttached && !IsDestroyed && _enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    private static PhysicsWorld? World => EngineHost.IsRunning ? EngineHost.Current.Physics : null;

    /// <summary>Builds the collider's shapes in the frame of the body that holds them.</summary>
    /// <param name="scale">The collider's lossy scale.</param>
    /// <param name="rotation">The collider's rotation in the body frame.</param>
    /// <param name="offset">The collider's origin in the body frame.</param>
    /// <param name="moving">True when the body is simulated, so the shapes must be convex.</param>
    internal abstract void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving);

    /// <summary>Places a shape built about the origin at an offset and rotation in the body frame.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool moved = offset.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (!moved && !turned)
            return shape;
        return new TransformedShape(shape, offset.ToJ(), PhysicsMath.ToMatrix(rotation));
    }

    /// <summary>Called by subclasses when a value that shapes the collider changed.</summary>
    protected void ShapeChanged()
    {
        ShapesStale = true;
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (IsAttached)
            World?.MarkDirty(this);
    }

    internal override void OnAttached()
    {
        Id = Interlocked.Increment(ref _nextId);
        Shapes = [];
        Owner = null;
        StaticBody = null;
        ParkedStaticBody = null;
        InWorld = Dirty = ShapesParked = false;
        ShapeChanged();
    }

    internal override void OnActiveInHierarchyChanged(bool active) => MarkWorldDirty();

    // the nearest body above may have changed, so the collider joins the right compound (or stands alone)
    internal override void OnHierarchyChanged() => ShapeChanged();

    internal override void OnDetached() => ShapeChanged();
}
