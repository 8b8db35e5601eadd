namespace Quorvex.Architecture.Tests.Fixtures.Beta;

/// <summary>Reaches into "alpha" only inside a lambda.</summary>
public sealed class BetaCallback
{
    public static Action Later() => () => Alpha.AlphaBalloon.Pop();
}
