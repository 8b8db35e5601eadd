/*
 * Turns the pair sets of the last step into behaviour callbacks. A pair found only in Previous is
 * an exit, one only in Current an enter, and one in both a stay. Each pair is sent twice, once
 * from either collider's side, and each side reaches the collider's own object and then its body's
 * object when that is a different one. The pair lists are walked in place, so a callback must not
 * start a new step.
 */
namespace Quorvex.Engine;

public sealed partial class PhysicsWorld
{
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

    /// <summary>
    /// The names become part of the log text: "OnTrigger" + Enter reads OnTriggerEnter.
    /// </summary>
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
        // With collider and body on one object the first delivery has reached it already; a second
        // would call its behaviours twice.
        if (body is not null && body.SceneObject != self.SceneObject)
            DeliverTrigger(body.SceneObject, other, phase);
    }

    private static void DeliverTrigger(SceneObject target, Collider other, Phase phase)
    {
        var components = target.Components;
        // The starting count keeps components added by callbacks from prolonging the loop, and the
        // live count keeps the index valid when callbacks remove some: with 3 at the start and 1
        // left after the first call, the loop ends at i = 1.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b || !b.Overrides.Has(LifecycleMask.Triggers))
                continue;
            // Caught for each behaviour, so one that throws does not keep the others from their
            // callback.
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
        // Normals, impulse and relative velocity are stored as seen from A, so A's side goes out
        // with 1 and B's with -1.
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
            // one instance refilled for every call, so callees must not keep it
            var contact = _contact ??= new Contact(self, other);
            // An exiting pair comes from Previous and still holds the points of the step before;
            // they no longer apply, so an exit reports no points, velocity or impulse.
            if (phase == Phase.Exit)
                contact.Fill(self, other, EmptyPoints, sign, Vector3.Zero, Vector3.Zero);
            else
                contact.Fill(self, other, p.Points, sign, p.RelativeVelocity, p.Impulse);
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnContactEnter(contact); break;
                    case Phase.Stay: b.OnContactStay(contact); break;
                    default: b.OnContactExit(contact); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, "OnContact" + phase, b);
            }
        }
    }

    /// <summary>
    /// One list serves all exits, so nothing may add to it.
    /// </summary>
    private static readonly List<ContactPoint> EmptyPoints = [];
}
