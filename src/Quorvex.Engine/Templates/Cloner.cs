namespace Quorvex.Engine;

/// <summary>
/// Copies an object tree in three passes: the objects with their names, flags and local poses; then every
/// component's fields, once all copies exist so references inside the tree can be remapped; then the
/// components are attached in creation order. Awake for the whole copy waits until the end.
/// </summary>
internal static class Cloner
{
    private readonly record struct Pending(Component Source, Component Copy, SceneObject Owner);

    // the maps and work lists of finished copies, cleared and kept for the next: a copy made in play
    // allocates only the objects it makes (a copy started inside another takes its own pair)
    [ThreadStatic]
    private static Stack<(CloneMap Map, List<Pending> Pending)>? _spare;

    public static SceneObject Copy(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
        => Copy<Component>(original, null, parent, position, rotation).Root;

    /// <summary>Copies the tree; <paramref name="find"/>, when given, is resolved to its copy before the map is reused.</summary>
    public static (SceneObject Root, T? Found) Copy<T>(SceneObject original, T? find, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException($"Cannot copy destroyed object '{original.Name}'.", nameof(original));
        var spare = _spare ??= new();
        var (map, pending) = spare.Count > 0 ? spare.Pop() : (new CloneMap(), new List<Pending>());
        try
        {
            var root = CopyTree(original, parent, position, rotation, map, pending);
            return (root, find is null ? null : map.Resolve(find));
        }
        finally
        {
            map.Clear();
            pending.Clear();
            spare.Push((map, pending));
        }
    }

    private static SceneObject CopyTree(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation, CloneMap map, List<Pending> pending)
    {
        // objects, transforms and components, with room for the lists and plain objects they hold
        int parts = CountParts(original);
        map.EnsureCapacity(parts * 2);
        pending.EnsureCapacity(parts);
        var loop = EngineHost.Current.Loop;
        loop.BeginDeferAwake();
        SceneObject? root = null;
        try
        {
            root = parent is null ? new SceneObject(original.Name) : new SceneObject(original.Name, parent);
            CopyObject(original, root, map, pending);
            if (position is { } p)
                root.Transform.Position = p;
            if (rotation is { } r)
                root.Transform.Rotation = r;
            CopyChildren(original, root, map, pending);

            foreach (var (source, copy, _) in pending)
            {
                copy.CopyFrom(source, map);
                if (source is Behaviour b)
                    ((Behaviour)copy).Enabled = b.Enabled;
            }
            foreach (var (_, copy, owner) in pending)
                owner.AddComponent(copy);
            return root;
        }
        catch
        {
            // a half-made copy would stay in the scene; its held-back Awake calls are dropped with it
            if (root is not null)
                Destruction.DestroyNow(root);
            throw;
        }
        finally
        {
            loop.EndDeferAwake();
        }
    }

    private static void CopyObject(SceneObject source, SceneObject copy, CloneMap map, List<Pending> pending)
    {
        // inactive before anything is attached, so nothing of an inactive part ever wakes
        copy.SetActive(source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        var from = source.Transform;
        var to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        map.Add(source, copy);
        map.Add(from, to);
        // by index over the list itself: a foreach over the read-only view boxes its enumerator on every object
        var components = source.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || component.IsDestroyed)
                continue;
            var fresh = FieldCopier.NewComponent(component.GetType());
            map.Add(component, fresh);
            pending.Add(new Pending(component, fresh, copy));
        }
    }

    private static int CountParts(SceneObject o)
    {
        int count = o.Components.Count + 1;
        foreach (var child in o.Transform.ChildList)
            count += CountParts(child.SceneObject);
        return count;
    }

    private static void CopyChildren(SceneObject source, SceneObject copy, CloneMap map, List<Pending> pending)
    {
        foreach (var child in source.Transform.ChildList)
        {
            var original = child.SceneObject;
            if (original.IsDestroyed)
                continue;
            var childCopy = new SceneObject(original.Name, copy.Transform);
            CopyObject(original, childCopy, map, pending);
            CopyChildren(original, childCopy, map, pending);
        }
    }
}
