using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _dirtyBodies = [];
    private readonly List<Collider> _dirtyColliders = [];

    internal void MarkDirty(Collider collider)
    {
        if (collider.Dirty)
            return;
        collider.Dirty = true;
        _dirtyColliders.Add(collider);
    }

    internal void MarkDirty(RigidBody body)
    {
        if (body.Dirty)
            return;
        body.Dirty = true;
        _dirtyBodies.Add(body);
    }

    /// <summary>Applies pending registrations: bodies first, so colliders find the body they join.</summary>
    internal void Flush()
    {
        while (_dirtyBodies.Count > 0 || _dirtyColliders.Count > 0)
        {
            for (int i = 0; i < _dirtyBodies.Count; i++)
                Rebuild(_dirtyBodies[i]);
            _dirtyBodies.Clear();
            for (int i = 0; i < _dirtyColliders.Count; i++)
                Rebuild(_dirtyColliders[i]);
            _dirtyColliders.Clear();
        }
    }

    /// <summary>The nearest body on the collider's object or a parent that is in, or about to join, the world.</summary>
    internal static RigidBody? FindOwner(Collider collider)
    {
        if (!collider.IsAttached || collider.IsMover)
            return null;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody>();
            if (body is not null && body.WantsWorld)
                return body;
        }
        return null;
    }

    internal static void ApplyMass(RigidBody rb, JBody body)
    {
        rb.MeasureThickness(body);
        if (body.MotionType != MotionType.Dynamic)
            return;
        try
        {
            body.SetMassInertia(rb.Mass);
        }
        catch (ArgumentException)
        {
            // shapes without volume (a lone triangle) have no inertia: fall back to a unit one
            var inertia = Jitter2.LinearMath.JSymmetricMatrix.Identity;
            body.SetMassInertia(in inertia, rb.Mass);
        }
    }

    // bodies switched off with their objects: kept in the world, static and without shapes, for when they come back
    private readonly List<RigidBody> _parkedBodies = [];

    private void Rebuild(RigidBody rb)
    {
        rb.Dirty = false;
        bool wants = rb.WantsWorld;
        if (rb.Body is { } old && !wants)
        {
            // only switched off (not destroyed, no joint holding it): keep the body and its colliders' shapes, so
            // an object switched back on (a reused copy) makes no new ones
            bool park = rb.IsAttached && !rb.IsDestroyed && !rb.SceneObject.IsDestroyed && old.Constraints.Count == 0;
            for (int i = rb.Colliders.Count - 1; i >= 0; i--)
            {
                var c = rb.Colliders[i];
                if (park)
                    Park(c);
                else
                    Detach(c);
                MarkDirty(c);
            }
            rb.Remember(old);
            if (park)
            {
                old.MotionType = MotionType.Static;
                rb.ParkedBody = old;
                _parkedBodies.Add(rb);
            }
            else
            {
                JitterWorld.Remove(old);
            }
            rb.Body = null;
            rb.BodyTransform = null;
            _bodies.Remove(rb);
        }
        else if (rb.Body is null && !wants && rb.ParkedBody is { } parked && (!rb.IsAttached || rb.IsDestroyed || rb.SceneObject.IsDestroyed))
        {
            // destroyed while switched off
            JitterWorld.Remove(parked);
            rb.ParkedBody = null;
            _parkedBodies.Remove(rb);
        }
        else if (rb.Body is null && wants)
        {
            var body = rb.ParkedBody;
            bool reused = body is not null;
            if (body is null)
            {
                body = NewJitterBody();
            }
            else
            {
                rb.ParkedBody = null;
                _parkedBodies.Remove(rb);
                body.Force = Jitter2.LinearMath.JVector.Zero;
                body.Torque = Jitter2.LinearMath.JVector.Zero;
            }
            body.Tag = rb;
            body.Position = rb.Transform.Position.ToJ();
            body.Orientation = rb.Transform.Rotation.ToJ();
            rb.Body = body;
            rb.BodyTransform = rb.Transform;
            rb.Configure(body);
            rb.SyncedVersion = rb.Transform.Version;
            _bodies.Add(rb);
            MarkColliders(rb.Transform);
            // a kept body slept as a static one
            if (reused)
                body.SetActivationState(true);
        }
    }

    private void MarkColliders(Transform t)
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
                MarkDirty(c);
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            MarkColliders(children[i]);
    }

    // static bodies of colliders switched off, kept for their return
    private readonly List<Collider> _parkedStatics = [];

    private void Rebuild(Collider c)
    {
        c.Dirty = false;
        bool wants = c.WantsWorld;
        bool switchedOff = !wants && c.IsAttached && !c.IsDestroyed && !c.SceneObject.IsDestroyed;
        if (switchedOff && c.InWorld && c.StaticBody is not null)
        {
            ParkStatic(c);
            return;
        }
        Detach(c);
        if (!wants)
        {
            if (!switchedOff)
            {
                DropParkedStatic(c);
                ForgetParked(c);
            }
            return;
        }
        var owner = FindOwner(c);
        var t = c.Transform;
        JBody body;
        Vector3 bodyPosition;
        Quaternion bodyRotation;
        if (owner?.Body is { } ownerBody)
        {
            // joining a body now: a static body kept from before is not needed
            DropParkedStatic(c);
            body = ownerBody;
            bodyPosition = owner.Transform.Position;
            bodyRotation = owner.Transform.Rotation;
        }
        else
        {
            owner = null;
            body = c.ParkedStaticBody ?? NewJitterBody();
            if (c.ParkedStaticBody is not null)
            {
                c.ParkedStaticBody = null;
                _parkedStatics.Remove(c);
            }
            body.MotionType = c.IsMover ? MotionType.Kinematic : MotionType.Static;
            body.AffectedByGravity = false;
            body.Tag = c;
            bodyPosition = t.Position;
            bodyRotation = c.IsMover ? Quaternion.Identity : t.Rotation;
            body.Position = bodyPosition.ToJ();
            body.Orientation = bodyRotation.ToJ();
            c.StaticBody = body;
            _staticColliders.Add(c);
        }

        var inverse = Quaternion.Inverse(bodyRotation);
        var scale = t.LossyScale;
        bool moving = owner is not null && !owner.IsKinematic;
        // a collider on its body's own object sits at the body's origin, unturned: exactly so, not as q⁻¹q rounds
        // (a shot arrow's rounding differed from one launch to the next, so its kept shapes were made again)
        bool atOrigin = owner is null ? !c.IsMover : owner.Transform == t;
        var rotation = atOrigin ? Quaternion.Identity : Quaternion.Normalize(inverse * t.Rotation);
        var offset = atOrigin ? Vector3.Zero : Vector3.Transform(t.Position - bodyPosition, inverse);
        // shapes kept from before the collider was switched off serve again when nothing that shapes them changed
        if (!c.ShapesParked || c.ShapesStale || c.BuiltScale != scale || c.BuiltRotation != rotation || c.BuiltOffset != offset || c.BuiltMoving != moving)
        {
            c.Shapes.Clear();
            c.CreateShapes(c.Shapes, scale, rotation, offset, moving);
        }
        ForgetParked(c);
        c.ShapesStale = false;
        c.BuiltRotation = rotation;
        c.BuiltOffset = offset;
        c.BuiltMoving = moving;
        foreach (var shape in c.Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _shapes[shape.ShapeId] = c;
        }
        if (owner is null || owner.Colliders.Count == 0)
        {
            body.Friction = c.Friction;
            body.Restitution = c.Bounciness;
        }
        if (owner is not null)
        {
            owner.Colliders.Add(c);
            ApplyMass(owner, body);
        }
        c.Owner = owner;
        c.InWorld = true;
        c.SyncedVersion = t.Version;
        c.BuiltScale = scale;
        if (c.IsTrigger)
            _triggers.Add(c);
        ColliderCount++;
        MakeRoom();
    }

    /// <summary>A collider switched off with its shapes kept is back in the world, or gone for good.</summary>
    private void ForgetParked(Collider c)
    {
        if (!c.ShapesParked)
            return;
        c.ShapesParked = false;
        // a count for room only: a scene cleared under parked colliders may leave it short, never below nothing
        _parkedColliders = Math.Max(0, _parkedColliders - 1);
    }

    /// <summary>Takes a switched-off static collider's shapes out of the world; its body stays, static and empty, for its return.</summary>
    private void ParkStatic(Collider c)
    {
        var body = c.StaticBody!;
        foreach (var shape in c.Shapes)
        {
            _shapes.Remove(shape.ShapeId);
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        body.MotionType = MotionType.Static;
        c.StaticBody = null;
        c.ParkedStaticBody = body;
        _parkedStatics.Add(c);
        _staticColliders.Remove(c);
        _triggers.Remove(c);
        c.InWorld = false;
        c.ShapesParked = true;
        _parkedColliders++;
        ColliderCount--;
    }

    private void DropParkedStatic(Collider c)
    {
        if (c.ParkedStaticBody is not { } parked)
            return;
        JitterWorld.Remove(parked);
        c.ParkedStaticBody = null;
        _parkedStatics.Remove(c);
    }

    /// <summary>Takes a switched-off collider's shapes out of its body and the world, and keeps them for its return.</summary>
    private void Park(Collider c)
    {
        if (!c.InWorld)
            return;
        foreach (var shape in c.Shapes)
            _shapes.Remove(shape.ShapeId);
        if (c.Owner is { Body: { } body } owner)
        {
            foreach (var shape in c.Shapes)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(c);
        }
        _triggers.Remove(c);
        c.InWorld = false;
        c.Owner = null;
        c.ShapesParked = true;
        _parkedColliders++;
        ColliderCount--;
    }

    private void Detach(Collider c)
    {
        if (!c.InWorld)
            return;
        foreach (var shape in c.Shapes)
            _shapes.Remove(shape.ShapeId);
        if (c.StaticBody is { } own)
        {
            JitterWorld.Remove(own);
            c.StaticBody = null;
            _staticColliders.Remove(c);
        }
        else if (c.Owner is { Body: { } body } owner)
        {
            foreach (var shape in c.Shapes)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(c);
            ApplyMass(owner, body);
        }
        c.Shapes.Clear();
        _triggers.Remove(c);
        c.InWorld = false;
        c.Owner = null;
        ColliderCount--;
    }
}
