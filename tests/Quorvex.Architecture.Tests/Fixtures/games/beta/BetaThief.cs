/// <summary>The fixture game "beta" reaching into "alpha" through a field, in the global namespace as game behaviours are.</summary>
public sealed class BetaThief
{
    public Quorvex.Architecture.Tests.Fixtures.Alpha.AlphaBalloon? Stolen;
}
