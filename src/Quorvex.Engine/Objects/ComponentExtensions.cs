namespace Quorvex.Engine;

public static class ComponentExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component)
        => component is not null && !component.IsDestroyed && component.IsAttached && !component.SceneObject.IsDestroyed;

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? sceneObject)
        => sceneObject is not null && !sceneObject.IsDestroyed;
}
