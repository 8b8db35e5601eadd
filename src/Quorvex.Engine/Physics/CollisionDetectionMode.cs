namespace Quorvex.Engine;

/// <summary>
/// How hard a body tries not to pass through others. Discrete and ContinuousSpeculative use the regular
/// contacts of each step; Continuous and ContinuousDynamic also sweep the body along its motion (Jitter2's CCD).
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
