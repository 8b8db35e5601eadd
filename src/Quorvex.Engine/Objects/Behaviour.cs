using System.Collections;

namespace Quorvex.Engine;

/// <summary>
/// A component with a life cycle. The engine calls only the life-cycle methods a type overrides.
/// </summary>
public abstract partial class Behaviour : Component
{
    // the engine's bookkeeping is kept small (the overridden life-cycle methods and the state flags share one int,
    // the list slots live in the frame loop's table) so a behaviour's own fields follow the object header closely
    private int _state;

    // the behaviour's row in the frame loop's list-slot table while it is registered, else -1
    internal int Registration = -1;

    private const int EnabledFlag = 1 << 16, AwokenFlag = 1 << 17, StartedFlag = 1 << 18, StartQueuedFlag = 1 << 19, LiveFlag = 1 << 20;

    protected Behaviour()
    {
        _state = (ushort)LifecycleMasks.Of(GetType()) | EnabledFlag;
    }

    internal LifecycleMask Overrides => (LifecycleMask)(ushort)_state;

    internal bool Awoken
    {
        get => Has(AwokenFlag);
        set => Set(AwokenFlag, value);
    }

    internal bool Started
    {
        get => Has(StartedFlag);
        set => Set(StartedFlag, value);
    }

    internal bool StartQueued
    {
        get => Has(StartQueuedFlag);
        set => Set(StartQueuedFlag, value);
    }

    /// <summary>Enabled and active in hierarchy: OnEnable has run, OnDisable has not.</summary>
    internal bool Live
    {
        get => Has(LiveFlag);
        set => Set(LiveFlag, value);
    }

    private bool Has(int flag) => (_state & flag) != 0;

    private void Set(int flag, bool value) => _state = value ? _state | flag : _state & ~flag;

    /// <summary>Whether the behaviour is switched on; a disabled behaviour gets no updates.</summary>
    public bool Enabled
    {
        get => Has(EnabledFlag);
        set
        {
            if (Enabled == value)
                return;
            Set(EnabledFlag, value);
            Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnContactEnter(Contact contact) { }
    protected internal virtual void OnContactStay(Contact contact) { }
    protected internal virtual void OnContactExit(Contact contact) { }
    protected internal virtual void OnGui() { }

    /// <summary>A press went down on this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    protected internal virtual void OnApplicationQuit() { }

    internal override void OnActiveInHierarchyChanged(bool active) => Lifecycle.Refresh(this);
}
