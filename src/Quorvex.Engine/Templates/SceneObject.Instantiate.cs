namespace Quorvex.Engine;

public sealed partial class SceneObject
{
    /// <summary>Creates an object as a child of a parent, in the parent's scene; under a template it never runs.</summary>
    public SceneObject(string name, Transform parent)
        : this(name, (Scene?)null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.PlaceUnder(parent);
    }

    /// <summary>A deep copy of an object tree (template or live) at the root of the active scene.</summary>
    public static SceneObject Instantiate(SceneObject original) => Cloner.Copy(original, null, null, null);

    /// <summary>A deep copy placed at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation)
        => Cloner.Copy(original, null, position, rotation);

    /// <summary>A deep copy under a parent, keeping the original's local pose; at the scene root when null.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent) => Cloner.Copy(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent)
        => Cloner.Copy(original, parent, position, rotation);

    /// <summary>Copies the component's object tree and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original) where T : Component => CopyOf(original, null, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Component
        => CopyOf(original, null, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent) where T : Component => CopyOf(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Component
        => CopyOf(original, parent, position, rotation);

    private static T CopyOf<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        return Cloner.Copy(original.SceneObject, original, parent, position, rotation).Found!;
    }
}
