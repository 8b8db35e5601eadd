namespace Quorvex.Engine;

/// <summary>Places a virtual camera relative to its follow target.</summary>
public abstract class CameraBody
{
    /// <summary>The camera's new position given its current one; <paramref name="snap"/> skips damping.</summary>
    internal abstract Vector3 Place(Transform target, Vector3 current, float deltaTime, bool snap);
}
