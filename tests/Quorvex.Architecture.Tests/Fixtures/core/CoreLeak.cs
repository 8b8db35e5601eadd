namespace Quorvex.Architecture.Tests.Fixtures.Core;

/// <summary>A shared piece that knows a game.</summary>
public static class CoreLeak
{
    public static void Cheat() => Alpha.AlphaBalloon.Pop();
}
