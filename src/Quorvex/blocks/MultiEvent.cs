/// <summary>One set of events of a <see cref="Behaviour_MultiEventTrigger"/>, with its own layer and tag filter.</summary>
[Serializable]
public sealed class MultiEvent
{
    /// <summary>A label for designers.</summary>
    public string _eventName = "";

    public LayerMask layer = LayerMask.Everything;

    public string tag = "";

    public AuthoredEvent onTriggerEnter = new();

    public AuthoredEvent onTriggerStay = new();

    public AuthoredEvent onTriggerExit = new();
}
