namespace Quorvex.Engine;

/// <summary>
/// A component the renderer reads as data (cameras, renderers, lights, effects). It is listed in the
/// engine's <see cref="RenderRegistry"/> while its object is active in the hierarchy.
/// </summary>
public abstract class RenderComponent : Component
{
    // where the registry lists this instance; a copy is listed by its own registration
    [NonSerialized] internal int RegistrySlot = -1;

    /// <summary>Whether the component is switched on; a disabled one stays listed but is skipped.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && RegistrySlot >= 0;

    internal abstract void Register(RenderRegistry registry);

    internal abstract void Unregister(RenderRegistry registry);

    /// <summary>Whether the registry really lists this component; a copied slot number must not fool it.</summary>
    internal abstract bool IsListedIn(RenderRegistry registry);

    internal override void OnActiveInHierarchyChanged(bool active)
    {
        var registry = EngineHost.Current.Rendering;
        if (active)
        {
            if (!IsListedIn(registry))
            {
                RegistrySlot = -1;
                Register(registry);
            }
            OnBecameActive();
        }
        else if (IsListedIn(registry))
        {
            Unregister(registry);
        }
    }

    internal override void OnDetached()
    {
        if (RegistrySlot >= 0 && EngineHost.IsRunning && IsListedIn(EngineHost.Current.Rendering))
            Unregister(EngineHost.Current.Rendering);
    }

    /// <summary>Runs each time the object becomes active (particle systems start playing here).</summary>
    private protected virtual void OnBecameActive() { }
}
