namespace Quorvex.Engine;

/// <summary>
/// Converts between screen pixels (origin bottom-left, y up) and world points; the main camera is one.
/// A screen point's z is the distance in front of the camera.
/// </summary>
public interface IScreenProjector
{
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);

    Vector3 WorldToScreenPoint(Vector3 worldPoint);
}
