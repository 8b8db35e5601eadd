using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>
/// Ties this object's rigid body to another body, or to its place in the world when <see cref="ConnectedBody"/>
/// is null. The constraints are made before the next step and removed by <see cref="Break"/>, deactivation or destruction.
/// </summary>
public abstract class Joint : Component
{
    [NonSerialized] private List<Constraint> _constraints = [];
    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private bool _broken;
    [NonSerialized] private bool _registered;
    [NonSerialized] private JBody? _builtBody;
    [NonSerialized] private JBody? _builtOther;

    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Rebuild(); }
    }

    /// <summary>The anchor in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Rebuild(); }
    }

    public bool IsBroken => _broken;

    /// <summary>Removes the joint's constraints for good.</summary>
    public void Break()
    {
        _broken = true;
        RemoveConstraints();
    }

    /// <summary>Creates the Jitter2 constraints between two bodies; the anchor is in world space.</summary>
    private protected abstract void Create(Jitter2.World world, JBody body, JBody other, Vector3 anchor, List<Constraint> into);

    internal void Sync(Jitter2.World world)
    {
        var own = GetComponentInParent<RigidBody>();
        var body = own?.Body;
        var other = _connectedBody is null ? world.NullBody : _connectedBody.Body;
        bool valid = _constraints.Count > 0 && _constraints.TrueForAll(c => c.IsValid);
        if (valid && body == _builtBody && other == _builtOther)
            return;
        RemoveConstraints();
        if (_broken || body is null || other is null || body == other)
            return;
        Create(world, body, other, Transform.TransformPoint(_anchor), _constraints);
        _builtBody = body;
        _builtOther = other;
    }

    private void Rebuild() => RemoveConstraints();

    /// <summary>Called by subclasses when a setting changed: the constraints are made again before the next step.</summary>
    private protected void Reset() => RemoveConstraints();

    private void RemoveConstraints()
    {
        foreach (var c in _constraints)
        {
            if (c.IsValid)
                c.Body1.World.Remove(c);
        }
        _constraints.Clear();
        _builtBody = _builtOther = null;
    }

    internal override void OnAttached()
    {
        _constraints = [];
        _registered = false;
        _builtBody = _builtOther = null;
        UpdateRegistration();
    }

    internal override void OnActiveInHierarchyChanged(bool active) => UpdateRegistration();

    internal override void OnDetached() => UpdateRegistration();

    private void UpdateRegistration()
    {
        if (!EngineHost.IsRunning)
            return;
        bool wants = IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;
        if (wants == _registered)
            return;
        _registered = wants;
        if (wants)
        {
            EngineHost.Current.Physics.AddJoint(this);
        }
        else
        {
            RemoveConstraints();
            EngineHost.Current.Physics.RemoveJoint(this);
        }
    }
}
