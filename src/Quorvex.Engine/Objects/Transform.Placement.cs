namespace Quorvex.Engine;

public sealed partial class Transform
{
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
