namespace Quorvex.Engine;

public sealed partial class Transform
{
    /// <summary>Reparents, by default keeping the world pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        // a destroyed object would come back into a scene, or a live one join a tree that is never cleaned up
        if (SceneObject.IsDestroyed || parent is { SceneObject.IsDestroyed: true })
        {
            Log.Error($"Cannot move '{Name}' under '{parent?.Name ?? "the scene root"}': {(SceneObject.IsDestroyed ? Name : parent!.Name)} was destroyed.", this);
            return;
        }
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var owner = SceneObject;

        if (_parent is not null)
            _parent._children.Remove(this);
        else
            owner.Scene?.RemoveRoot(owner);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SetScene(parent.SceneObject.Scene);
        }
        else if (owner.Scene is { } scene)
        {
            scene.AddRoot(owner);
        }
        // else: a part of a template taken off its parent stays outside every scene, as its own template root

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        MarkDirty();
        // a collider may now belong to another body (or to none): the engine parts re-register
        NotifyHierarchyChanged();
        owner.RefreshActiveInHierarchy();
    }

    private void NotifyHierarchyChanged()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            components[i].OnHierarchyChanged();
        for (int i = 0; i < _children.Count; i++)
            _children[i].NotifyHierarchyChanged();
    }

    private void SetScene(Scene? scene)
    {
        SceneObject.Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    internal void DetachFromParent()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        // walked as spans: animation curves look their bones up by path every frame
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            var next = current.ChildNamed(part);
            if (next is null)
                return null;
            current = next;
            if (slash < 0)
                return current;
            rest = rest[(slash + 1)..];
        }
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].Name))
                return _children[i];
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Puts a new root-less object under a parent, in the parent's scene (none under a template).</summary>
    internal void PlaceUnder(Transform parent)
    {
        if (parent.SceneObject.IsDestroyed)
            throw new ArgumentException($"Cannot create '{Name}' under '{parent.Name}': it was destroyed.", nameof(parent));
        _parent = parent;
        parent._children.Add(this);
        SetScene(parent.SceneObject.Scene);
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
    }
}
