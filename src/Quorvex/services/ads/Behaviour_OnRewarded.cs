/// <summary>Runs an authored event when a rewarded video pays its reward.</summary>
public sealed class Behaviour_OnRewarded : Behaviour
{
    public AuthoredEvent _event = new();

    private Manager_AdMob? _manager;

    protected override void Start()
    {
        if (!Manager_AdMob.instance.IsAlive())
            return;
        _manager = Manager_AdMob.instance;
        // the reward, not the opening: a video closed early pays nothing
        _manager.OnEarnRewarded += CallEvent;
    }

    protected override void OnDestroy()
    {
        // the manager outlives scenes: a listener left behind would keep every destroyed offer alive
        if (_manager is not null)
            _manager.OnEarnRewarded -= CallEvent;
        _manager = null;
    }

    public void CallEvent()
    {
        if (!IsDestroyed)
            _event.Invoke();
    }
}
