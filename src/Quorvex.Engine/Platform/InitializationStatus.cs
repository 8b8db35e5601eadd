namespace Quorvex.Engine;

/// <summary>Reported when the ads service has initialised.</summary>
public sealed class InitializationStatus(bool ready)
{
    public bool IsReady { get; } = ready;
}
