namespace Quorvex.Engine;

/// <summary>What happens once a stopped system has no particles left.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
