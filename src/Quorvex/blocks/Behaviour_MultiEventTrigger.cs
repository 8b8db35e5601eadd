/// <summary>
/// An ordered list of event sets used one after another: when looping, each use makes the next set current and
/// holds the trigger off for 0.25 s. Fed by trigger-volume crossings only.
/// </summary>
public sealed partial class Behaviour_MultiEventTrigger : Behaviour
{
    public enum CollisionMode
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    private const float ProtectionTime = 0.25f;

    public bool _loopWhenCallEvent = true;

    public List<MultiEvent> events = [];

    public bool _canTrigger = true;

    public int _currentEventIndex;

    public MultiEvent? _currentEvent;

    protected override void Start()
    {
        if (events.Count > 0)
            _currentEvent = _currentEventIndex >= 0 && _currentEventIndex < events.Count ? events[_currentEventIndex] : null;
    }

    protected override void OnTriggerEnter(Collider other) => CollisionDetection(other.Transform, CollisionMode.Enter);

    protected override void OnTriggerStay(Collider other) => CollisionDetection(other.Transform, CollisionMode.Stay);

    protected override void OnTriggerExit(Collider other) => CollisionDetection(other.Transform, CollisionMode.Exit);

    /// <summary>Runs the current set's event for the mode when it may; when looping, steps to the next set and arms the protection.</summary>
    public void CollisionDetection(Transform other, CollisionMode mode)
    {
        if (!_canTrigger || _currentEvent is not { } current)
            return;
        var authored = mode switch
        {
            CollisionMode.Enter => current.onTriggerEnter,
            CollisionMode.Stay => current.onTriggerStay,
            _ => current.onTriggerExit,
        };
        if (authored is null || authored.PersistentCallCount == 0)
            return;
        if (!Behaviour_EventTrigger.Passes(other, current.layer, current.tag))
            return;
        authored.Invoke();
        if (!_loopWhenCallEvent)
            return;
        _currentEvent = GetNextEvent();
        _canTrigger = false;
        Invoke(nameof(ResetTriggerProtection), ProtectionTime);
    }

    private void ResetTriggerProtection() => _canTrigger = true;
}
