namespace Quorvex.Engine.Tests.Maths;

public sealed class RotateTowardsTests
{
    public static TheoryData<Vector3, Vector3, float, float, Vector3> Cases => new()
    {
        // within reach: the target's direction at the length allowed
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 5f), MathF.PI, 0f, new Vector3(0f, 0f, 2f) },
        // a quarter turn asked for, an eighth allowed, the length moving by at most 1
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 3f), MathF.PI / 4f, 1f, new Vector3(2f * MathF.Sqrt(0.5f), 0f, 2f * MathF.Sqrt(0.5f)) },
        // from zero there is no direction: it moves as a point
        { Vector3.Zero, new Vector3(0f, 3f, 0f), 1f, 1f, new Vector3(0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TurnsByAtMostTheAngle_AndChangesTheLengthByAtMostTheDelta(Vector3 from, Vector3 to, float radians, float magnitude, Vector3 expected)
    {
        var result = Engine.Maths.RotateTowards(from, to, radians, magnitude);
        Assert.True(Vector3.Distance(expected, result) < 1e-4f, $"{result}");
    }

    [Fact]
    public void OppositeDirections_StillTurnByTheAngle()
    {
        var result = Engine.Maths.RotateTowards(Vector3.UnitZ, -Vector3.UnitZ, 1f, 0f);
        Assert.Equal(1f, result.Length(), 1e-4f);
        Assert.Equal(1f, MathF.Acos(Vector3.Dot(result, Vector3.UnitZ)), 1e-3f);
    }
}
