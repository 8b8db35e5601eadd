/*
 * Runs scene tests of the follow, FOV boost and shake behaviours on a main camera, and of the
 * trigger volume that starts a shake. Each test builds its scene with the fixture's helpers, runs
 * frames or physics steps, then reads the camera back. Frames count as 1/60 s and physics steps as
 * 0.02 s, and the expected numbers depend on both. Shake routines are started on a separate host,
 * so a test can stop one from outside.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : Blocks2Test
{
    [Fact]
    public void Follow_OnlyZ_KeepsXAndY_AndTracksTheTargetsZPlusOffset()
    {
        var camera = MainCamera(new Vector3(1f, 2f, 3f));
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(5f, 6f, 7f);
        camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.Z = true;
            // The 100s on X and Y are bait: with only Z on they must not reach the camera. Z
            // becomes 7 - 10 = -3, then 20 - 10 = 10.
            f.offset = new Vector3(100f, 100f, -10f);
            f.cameraTarget = target.Transform;
        });
        Tick();
        Assert.Equal(new Vector3(1f, 2f, -3f), camera.Transform.Position);
        target.Transform.Position = new Vector3(-5f, 0f, 20f);
        Tick();
        Assert.Equal(new Vector3(1f, 2f, 10f), camera.Transform.Position);
    }

    [Fact]
    public void Follow_WithoutATarget_StaysPut_UntilChangeTargetSwitchesItOn()
    {
        var camera = MainCamera(new Vector3(1f, 2f, 3f));
        // Starts disabled and with no target, so the later move proves that ChangeTarget both sets
        // the target and enables the behaviour.
        var follow = camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f => { f.X = f.Y = f.Z = true; f.Enabled = false; });
        Tick(2);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(4f, 4f, 4f);
        follow.ChangeTarget(target.Transform);
        Tick();
        Assert.True(follow.Enabled);
        Assert.Equal(new Vector3(4f, 4f, 4f), camera.Transform.Position);
    }

    [Fact]
    public void FovBoost_ReturnsWithAGrowingStep_AndIsBackAfter35Frames()
    {
        var camera = MainCamera(Vector3.Zero);
        camera.FieldOfView = 60f;
        var follow = camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f => f.cameraTarget = new SceneObject("Target").Transform);
        // The resting field of view is recorded during this first frame, so it has to run before
        // the boost changes the camera.
        Tick();
        Assert.Equal(60f, follow._startFov);

        follow.SetFovBoost(10f, 1f);
        Assert.Equal(70f, camera.FieldOfView);
        Tick();
        Assert.Equal(70f - 1f / 60f, camera.FieldOfView, 4);
        Tick();
        // The step grows by 1/60 degree a frame, so two frames give back 1/60 + 2/60 = 3/60.
        Assert.Equal(70f - 3f / 60f, camera.FieldOfView, 4);
        Tick(32);
        // 34 steps return 34 x 35 / 120 degrees: not quite all ten
        Assert.True(camera.FieldOfView > 60f);
        // Step 35 would bring the total to 35 x 36 / 120 = 10.5 degrees, more than the boost, so
        // the value has to stop at exactly 60.
        Tick();
        Assert.Equal(60f, camera.FieldOfView);
    }

    private static Behaviour_CameraShake Shaker(Camera camera)
        => camera.SceneObject.AddComponent<Behaviour_CameraShake>(s => { s.shakeRange = 1f; s.shakeX = true; s.shakeZ = true; });

    [Fact]
    public void Shake_JittersTheChosenAxes_AndASecondShakeChangesNothing()
    {
        var rest = new Vector3(1f, 2f, 3f);
        var camera = MainCamera(rest);
        var shake = Shaker(camera);
        var host = Host();
        Tick();
        host.StartRoutine(shake.Shake(0.5f));
        Tick(10);
        Assert.True(shake.shaking);
        Assert.NotEqual(rest, camera.Transform.Position);
        Assert.Equal(2f, camera.Transform.Position.Y);
        // Rest X is 1 and the range is 1, so the jitter stays within 0 to 2. Y is not chosen and
        // keeps its 2.
        Assert.InRange(camera.Transform.Position.X, 0f, 2f);

        var second = host.StartRoutine(shake.Shake(5f));
        Tick(2);
        Assert.False(second.IsRunning);
        // This makes 42 frames, or 0.7 s, which outlasts the first shake's 0.5 s. Had the second
        // call extended it to 5 s, the camera would still be shaking.
        Tick(30);
        Assert.False(shake.shaking);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void Shake_StoppedHalfWay_PutsTheObjectBackAtRest_AndCanShakeAgain()
    {
        var rest = new Vector3(1f, 2f, 3f);
        var camera = MainCamera(rest);
        var shake = Shaker(camera);
        var host = Host();
        Tick();
        var routine = host.StartRoutine(shake.Shake(5f));
        Tick(5);
        // The routine is cut off long before its 5 s are up, so going back to rest cannot depend
        // on the shake running to its end.
        host.StopRoutine(routine);
        Tick(2);
        Assert.False(shake.shaking);
        Assert.Equal(rest, camera.Transform.Position);

        host.StartRoutine(shake.Shake(1f));
        Tick();
        Assert.True(shake.shaking);
    }

    [Theory]
    [InlineData("Player", "Player", true)]
    [InlineData("Player", "Untagged", false)]
    [InlineData("", "Untagged", true)]
    public void ShakeTrigger_ShakesTheMainCamera_ForMatchingColliders(string filter, string tag, bool shakes)
    {
        var camera = MainCamera(new Vector3(0f, 10f, -10f));
        var shake = Shaker(camera);
        Box("Shaker", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true)
            .AddComponent<Behaviour_ShakeCameraTrigger>(t => { t._tag = filter; t.duration = 1f; });
        var ball = Ball("Ball", new Vector3(-3f, 0f, 0f), tag, gravity: false);
        ball.Velocity = new Vector3(10f, 0f, 0f);
        // At 0.2 units a step the ball touches the volume after about 8 steps, and 20 steps last
        // only 0.4 s, so a 1 s shake is still running when it is checked.
        Steps(20);
        Assert.Equal(shakes, shake.shaking);
    }

    [Fact]
    public void ShakeTrigger_WithoutAShakerOnTheMainCamera_Warns()
    {
        MainCamera(Vector3.Zero);
        Box("Shaker", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).AddComponent<Behaviour_ShakeCameraTrigger>();
        Ball("Ball", Vector3.Zero, gravity: false);
        Steps(3);
        Assert.Contains("Behaviour_ShakeCameraTrigger: the main camera has no Behaviour_CameraShake.", Warnings);
    }
}
