/*
 * Checks the small behaviours that turn, scale, launch or swing an object by comparing them with
 * results worked out by hand. Each test puts one behaviour on a new object, advances the engine by
 * frames of 1/60 s or by physics steps, and reads the transform or the body. Settings are passed
 * through the AddComponent callback because some behaviours act while they are being added, before
 * a frame has run.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class SpinnerTests : EngineTest
{
    [Fact]
    public void AutoRotate_TurnsAboutTheLocalAxes_AtItsDegreesPerSecond()
    {
        var o = new SceneObject("spinner");
        // Tilted first so that local z and world z differ; a turn about the world axis would then
        // miss the expected rotation.
        o.Transform.Rotation = Angles.FromEuler(90f, 0f, 0f);
        o.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 0f, 30f));
        Tick(60);
        // one second at 30 degrees per second about the local z axis
        var expected = Angles.FromEuler(90f, 0f, 0f) * Angles.FromEuler(0f, 0f, 30f);
        Assert.True(Angles.Between(expected, o.Transform.Rotation) < 0.05f);
    }

    [Fact]
    public void AutoRotate_OnSeveralAxes_TurnsAsTheEngineAppliesEulerAngles()
    {
        var speeds = new Vector3(40f, -25f, 70f);
        var spinner = new SceneObject("spinner");
        spinner.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = speeds);
        // Turned by Transform.Rotate with the same angles per frame, so it shows the order in
        // which the engine combines the axes. Over 90 frames the angles add up to 60, -37.5 and
        // 105 degrees, enough for another order to show.
        var reference = new SceneObject("reference").Transform;
        for (int i = 0; i < 90; i++)
        {
            Tick();
            reference.Rotate(speeds * Time.DeltaTime);
        }
        Assert.True(Angles.Between(reference.Rotation, spinner.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void AutoRotate_InBodyMode_SetsTheAngularVelocityToTheStepsShare()
    {
        var o = new SceneObject("spinner");
        o.AddComponent<SphereCollider>();
        var body = o.AddComponent<RigidBody>(r => r.UseGravity = false);
        o.AddComponent<Behaviour_AutoRotate>(r => { r.speedAndDirections = new Vector3(0f, 90f, 0f); r.rigidbodyMode = true; });
        BlocksScene.Steps(1);
        // 90 times a step of 0.02 s gives 1.8.
        Assert.Equal(1.8f, body.AngularVelocity.Y, 0.01f);
    }

    [Fact]
    public void AutoRotate_RandomStart_TurnsOnlyTheSpinningAxes_ByWholeDegrees()
    {
        // The start angle is random, so several objects are sampled. No Tick runs, which means the
        // angle is already set by the time AddComponent returns.
        for (int i = 0; i < 5; i++)
        {
            var o = new SceneObject("spinner");
            o.AddComponent<Behaviour_AutoRotate>(r => { r.speedAndDirections = new Vector3(0f, 10f, 0f); r.randomizeStart = true; });
            var euler = o.Transform.LocalEulerAngles;
            Assert.Equal(0f, euler.X, 0.01f);
            Assert.Equal(0f, euler.Z, 0.01f);
            Assert.Equal(MathF.Round(euler.Y), euler.Y, 0.01f);
            Assert.InRange(euler.Y, 0f, 358.01f);
        }
    }

    [Fact]
    public void AutoScale_GrowsUntilXPassesTheMaximum_OvershootingByOneFrameAtMost()
    {
        var o = new SceneObject("grower");
        var scaler = o.AddComponent<Behaviour_AutoScale>(s => { s.scaleAmount = 1f; s.speed = 1f; s.maxScale = 2f; });
        Tick(120);
        var x = o.Transform.LocalScale.X;
        // The upper bound is 2 × 61/60, about 2.033: the size may pass the maximum during a frame
        // and stops growing after that, as the next 30 frames confirm.
        Assert.InRange(x, 2f, 2f * (1f + 1f / 60f) + 1e-4f);
        Tick(30);
        Assert.Equal(x, o.Transform.LocalScale.X);
        scaler.ResetScale();
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void ObjectLauncher_GivesOneImpulse_EachTimeItIsEnabled()
    {
        var o = new SceneObject("ball");
        o.AddComponent<SphereCollider>();
        var body = o.AddComponent<RigidBody>(r => { r.UseGravity = false; r.Mass = 2f; });
        var launcher = o.AddComponent<Behaviour_ObjectLauncher>(l => { l.direction = new Vector3(0f, 0f, 5f); l.force = 8f; });
        // 8 / 2 = 4: the force is divided by the mass, and the direction's length of 5 doesn't
        // count, or the speed would be 20.
        Assert.Equal(4f, body.Velocity.Z, 0.001f);
        launcher.Enabled = false;
        launcher.Enabled = true;
        // Gravity is off and no frame has run, so the second impulse simply adds another 4.
        Assert.Equal(8f, body.Velocity.Z, 0.001f);
    }

    [Fact]
    public void Pendulum_SwingsAboutZ_WithAFixedPeriod()
    {
        var o = new SceneObject("pendulum");
        o.AddComponent<Pendulum>(p => p.random = 0.5f);
        Tick(30);
        // The random value shifts the phase by 0.5 × 1.5 = 0.75 radians, and the swing follows the
        // engine's clock, not the age of the component.
        float expected = 75f * MathF.Sin(Time.TimeSinceStart + 0.5f * 1.5f);
        // Folds the angle into a signed one, since 350 degrees stands for a swing of -10.
        var angle = Angles.Delta(0f, o.Transform.LocalEulerAngles.Z);
        Assert.Equal(expected, angle, 0.05f);
    }

    [Fact]
    public void Wheel_SpinsAHundredTimesItsSpeedInDegreesPerSecond()
    {
        var o = new SceneObject("wheel");
        o.AddComponent<Wheel>(w => w.speed = 0.9f);
        Tick(60);
        // 0.9 × 100 is 90 degrees after 60 frames, which make one second.
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Y, 0.05f);
    }
}
