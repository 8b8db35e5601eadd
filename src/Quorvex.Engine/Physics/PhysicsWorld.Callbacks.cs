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
    private readonly Contact _contact = new();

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
                _world.DynamicTree.Query(_candidates, in box);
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
        var contacts = _world.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & (ContactData.MaskContactAll | SolvedMask)) == 0)
                continue;
            if (!_shapes.TryGetValue(cd.Key.Key1, out var c1) || !_shapes.TryGetValue(cd.Key.Key2, out var c2))
                continue;
            if (!Listens(c1, LifecycleMask.Contacts) && !Listens(c2, LifecycleMask.Contacts))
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
        bool touching = false;
        for (int slot = 0; slot < 4; slot++)
        {
            if (!InUse(cd.UsageMask, slot))
                continue;
            ref var c = ref Slot(ref cd, slot);
            // a point the solver pushed apart in this step has broken already, yet it was a touch
            if (SolvedWithImpulse(cd.UsageMask, slot, c.Impulse))
            {
                touching = true;
                continue;
            }
            if ((cd.UsageMask & (1u << slot)) == 0)
                continue;
            var p1 = position1 + c.RelativePosition1.ToV();
            var p2 = position2 + c.RelativePosition2.ToV();
            var n = c.Normal.ToV();
            if (Vector3.Dot(p2 - p1, n) <= TouchTolerance)
                touching = true;
        }
        if (!touching)
            return;
        var pair = _contactPairs.Touch(c1, c2, out bool flipped);
        // pair normals point towards A; Jitter2's point from body 1 (the first key) towards body 2
        float sign = flipped ? 1f : -1f;
        var impulse = Vector3.Zero;
        for (int slot = 0; slot < 4; slot++)
        {
            if (!InUse(cd.UsageMask, slot))
                continue;
            ref var c = ref Slot(ref cd, slot);
            var p1 = position1 + c.RelativePosition1.ToV();
            var p2 = position2 + c.RelativePosition2.ToV();
            var n = c.Normal.ToV();
            pair.Points.Add(new ContactPoint((p1 + p2) * 0.5f, n * sign, Vector3.Dot(p2 - p1, n)));
            impulse += n * c.Impulse;
        }
        // a positive impulse pushes body 2 along the normal
        pair.Impulse += flipped ? impulse : -impulse;
        pair.RelativeVelocity = (body1.Velocity.ToV() - body2.Velocity.ToV()) * (flipped ? -1f : 1f);
    }

    // bits 4-7 of Jitter2's usage mask mark the points used in the last solve, even those that broke since
    private const uint SolvedMask = ContactData.MaskContactAll << 4;

    private static bool InUse(uint mask, int slot) => (mask & ((1u << slot) | (1u << (slot + 4)))) != 0;

    private static bool SolvedWithImpulse(uint mask, int slot, float impulse) => (mask & (1u << (slot + 4))) != 0 && impulse > 0f;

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

    /// <summary>True when a live behaviour on the collider's object, or on its body's object, takes these callbacks.</summary>
    private static bool Listens(Collider c, LifecycleMask mask)
    {
        if (HasListener(c.SceneObject, mask))
            return true;
        return c.Owner is { } owner && owner.SceneObject != c.SceneObject && HasListener(owner.SceneObject, mask);
    }

    private static bool HasListener(SceneObject o, LifecycleMask mask)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Live: true } b && b.Overrides.Has(mask))
                return true;
        }
        return false;
    }

    /// <summary>Trigger, then contact callbacks of the last step: exits, then enters and stays, each in pair-key order.</summary>
    internal void DispatchCallbacks()
    {
        foreach (var p in _triggerPairs.Previous)
        {
            if (!_triggerPairs.IsTouching(p.Key))
                SendTrigger(p, Phase.Exit);
        }
        foreach (var p in _triggerPairs.Current)
            SendTrigger(p, _triggerPairs.WasTouching(p.Key) ? Phase.Stay : Phase.Enter);
        foreach (var p in _contactPairs.Previous)
        {
            if (!_contactPairs.IsTouching(p.Key))
                SendContact(p, Phase.Exit);
        }
        foreach (var p in _contactPairs.Current)
            SendContact(p, _contactPairs.WasTouching(p.Key) ? Phase.Stay : Phase.Enter);
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private static void SendTrigger(CollisionPair p, Phase phase)
    {
        SendTrigger(p.A, p.B, phase);
        SendTrigger(p.B, p.A, phase);
    }

    private static void SendTrigger(Collider self, Collider other, Phase phase)
    {
        DeliverTrigger(self.SceneObject, other, phase);
        var body = self.Owner;
        if (body is not null && body.SceneObject != self.SceneObject)
            DeliverTrigger(body.SceneObject, other, phase);
    }

    private static void DeliverTrigger(SceneObject target, Collider other, Phase phase)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b || !b.Overrides.Has(LifecycleMask.Triggers))
                continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnTriggerEnter(other); break;
                    case Phase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "OnTrigger" + phase, b);
            }
        }
    }

    private void SendContact(CollisionPair p, Phase phase)
    {
        SendContact(p, p.A, p.B, 1f, phase);
        SendContact(p, p.B, p.A, -1f, phase);
    }

    private void SendContact(CollisionPair p, Collider self, Collider other, float sign, Phase phase)
    {
        DeliverContact(self.SceneObject, p, self, other, sign, phase);
        var body = self.Owner;
        if (body is not null && body.SceneObject != self.SceneObject)
            DeliverContact(body.SceneObject, p, self, other, sign, phase);
    }

    private void DeliverContact(SceneObject target, CollisionPair p, Collider self, Collider other, float sign, Phase phase)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b || !b.Overrides.Has(LifecycleMask.Contacts))
                continue;
            // refilled for every call: a callee may have changed nothing, but must not keep it
            if (phase == Phase.Exit)
                _contact.Fill(self, other, EmptyPoints, sign, Vector3.Zero, Vector3.Zero);
            else
                _contact.Fill(self, other, p.Points, sign, p.RelativeVelocity, p.Impulse);
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnContactEnter(_contact); break;
                    case Phase.Stay: b.OnContactStay(_contact); break;
                    default: b.OnContactExit(_contact); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "OnContact" + phase, b);
            }
        }
    }

    private static readonly List<ContactPoint> EmptyPoints = [];
}
