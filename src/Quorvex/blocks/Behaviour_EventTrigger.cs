/// <summary>
/// Runs authored events when another object enters, stays in or leaves this object's trigger volume or touches it,
/// filtered by layer and tag. Its events can be shared with other triggers under a global name.
/// </summary>
public sealed partial class Behaviour_EventTrigger : Behaviour
{
    public enum CollisionMode
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    public enum GlobalMode
    {
        /// <summary>The trigger uses its own events.</summary>
        None = 0,

        /// <summary>The trigger takes its events and tag from the shared trigger named <see cref="globalName"/>.</summary>
        Load = 1,

        /// <summary>The trigger shares itself under <see cref="globalName"/>.</summary>
        Save = 2,
    }

    public LayerMask _layers = LayerMask.Everything;

    /// <summary>The tag the other object must carry; empty accepts every object.</summary>
    public string _tag = "";

    public AuthoredEvent onTriggerEnter = new();

    public AuthoredEvent onTriggerStay = new();

    public AuthoredEvent onTriggerExit = new();

    public string globalName = "";

    public GlobalMode globalMode;

    /// <summary>The tag filter (not the object's own tag).</summary>
    public new string Tag => _tag;

    public AuthoredEvent ONTriggerEnter => onTriggerEnter;

    public AuthoredEvent ONTriggerStay => onTriggerStay;

    public AuthoredEvent ONTriggerExit => onTriggerExit;

    protected override void Start()
    {
        switch (globalMode)
        {
            case GlobalMode.Load:
                // later than every Save trigger of the scene, which register at start
                Invoke(nameof(LoadGlobalEvent), 0.1f);
                break;
            case GlobalMode.Save:
                if (Manager() is { } manager)
                    manager.AddEvent(globalName, this);
                break;
        }
    }

    private void LoadGlobalEvent()
    {
        var manager = Manager();
        var shared = manager?.GetEvent(globalName);
        if (shared is null)
        {
            if (manager is not null)
                Log.Error("Event trigger on " + Name + " cannor load target global Event Trigger", this);
            return;
        }
        onTriggerEnter = shared.onTriggerEnter;
        onTriggerStay = shared.onTriggerStay;
        onTriggerExit = shared.onTriggerExit;
        _tag = shared._tag;
    }

    private Manager_EventTrigger? Manager()
    {
        var manager = Manager_EventTrigger.instance;
        if (manager.IsAlive())
            return manager;
        Log.Error("Event trigger on " + Name + " has global mode " + globalMode + " but the scene has no Manager_EventTrigger", this);
        return null;
    }
}
