namespace Quorvex.Architecture.Tests.Fixtures;

/// <summary>Names a Raylib type, as the engine and the framework must not.</summary>
public sealed class RaylibLeak
{
    public Raylib_cs.Color Tint;
}
