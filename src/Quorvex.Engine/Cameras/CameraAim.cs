namespace Quorvex.Engine;

/// <summary>Turns a virtual camera towards its look-at target.</summary>
public abstract class CameraAim
{
    internal abstract Quaternion Aim(Transform target, Vector3 cameraPosition, Quaternion current, float deltaTime, bool snap);
}
