using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

public sealed partial class RigidBody
{
    // what code asked of the next step belongs to this body's step, not to a copy made meanwhile
    [NonSerialized] private Vector3 _force;
    [NonSerialized] private Vector3 _acceleration;
    [NonSerialized] private Vector3 _torque;
    [NonSerialized] private Vector3 _angularAcceleration;
    [NonSerialized] private bool _forcesPending;
    [NonSerialized] private Vector3 _moveTarget;
    [NonSerialized] private Quaternion _rotateTarget;
    [NonSerialized] private bool _movePending;
    [NonSerialized] private bool _rotatePending;

    internal bool MovePending => _movePending || _rotatePending;

    /// <summary>Adds a force at the centre of mass; see <see cref="ForceMode"/> for the units.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                _forcesPending = true;
                break;
            case ForceMode.Acceleration:
                _acceleration += force;
                _forcesPending = true;
                break;
            case ForceMode.Impulse:
                if (Dynamic() is { } body)
                    body.Velocity = (body.Velocity.ToV() + force / _mass).ToJ();
                break;
            case ForceMode.VelocityChange:
                if (Dynamic() is { } b)
                    b.Velocity = (b.Velocity.ToV() + force).ToJ();
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a torque in world axes; Force and Impulse modes go through the inertia, the others do not.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                _forcesPending = true;
                break;
            case ForceMode.Acceleration:
                _angularAcceleration += torque;
                _forcesPending = true;
                break;
            case ForceMode.Impulse:
                if (Dynamic() is { } body)
                    body.AngularVelocity = (body.AngularVelocity.ToV() + ThroughInertia(body, torque)).ToJ();
                break;
            case ForceMode.VelocityChange:
                if (Dynamic() is { } b)
                    b.AngularVelocity = (b.AngularVelocity.ToV() + torque).ToJ();
                break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Adds a force at a world point: the force at the centre of mass plus the torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        var arm = position - WorldCenterOfMass;
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>
    /// Pushes the body away from a blast: the push points from the blast (moved down by
    /// <paramref name="upwardsModifier"/>, which lifts what it throws) to the centre of mass, with the full
    /// <paramref name="explosionForce"/> at the blast falling linearly to nothing at <paramref name="explosionRadius"/>;
    /// a body farther away is not touched. A radius of 0 or less pushes everything at full force.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCenterOfMass;
        var offset = centre - explosionPosition;
        float distance = offset.Length();
        bool bounded = explosionRadius > 0f;
        if (bounded && distance > explosionRadius)
            return;
        var direction = (centre - (explosionPosition - new Vector3(0f, upwardsModifier, 0f))).Normalized();
        if (direction == Vector3.Zero)
            direction = Vector3.UnitY;
        float falloff = bounded ? 1f - distance / explosionRadius : 1f;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves a kinematic body to a position over the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        _moveTarget = position;
        _movePending = true;
    }

    /// <summary>Turns a kinematic body to a rotation over the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _rotateTarget = Quaternion.Normalize(rotation);
        _rotatePending = true;
    }

    /// <summary>Turns pending forces and moves into velocities for a step of <paramref name="dt"/>.</summary>
    internal void BeforeStep(JBody body, float dt)
    {
        if (_forcesPending)
        {
            _forcesPending = false;
            if (body.MotionType == MotionType.Dynamic)
            {
                var dv = (_force / _mass + _acceleration) * dt;
                var dw = (ThroughInertia(body, _torque) + _angularAcceleration) * dt;
                if (dv != Vector3.Zero)
                    body.Velocity = (body.Velocity.ToV() + dv).ToJ();
                if (dw != Vector3.Zero)
                    body.AngularVelocity = (body.AngularVelocity.ToV() + dw).ToJ();
            }
            _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        }
        if (!MovePending)
            return;
        if (body.MotionType != MotionType.Kinematic)
        {
            // a simulated body is placed at once; only kinematic ones sweep through the step
            if (_movePending)
                body.Position = _moveTarget.ToJ();
            if (_rotatePending)
                body.Orientation = _rotateTarget.ToJ();
            _movePending = _rotatePending = false;
            return;
        }
        if (_movePending)
            body.Velocity = ((_moveTarget - body.Position.ToV()) / dt).ToJ();
        if (_rotatePending)
        {
            var delta = _rotateTarget * Quaternion.Inverse(body.Orientation.ToQ());
            if (delta.W < 0f)
                delta = -delta;
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            var axis = sin > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sin : Vector3.Zero;
            body.AngularVelocity = (axis * (angle / dt)).ToJ();
        }
    }

    /// <summary>Ends a kinematic move: the body stops where it was sent.</summary>
    internal void AfterStep(JBody body)
    {
        if (!MovePending)
            return;
        if (_movePending)
            body.Velocity = JVector.Zero;
        if (_rotatePending)
            body.AngularVelocity = JVector.Zero;
        _movePending = _rotatePending = false;
    }

    private JBody? Dynamic()
    {
        var body = Live();
        return body is not null && body.MotionType == MotionType.Dynamic ? body : null;
    }

    private static Vector3 ThroughInertia(JBody body, Vector3 torque)
    {
        if (torque == Vector3.Zero)
            return Vector3.Zero;
        var t = torque.ToJ();
        ref var data = ref body.Data;
        return JVector.Transform(in t, in data.InverseInertiaWorld).ToV();
    }
}
