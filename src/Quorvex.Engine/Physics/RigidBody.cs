using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>
/// A simulated body: the colliders on its object and below it move with it. Angular values are in radians.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidBodyConstraints _constraints;
    private CollisionDetectionMode _collisionDetection;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // world state, never copied: OnAttached starts it afresh, so a cloned body registers on its own
    [NonSerialized] internal JBody? Body;
    // the object's transform, held while the body is in the world so the step's passes reach it in one load
    [NonSerialized] internal Transform? BodyTransform;
    // the Jitter body kept while the object is switched off, taken again when it comes back
    [NonSerialized] internal JBody? ParkedBody;
    [NonSerialized] internal List<Collider> Colliders = [];
    [NonSerialized] internal bool Dirty;
    [NonSerialized] internal int SyncedVersion;
    [NonSerialized] internal float DampingStep = -1f;
    // half the thinnest extent of the body's shapes: a step moving further may pass through a wall
    [NonSerialized] internal float FastStepDistance = float.PositiveInfinity;
    // the pose last written to the transform, so a body that kept it is not written again
    [NonSerialized] internal Jitter2.LinearMath.JVector WrittenPosition;
    [NonSerialized] internal Jitter2.LinearMath.JQuaternion WrittenOrientation;

    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            if (Live() is { } body)
                PhysicsWorld.ApplyMass(this, body);
        }
    }

    /// <summary>Linear drag: the velocity falls by the factor 1 / (1 + drag × step) each step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); DampingStep = -1f; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); DampingStep = -1f; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Live() is { } body)
                body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by code (or <see cref="MovePosition"/>) and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Live() is not null)
            {
                // the shapes differ (convex hulls for simulated meshes): rebuild the body's colliders
                foreach (var c in Colliders)
                    EngineHost.Current.Physics.MarkDirty(c);
                ApplyMotionType(Body!);
            }
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Live() is { } body)
                body.AllowedMotion = ToMotionAxes(value);
        }
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (Live() is { } body)
                body.EnableCcd = UsesCcd(value);
        }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Live() is { } body ? body.Velocity.ToV() : _velocity;
        set
        {
            _velocity = value;
            // a kinematic body moves only where code sends it
            if (Live() is { } body && body.MotionType == MotionType.Dynamic)
                body.Velocity = value.ToJ();
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Live() is { } body ? body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Live() is { } body && body.MotionType == MotionType.Dynamic)
                body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's position in the simulation (as of the last step, or where code put it since).</summary>
    public Vector3 Position
    {
        get => Live() is { } body ? body.Position.ToV() : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Live() is { } body)
            {
                body.Position = value.ToJ();
                SyncedVersion = Transform.Version;
            }
        }
    }

    public Quaternion Rotation
    {
        get => Live() is { } body ? body.Orientation.ToQ() : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Live() is { } body)
            {
                body.Orientation = Quaternion.Normalize(value).ToJ();
                SyncedVersion = Transform.Version;
            }
        }
    }

    /// <summary>The world-space centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Position;

    public bool IsSleeping => Live() is not { } body || !body.IsActive;

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => Live()?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the start of the next step.</summary>
    public void Sleep() => Live()?.SetActivationState(false);

    internal bool WantsWorld => IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    /// <summary>The Jitter body after pending registrations were applied, or null while the body is out of the world.</summary>
    private JBody? Live()
    {
        if (!EngineHost.IsRunning || !IsAttached)
            return null;
        EngineHost.Current.Physics.Flush();
        return Body;
    }

    /// <summary>Applies every stored setting to a freshly created Jitter body.</summary>
    internal void Configure(JBody body)
    {
        ApplyMotionType(body);
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotionAxes(_constraints);
        body.EnableCcd = UsesCcd(_collisionDetection);
        DampingStep = -1f;
        if (!_isKinematic)
        {
            body.Velocity = _velocity.ToJ();
            body.AngularVelocity = _angularVelocity.ToJ();
        }
    }

    /// <summary>Keeps the velocities across a removal from the world, so a re-activated body carries on.</summary>
    internal void Remember(JBody body)
    {
        _velocity = body.Velocity.ToV();
        _angularVelocity = body.AngularVelocity.ToV();
    }

    internal void ApplyDamping(JBody body, float dt)
    {
        if (DampingStep == dt)
            return;
        DampingStep = dt;
        body.Damping = (_drag * dt / (1f + _drag * dt), _angularDrag * dt / (1f + _angularDrag * dt));
    }

    private void ApplyMotionType(JBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_isKinematic)
        {
            // Jitter2 keeps a kinematic body moving at its velocity; ours stay where code puts them
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
        else
        {
            PhysicsWorld.ApplyMass(this, body);
        }
    }

    /// <summary>
    /// Jitter2's swept detection for a body that moves further in a step than half its thinnest extent, which
    /// regular contacts may miss; bodies set to a continuous mode always have it.
    /// </summary>
    internal void UpdateCcd(JBody body, float dt)
    {
        if (UsesCcd(_collisionDetection) || body.MotionType != MotionType.Dynamic)
            return;
        float limit = FastStepDistance / dt;
        bool fast = body.Velocity.LengthSquared() > limit * limit;
        if (body.EnableCcd != fast)
            body.EnableCcd = fast;
    }

    internal void MeasureThickness(JBody body)
    {
        float thinnest = float.PositiveInfinity;
        var identity = Jitter2.LinearMath.JQuaternion.Identity;
        var origin = Jitter2.LinearMath.JVector.Zero;
        foreach (var shape in body.Shapes)
        {
            shape.CalculateBoundingBox(in identity, in origin, out var box);
            var size = box.Max - box.Min;
            thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        FastStepDistance = thinnest * 0.5f;
        if (!UsesCcd(_collisionDetection))
            body.EnableCcd = false;
    }

    private static bool UsesCcd(CollisionDetectionMode mode)
        => mode is CollisionDetectionMode.Continuous or CollisionDetectionMode.ContinuousDynamic;

    internal static MotionAxes ToMotionAxes(RigidBodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal override void OnAttached()
    {
        Body = null;
        ParkedBody = null;
        Colliders = [];
        Dirty = false;
        DampingStep = -1f;
        MarkDirty();
    }

    internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // the fields hold the last value set, which a simulated body has long left behind: a copy starts
        // moving as the original moves now (a template's authored values are its values now)
        var from = (RigidBody)source;
        _velocity = from.Velocity;
        _angularVelocity = from.AngularVelocity;
    }

    internal override void OnActiveInHierarchyChanged(bool active) => MarkDirty();

    internal override void OnDetached() => MarkDirty();

    private void MarkDirty()
    {
        if (EngineHost.IsRunning)
            EngineHost.Current.Physics.MarkDirty(this);
    }
}
