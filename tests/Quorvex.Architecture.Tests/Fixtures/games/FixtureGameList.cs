namespace Quorvex.Architecture.Tests.Fixtures;

/// <summary>The fixture's game list: the one place outside a game allowed to name its types.</summary>
public static class FixtureGameList
{
    public static IReadOnlyList<Type> All => [typeof(Alpha.AlphaLevel), typeof(BetaThief)];
}
