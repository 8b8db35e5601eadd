/*
 * Checks how CameraBrain picks a virtual camera and moves the real camera to it. Rig makes the
 * main camera, its brain and a target at (5, 0, 5); Virtual adds cameras that follow and look at
 * that target. A tick lets the brain choose by priority, apply the camera's body and aim, and
 * write the result to the real camera, which the tests then read. Rig has to run first, because
 * Virtual uses the target it creates.
 */
namespace Quorvex.Engine.Tests.Cameras;

[Collection(EngineCollection.Name)]
public sealed class CameraRigTests : EngineTest
{
    /// <summary>
    /// Filled by Rig, which each test calls first; they are null until then.
    /// </summary>
    private CameraBrain _brain = null!;
    private Camera _camera = null!;
    private Transform _target = null!;

    /// <summary>
    /// A blend of 0 makes a change of camera immediate, so most tests can check the new position
    /// after one tick.
    /// </summary>
    private void Rig(float blend = 0f)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = o.AddComponent<Camera>();
        _brain = o.AddComponent<CameraBrain>(b => b.DefaultBlend = blend);
        _target = new SceneObject("Player").Transform;
        _target.Position = new Vector3(5f, 0f, 5f);
    }

    /// <summary>
    /// Without a body of its own the camera gets a Transposer with no damping, which reaches its
    /// offset in one frame. When a body is passed, offset is not used.
    /// </summary>
    private VirtualCamera Virtual(string name, int priority, Vector3 offset, float fov = 60f, CameraBody? body = null)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>(c =>
        {
            c.Priority = priority;
            c.Follow = _target;
            c.LookAt = _target;
            c.FieldOfView = fov;
            c.Body = body ?? new Transposer { FollowOffset = offset, Damping = Vector3.Zero };
            c.Aim = new Composer { Damping = 0f };
        });
        return v;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Brain_FollowsTheHighestPriority_AndLooksAtTheTarget()
    {
        Rig();
        Virtual("low", 5, new Vector3(0f, 10f, 0f));
        var high = Virtual("high", 20, new Vector3(0f, 2f, -6f), fov: 40f);
        Tick();
        Assert.Same(high, _brain.ActiveVirtualCamera);
        AssertNear(new Vector3(5f, 2f, -1f), _camera.Transform.Position);
        // The view runs from the camera to the target: (5, 0, 5) − (5, 2, −1) = (0, −2, 6).
        AssertNear(Vector3.Normalize(new Vector3(0f, -2f, 6f)), _camera.Transform.Forward);
        Assert.Equal(40f, _camera.FieldOfView);

        _target.Position += new Vector3(1f, 0f, 0f);
        Tick();
        AssertNear(new Vector3(6f, 2f, -1f), _camera.Transform.Position);
    }

    [Fact]
    public void ATrackingShift_MovesTheViewAsIfTheTargetStoodThere_AndEasesLikeTheTarget()
    {
        Rig();
        var v = Virtual("shifted", 10, new Vector3(0f, 10f, -5f));
        v.TrackingShift = new Vector3(0f, 0f, 3f);
        Tick();
        // Target (5, 0, 5) + shift (0, 0, 3) + offset (0, 10, −5). The view direction stays that
        // of an unshifted target, because the look-at point moves along.
        AssertNear(new Vector3(5f, 10f, 3f), _camera.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(0f, -10f, 5f)), _camera.Transform.Forward);
        Assert.Equal(new Vector3(5f, 0f, 5f), _target.Position);

        // with damping the shift is caught up with over time, as a moving target is
        v.Body = new Transposer { FollowOffset = new Vector3(0f, 10f, -5f), Damping = new Vector3(0.5f) };
        v.TrackingShift = Vector3.Zero;
        Tick();
        float z = _camera.Transform.Position.Z;
        // Z has to go from 3 to 0; strictly between after one frame means the camera neither
        // jumped nor stayed.
        Assert.InRange(z, 0.01f, 2.99f);
        Tick(120);
        AssertNear(new Vector3(5f, 10f, 0f), _camera.Transform.Position);
    }

    [Fact]
    public void EqualPriorities_GoToTheMostRecentlyEnabled_AndDisablingHandsBack()
    {
        Rig();
        var a = Virtual("a", 10, new Vector3(0f, 0f, -5f));
        var b = Virtual("b", 10, new Vector3(0f, 0f, -9f));
        Tick();
        Assert.Same(b, _brain.ActiveVirtualCamera);
        // Switching it off and on makes this the latest enabled camera, so it wins the tie
        // although it was created first.
        a.Enabled = false;
        a.Enabled = true;
        Tick();
        Assert.Same(a, _brain.ActiveVirtualCamera);
        a.Enabled = false;
        Tick();
        Assert.Same(b, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void ChangingLiveCamera_BlendsOverTheDefaultTime_EasingInAndOut()
    {
        Rig(blend: 1f);
        var near = Virtual("near", 10, new Vector3(0f, 0f, -5f), fov: 60f);
        Tick();
        Assert.False(_brain.IsBlending);
        // The higher priority takes over at the next tick, which starts the one-second blend; 70
        // frames leave ten to spare after its end.
        var far = Virtual("far", 20, new Vector3(0f, 0f, -15f), fov: 30f);
        var positions = new List<float>();
        for (int i = 0; i < 70; i++)
        {
            Tick();
            positions.Add(_camera.Transform.Position.Z);
            if (i == 29)
            {
                // Thirty frames in, the blend is halfway, and the field of view must lie between
                // 60 and 30, so the lens is blended along with the position.
                Assert.True(_brain.IsBlending);
                Assert.InRange(_camera.FieldOfView, 30.5f, 59.5f);
            }
        }
        Assert.Same(far, _brain.ActiveVirtualCamera);
        Assert.False(_brain.IsBlending);
        AssertNear(new Vector3(5f, 0f, -10f), _camera.Transform.Position);
        Assert.Equal(30f, _camera.FieldOfView);
        // ease in-out: the first and last steps are smaller than the middle ones
        float first = positions[0] - 0f, middle = positions[30] - positions[29], last = positions[58] - positions[57];
        // Z runs from 0 (5 − 5) down to −10 (5 − 15), so the steps are negative and compared by
        // size. Index 58 is the 59th frame, just before the blend ends.
        Assert.True(MathF.Abs(middle) > MathF.Abs(first) && MathF.Abs(middle) > MathF.Abs(last));
        _ = near;
    }

    [Fact]
    public void OrbitalBody_TurnsTheOffsetAboutUp_ByTheAxisValue()
    {
        Rig();
        var orbit = new OrbitalTransposer { FollowOffset = new Vector3(0f, 3f, -10f), Damping = Vector3.Zero };
        Virtual("orbit", 10, Vector3.Zero, body: orbit);
        Tick();
        AssertNear(new Vector3(5f, 3f, -5f), _camera.Transform.Position);
        // Turned 90 degrees about up, the offset (0, 3, −10) becomes (−10, 3, 0), which added to
        // the target gives (−5, 3, 5).
        orbit.HorizontalAxis.Value = 90f;
        Tick();
        // a quarter turn clockwise seen from above takes the camera from behind to the target's left
        AssertNear(new Vector3(-5f, 3f, 5f), _camera.Transform.Position);
        // The height is dropped before comparing, because the camera also looks down at the
        // target.
        AssertNear(Vector3.UnitX, Vector3.Normalize(_camera.Transform.Forward with { Y = 0f }));
    }

    [Fact]
    public void Damping_LagsBehindAMovingTarget_ThenCatchesUp()
    {
        Rig();
        Virtual("soft", 10, Vector3.Zero, body: new Transposer { FollowOffset = new Vector3(0f, 0f, -5f), Damping = new Vector3(0.5f) });
        // Lets the camera settle on the target first, so the lag measured next comes from the jump
        // alone.
        Tick();
        _target.Position = new Vector3(15f, 0f, 5f);
        Tick();
        // The target jumped from X 5 to 15; after one frame the camera must have set off without
        // arriving.
        Assert.InRange(_camera.Transform.Position.X, 5.1f, 14f);
        Tick(60);
        Assert.Equal(15f, _camera.Transform.Position.X, 1);
    }

    [Fact]
    public void VirtualCamera_OnTheCameraObject_DrivesItWithoutFightingTheBrain()
    {
        Rig();
        // The virtual camera shares its object with the camera and the brain, so the transform the
        // brain writes is also its own.
        var own = _camera.SceneObject.AddComponent<VirtualCamera>(c =>
        {
            c.Follow = _target;
            c.LookAt = _target;
            c.Body = new Transposer { FollowOffset = new Vector3(0f, 4f, -8f), Damping = new Vector3(0.3f) };
        });
        Tick();
        // The first frame lands exactly on the offset in spite of the damping: there is no earlier
        // position to ease from.
        AssertNear(new Vector3(5f, 4f, -3f), _camera.Transform.Position);
        own.Transposer!.FollowOffset = new Vector3(0f, 2f, -8f);
        // The new offset is eased into, so it gets 1.5 s to settle within the tolerance of
        // AssertNear.
        Tick(90);
        AssertNear(new Vector3(5f, 2f, -3f), _camera.Transform.Position);
        Assert.Same(own, _brain.ActiveVirtualCamera);
    }
}
