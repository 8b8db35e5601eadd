/*
 * Checks the velocity a ball gains from AddExplosionForce one step after the call. Gravity is off,
 * so the blast alone accounts for the motion.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class ExplosionForceTests : EngineTest
{
    /// <summary>
    /// The push is strength * (1 - distance / radius): 10 * (1 - 5 / 10) = 5. Past the radius it is
    /// 0, and a radius of 0 turns the falloff off, so 20 units away still gives 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 10f)]
    [InlineData(5f, 10f, 0f, 5f)]
    [InlineData(12f, 10f, 0f, 0f)]
    [InlineData(20f, 0f, 0f, 10f)]
    public void ThePush_FallsLinearlyToTheRadius_AndPointsAwayFromTheBlast(float distance, float radius, float upwards, float expected)
    {
        var body = PhysicsScene.Ball("ball", new Vector3(distance, 0f, 0f), gravity: false);
        // A ball exactly on the blast has no direction away from it, so it is nudged along X. The
        // loss of 0.001 in speed stays within the tolerance.
        if (distance == 0f)
            body.Transform.Position = new Vector3(1e-3f, 0f, 0f);
        body.AddExplosionForce(10f, Vector3.Zero, radius, upwards, ForceMode.VelocityChange);
        PhysicsScene.Steps(1);
        Assert.Equal(expected, body.Velocity.Length(), 0.01f);
        if (expected > 0f)
            Assert.True(body.Velocity.X > 0f);
    }

    [Fact]
    public void TheUpwardsModifier_LiftsWhatItThrows()
    {
        var body = PhysicsScene.Ball("ball", new Vector3(4f, 0f, 0f), gravity: false);
        // Strength follows the true distance of 4: 10 * (1 - 4 / 10) = 6.
        body.AddExplosionForce(10f, Vector3.Zero, 10f, 4f, ForceMode.VelocityChange);
        PhysicsScene.Steps(1);
        // pushed from 4 below the blast: along (4, 4) at the strength its real distance gives
        Assert.Equal(body.Velocity.X, body.Velocity.Y, 0.01f);
        Assert.Equal(6f, body.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void AForce_IsSpreadOverTheStep_ThroughTheMass()
    {
        var body = PhysicsScene.Ball("ball", new Vector3(0f, 0f, 5f), gravity: false);
        body.Mass = 2f;
        body.AddExplosionForce(100f, Vector3.Zero, 0f);
        PhysicsScene.Steps(1);
        Assert.Equal(100f / 2f * 0.02f, body.Velocity.Z, 1e-3f);
    }
}
