using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Contacts further apart than this are Jitter2's look-ahead, not a touch.</summary>
    private const float TouchTolerance = 0.01f;

    private readonly PairSet _triggerPairs = new();
    private readonly PairSet _contactPairs = new();
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private Contact? _contact;

    // live behaviours that handle contacts, in all (on each object: SceneObject.ContactListeners)
    private int _contactListeners;

    /// <summary>A behaviour handling contacts went live (+1) or stopped (-1).</summary>
    internal void CountContactListener(SceneObject o, int change)
    {
        o.ContactListeners += change;
        _contactListeners += change;
        if (change > 0 && _contactPairRoom < _pairRoom)
            MakeRoom();
    }

    private static bool IsStaticSide(Collider c) => c.Owner is null && !c.IsMover;

    private void FindTriggerPairs()
    {
        _triggerPairs.Begin();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            foreach (var shape in trigger.Shapes)
            {
                _candidates.Clear();
                var box = shape.WorldBoundingBox;
                JitterWorld.DynamicTree.Query(_candidates, in box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not RigidBodyShape other || !_shapes.TryGetValue(other.ShapeId, out var c))
                        continue;
                    if (c == trigger || other.RigidBody == shape.RigidBody)
                        continue;
                    if ((IsStaticSide(trigger) && IsStaticSide(c)) || !LayersCollide(trigger, c))
                        continue;
                    if (Overlaps(shape, other))
                        _triggerPairs.Touch(trigger, c, out _);
                }
            }
        }
        _triggerPairs.End();
    }

    internal static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        var oa = ba.Orientation;
        var ob = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    private void FindContactPairs()
    {
        _contactPairs.Begin();
        // nobody listening: not one contact is read
        if (_contactListeners <= 0)
        {
            _contactPairs.End();
            return;
        }
        var contacts = JitterWorld.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if (Slots(ref cd) == 0)
                continue;
            if (!_shapes.TryGetValue(cd.Key.Key1, out var c1) || !_shapes.TryGetValue(cd.Key.Key2, out var c2))
                continue;
            if (!ListensToContacts(c1) && !ListensToContacts(c2))
                continue;
            AddContact(ref cd, c1, c2);
        }
        _contactPairs.End();
    }

    private void AddContact(ref ContactData cd, Collider c1, Collider c2)
    {
        ref var body1 = ref cd.Body1.Data;
        ref var body2 = ref cd.Body2.Data;
        var position1 = body1.Position.ToV();
        var position2 = body2.Position.ToV();
        var slots = Slots(ref cd);
        // gathered before the pair is made, since a contact with no touching point makes none
        Span<ContactPoint> points = stackalloc ContactPoint[4];
        int count = 0;
        bool touching = false;
        var impulse = Vector3.Zero;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((slots & (1u << slot)) == 0)
                continue;
            ref var c = ref Slot(ref cd, slot);
            var p1 = position1 + c.RelativePosition1.ToV();
            var p2 = position2 + c.RelativePosition2.ToV();
            var n = c.Normal.ToV();
            float separation = Vector3.Dot(p2 - p1, n);
            // a point that pushed in this step touched, even if the push left the bodies apart by now
            if (separation <= TouchTolerance || PushedInStep(cd.UsageMask, slot, c.Impulse))
                touching = true;
            points[count++] = new ContactPoint((p1 + p2) * 0.5f, n, separation);
            impulse += n * c.Impulse;
        }
        if (!touching)
            return;
        var pair = _contactPairs.Touch(c1, c2, out bool flipped);
        // pair normals point towards A; Jitter2's point from body 1 (the first key) towards body 2
        float sign = flipped ? 1f : -1f;
        for (int i = 0; i < count; i++)
            pair.Points.Add(points[i] with { Normal = points[i].Normal * sign });
        // a positive impulse pushes body 2 along the normal
        pair.Impulse += flipped ? impulse : -impulse;
        pair.RelativeVelocity = (body1.Velocity.ToV() - body2.Velocity.ToV()) * (flipped ? -1f : 1f);
    }

    /// <summary>
    /// The contact slots to report: those valid now, and those the solver used in the step even if they broke
    /// as the bodies moved (a continuous body stopped just short of a wall leaves only the latter).
    /// </summary>
    private static uint Slots(ref ContactData cd) => (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;

    // bits 4-7 of the usage mask mark the points the solver used in the last step
    private static bool PushedInStep(uint usageMask, int slot, float impulse) => (usageMask & (1u << (slot + 4))) != 0 && impulse > 0f;

    private static ref ContactData.Contact Slot(ref ContactData cd, int slot)
    {
        switch (slot)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>True when a live behaviour on the collider's object, or on its body's object, handles contacts.</summary>
    private static bool ListensToContacts(Collider c)
        => c.SceneObject.ContactListeners > 0 || (c.Owner is { } owner && owner.SceneObject.ContactListeners > 0);
}
