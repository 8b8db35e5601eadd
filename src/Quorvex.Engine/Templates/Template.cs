namespace Quorvex.Engine;

/// <summary>
/// Object trees outside every scene: they never run, and serve as originals for
/// <see cref="SceneObject.Instantiate(SceneObject)"/>. Children made with
/// <see cref="SceneObject(string, Transform)"/> under a template are outside every scene too.
/// </summary>
public static class Template
{
    /// <summary>Creates the root of a template.</summary>
    public static SceneObject Create(string name) => new(name, (Scene?)null);

    /// <summary>Creates a template root with a component set up before any copy of it exists.</summary>
    public static SceneObject Create<T>(string name, Action<T>? setUp = null) where T : Component, new()
    {
        var root = Create(name);
        var component = root.AddComponent<T>();
        setUp?.Invoke(component);
        return root;
    }
}
