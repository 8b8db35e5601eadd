namespace Quorvex.Architecture.Tests.Fixtures.Alpha;

/// <summary>A piece of "alpha" by its namespace, written outside the game's folder.</summary>
public sealed class AlphaStray
{
    public int Strays;
}
