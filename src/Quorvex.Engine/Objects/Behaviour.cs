using System.Collections;

namespace Quorvex.Engine;

/// <summary>
/// A component with a life cycle. The engine calls only the life-cycle methods a type overrides.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Live; // enabled and active in hierarchy: OnEnable has run, OnDisable has not
    internal readonly LifecycleMask Overrides;

    // the behaviour's row in the frame loop's list-slot table while it is registered, else -1; the rest of the
    // bookkeeping is kept this small so a behaviour's own fields follow the object header closely
    internal int Registration = -1;

    protected Behaviour()
    {
        Overrides = LifecycleMasks.Of(GetType());
    }

    /// <summary>Whether the behaviour is switched on; a disabled behaviour gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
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
