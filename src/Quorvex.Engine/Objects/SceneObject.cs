using System.Buffers;

namespace Quorvex.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, active flags, a transform and its components.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Live behaviours on this object that handle contacts; physics gathers contacts only for these.</summary>
    internal int ContactListeners;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject(string name = "Object")
        : this(name, EngineHost.Current.Scenes.ActiveScene)
    {
    }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform();
        AddExisting(Transform);
        Scene = scene;
        scene?.AddRoot(this);
        ActiveInHierarchy = scene is not null && scene.IsLive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer number, 0 to 31, used by physics masks and the collision matrix.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    internal event Action<SceneObject>? LayerChanged;

    public Transform Transform { get; }

    /// <summary>The scene holding this object's root; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The scene whose root list holds this object, if it is a root.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>Where this object's entry is in <see cref="RootOf"/>'s root list.</summary>
    internal int RootIndex { get; set; }

    /// <summary>True for objects of a template, which live outside every scene and never run.</summary>
    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    public bool IsDestroyPending { get; internal set; }

    /// <summary>True between <see cref="DeactivateAtFrameEnd"/> and the end of the frame (or a <see cref="SetActive"/> before it).</summary>
    public bool DeactivationPending { get; internal set; }

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The list itself, so engine loops iterate it without boxing an enumerator.</summary>
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        // switched on again before the frame ended: a switch-off asked for at the frame's end no longer applies
        DeactivationPending = false;
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool active = _activeSelf && !IsDestroyed && (parent is null
            ? Scene is not null && Scene.IsLive
            : parent.SceneObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        // a component may add or remove others while reacting; walk a snapshot
        var count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            _components[i].OnActiveInHierarchyChanged(active);
            // a callback flipped the state back (SetActive in OnDisable); the refresh it ran brought all in line
            if (ActiveInHierarchy != active)
                return;
        }
        RefreshChildren(active);
    }

    private void RefreshChildren(bool active)
    {
        var children = Transform.ChildList;
        int count = children.Count;
        if (count == 0)
            return;
        // a child's OnDisable or OnEnable may reparent it, or a sibling: walk a snapshot, skipping those that left
        var snapshot = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count && ActiveInHierarchy == active; i++)
            {
                if (snapshot[i].Parent == Transform)
                    snapshot[i].SceneObject.RefreshActiveInHierarchy();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component and sets it up before its <c>Awake</c> runs, as authored values are.</summary>
    public T AddComponent<T>(Action<T> setUp) where T : Component, new()
    {
        var component = new T();
        setUp(component);
        return AddComponent(component);
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ArgumentException($"{type.Name} has no parameterless constructor.", nameof(type)));
        return AddComponent(component);
    }

    internal T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        AddExisting(component);
        // a component of a template is copied later, in play: its copy is compiled meanwhile, off the main thread
        if (IsTemplate)
            FieldCopier.PrepareAhead(component.GetType());
        if (component is Behaviour behaviour)
            Lifecycle.Refresh(behaviour);
        else if (ActiveInHierarchy)
            component.OnActiveInHierarchyChanged(true);
        return component;
    }

    private void AddExisting(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        }
    }

    /// <summary>The first match on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}"/>, into a list the caller keeps, for per-frame use.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return;
        CollectOwn(into);
        foreach (var child in Transform.ChildList)
            child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first match on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of this frame, or after a delay in scaled time.</summary>
    public static void Destroy(SceneObject? sceneObject, float delay = 0f)
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
            return;
        EngineHost.Current.Loop.Destruction.Queue(sceneObject, delay);
    }

    /// <summary>Removes a component at the end of this frame; destroying a transform destroys its object.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed)
            return;
        if (component is Transform transform)
            Destroy(transform.SceneObject, delay);
        else
            EngineHost.Current.Loop.Destruction.Queue(component, delay);
    }

    /// <summary>Destroys at once, outside the frame's fixed point; for tools and tests.</summary>
    public static void DestroyImmediate(SceneObject sceneObject) => Destruction.DestroyNow(sceneObject);

    /// <summary>
    /// Switches the object off at the end of this frame, where <see cref="Destroy(SceneObject?, float)"/> would take it
    /// away: a copy kept for use again leaves play at the moment a destroyed one would, and nothing of it is thrown away.
    /// </summary>
    public static void DeactivateAtFrameEnd(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
            return;
        if (sceneObject.DeactivationPending)
            return;
        sceneObject.DeactivationPending = true;
        EngineHost.Current.Loop.Destruction.QueueDeactivation(sceneObject);
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject sceneObject) => EngineHost.Current.Scenes.KeepAcrossLoads(sceneObject);

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => EngineHost.Current.Scenes.Find(name);

    /// <summary>The first active component of the type in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => EngineHost.Current.Scenes.FindFirst<T>();

    /// <summary>All active components of the type in the loaded scenes.</summary>
    public static T[] FindAll<T>() where T : class => EngineHost.Current.Scenes.FindAll<T>();

    public override string ToString() => Name;
}
