/*
 * Checks the angle and colour helpers of Useful, which are plain static calls and so need no
 * engine.
 */
namespace Quorvex.Tests.Core;

public sealed class UsefulGeometryTests
{
    /// <summary>
    /// The Z of 5 must not affect the result. Negative angles are shifted by a full turn, so (3,
    /// -3) gives 315 and not -45, and the zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(3f, -3f, 315f)]
    [InlineData(0f, 0f, 0f)]
    public void GetAngleFromVectorFloat_GivesDegreesFrom0To360(float x, float y, float expected)
    {
        Assert.Equal(expected, Useful.GetAngleFromVectorFloat(new Vector3(x, y, 5f)), 3);
    }

    [Fact]
    public void GetVectorFromAngle_RoundTripsThroughTheAngle()
    {
        var v = Useful.GetVectorFromAngle(135f);
        Assert.Equal(0f, v.Z);
        Assert.Equal(1f, v.Length(), 5);
        Assert.Equal(135f, Useful.GetAngleFromVectorFloat(v), 3);
    }

    /// <summary>
    /// The tolerance is inclusive: a difference of 0.1 passes and 0.11 does not. The alphas are 0
    /// and 1 throughout, so the true rows also show that alpha is not compared.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f, 0.1f, true)]
    [InlineData(0.5f, 0.61f, 0.1f, false)]
    [InlineData(0.5f, 0.5f, 0f, true)]
    public void ColorEquals_AcceptsChannelsWithinTheTolerance(float red, float reference, float tolerance, bool expected)
    {
        var a = new Color(red, 0.2f, 0.2f, 0f);
        var b = new Color(reference, 0.2f, 0.2f, 1f);
        Assert.Equal(expected, Useful.ColorEquals(a, b, tolerance));
    }
}
