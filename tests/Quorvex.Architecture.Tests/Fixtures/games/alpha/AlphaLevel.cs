namespace Quorvex.Architecture.Tests.Fixtures.Alpha;

/// <summary>Uses its own game's piece: allowed.</summary>
public sealed class AlphaLevel
{
    public AlphaBalloon? Balloon;
}
