namespace Quorvex.Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>True once the component was removed or its object destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once destruction was requested; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal bool IsAttached => _sceneObject is not null;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Called when the component is attached, before any life-cycle method; engine types use it to register.</summary>
    internal virtual void OnAttached() { }

    /// <summary>
    /// Fills a fresh copy (this) from the original while an object tree is copied, before the copy is attached.
    /// The default copies fields by the rules of <see cref="CloneMap"/>. A component holding native state keeps
    /// it in <c>[NonSerialized]</c> fields and builds it in <see cref="OnAttached"/> or on activation from the
    /// copied fields; it overrides this only when its state is not in fields.
    /// </summary>
    internal virtual void CopyFrom(Component source, CloneMap map) => FieldCopier.CopyFields(source, this, map);

    /// <summary>Called when the component leaves the world for good.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called when the effective active state of the owning object changes (engine components only).</summary>
    internal virtual void OnActiveInHierarchyChanged(bool active) { }

    /// <summary>Called when the owning object or one of its ancestors was given another parent (engine components only).</summary>
    internal virtual void OnHierarchyChanged() { }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
