/*
 * Attached to an object under test, it turns the physics callbacks it receives into lines that can
 * be counted and compared in order. Contact details are kept beside the lines, because the text
 * holds just the kind of call and the other collider's name.
 */
namespace Quorvex.Engine.Tests.Physics;

/// <summary>Records trigger and contact callbacks as "Enter:other" lines, and the contacts' first points.</summary>
internal sealed class CallbackRecorder : Behaviour
{
    public readonly List<string> Calls = [];
    public readonly List<ContactPoint> FirstPoints = [];
    public Vector3 LastRelativeVelocity;
    /// <summary>
    /// Set on stay, not on enter, so it remains zero until a contact has lasted beyond its first
    /// report.
    /// </summary>
    public Vector3 LastImpulse;
    /// <summary>
    /// A list that several recorders append their own names to, which shows the order across
    /// objects; null when no test needs it.
    /// </summary>
    public List<string>? Shared;

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.Name);

    protected internal override void OnContactEnter(Contact contact)
    {
        Calls.Add("ContactEnter:" + contact.Other.Name);
        // Takes the first point, so a contact must have at least one when it begins.
        FirstPoints.Add(contact.Points[0]);
        LastRelativeVelocity = contact.RelativeVelocity;
        Shared?.Add(Name);
    }

    protected internal override void OnContactStay(Contact contact)
    {
        Calls.Add("ContactStay:" + contact.Other.Name);
        LastImpulse = contact.Impulse;
    }
    protected internal override void OnContactExit(Contact contact) => Calls.Add("ContactExit:" + contact.Other.Name);
}
