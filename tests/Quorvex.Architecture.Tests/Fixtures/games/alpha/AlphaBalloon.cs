namespace Quorvex.Architecture.Tests.Fixtures.Alpha;

/// <summary>A piece of the fixture game "alpha".</summary>
public sealed class AlphaBalloon
{
    public static int Popped { get; private set; }

    public static void Pop() => Popped++;
}
