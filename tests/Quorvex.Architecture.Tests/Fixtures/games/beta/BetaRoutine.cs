using System.Collections;

namespace Quorvex.Architecture.Tests.Fixtures.Beta;

/// <summary>Reaches into "alpha" only inside a routine, code the compiler moves into a hidden type.</summary>
public sealed class BetaRoutine
{
    public static IEnumerator Run()
    {
        yield return null;
        Alpha.AlphaBalloon.Pop();
    }
}
