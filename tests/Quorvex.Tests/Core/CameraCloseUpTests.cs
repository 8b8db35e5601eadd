/*
 * Checks the timed camera helpers, which start a routine on the game manager and change a virtual
 * camera's body a little on each tick. Their first step runs during the call itself, so values
 * read before any tick have already moved. Close-ups shift the follow offset with growing steps
 * until it lands exactly on the target, while an orbit keeps turning until the manager is
 * destroyed. The last test follows both through the camera brain to the main camera's position.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class CameraCloseUpTests : FrameworkTest
{
    private static VirtualCamera Camera(CameraBody? body)
        => new SceneObject("Player Camera").AddComponent<VirtualCamera>(c => c.Body = body);

    /// <summary>
    /// Records one value before stepping and one after each frame, so the first entry shows the
    /// step made when the routine started. The frame limit stops a routine that never ends from
    /// hanging the test; callers then see it still running.
    /// </summary>
    private static List<float> Run(Func<float> read, Routine routine, int maxFrames = 200)
    {
        var seen = new List<float> { read() };
        for (int i = 0; i < maxFrames && routine.IsRunning; i++)
        {
            EngineHost.Current.Step(1f / 60f);
            seen.Add(read());
        }
        return seen;
    }

    [Fact]
    public void HeightCloseUp_ScalesTheHeight_WithGrowingSteps()
    {
        NewGameManager();
        var body = new Transposer { FollowOffset = new Vector3(1f, 10f, -4f) };
        var routine = Useful.VirtualCameraCloseUp(Camera(body), 0.5f, 1f);

        Assert.NotNull(routine);
        // the routine ends on the tick after it lands, so the last height shows twice
        var heights = Run(() => body.FollowOffset.Y, routine).Distinct().ToList();

        Assert.False(routine.IsRunning);
        Assert.Equal(new Vector3(1f, 5f, -4f), body.FollowOffset);
        // The steps are 0.01, then 0.02, so the height goes from 10 to 9.99 and then 9.97.
        Assert.Equal(9.99f, heights[0], 4);
        Assert.Equal(9.97f, heights[1], 4);
        // The final step is cut short to land on 5: 31 steps add up to 4.96, leaving 0.04. It is
        // dropped here because it would break the growing order.
        var steps = heights.Zip(heights.Skip(1), (a, b) => a - b).SkipLast(1).ToList();
        Assert.All(steps.Zip(steps.Skip(1)), s => Assert.True(s.Second > s.First));
        // the step grows by 0.01 a tick: 5 units take 31 full steps and a last short one
        Assert.Equal(32, heights.Count);
    }

    [Fact]
    public void VectorCloseUp_MovesTheWholeOffset_OntoTheTarget()
    {
        NewGameManager();
        // The offset starts (0, 8, -6) away from the target, a distance of exactly 10.
        var body = new Transposer { FollowOffset = new Vector3(0f, 10f, -10f) };
        var target = new Vector3(0f, 2f, -4f);
        var routine = Useful.VirtualCameraCloseUp(Camera(body), target, 0.5f);

        Assert.NotNull(routine);
        var distances = Run(() => Vector3.Distance(body.FollowOffset, target), routine);

        Assert.Equal(target, body.FollowOffset);
        // With 0.5 as the last argument the steps are twice those of the test above, which passes
        // 1: 0.02, then 0.04, or 0.06 in total.
        Assert.Equal(10f - 0.02f, distances[0], 4);
        Assert.Equal(10f - 0.06f, distances[1], 4);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void CloseUp_OfACameraWithoutFollowOffset_EndsAtOnce()
    {
        NewGameManager();
        var camera = Camera(null);
        var routine = Useful.VirtualCameraCloseUp(camera, 0.5f, 1f);
        Assert.NotNull(routine);
        // A close-up on a body without a follow offset returns a routine that has already
        // finished, whereas an orbit on an unsuitable body returns null.
        Assert.False(routine.IsRunning);
        Assert.Null(camera.Body);
    }

    [Fact]
    public void CloseUp_EndsQuietly_WhenTheCameraIsDestroyed()
    {
        using var log = Log.Capture();
        NewGameManager();
        var body = new Transposer { FollowOffset = new Vector3(0f, 10f, 0f) };
        var camera = Camera(body);
        // The large last argument keeps the steps tiny, so the close-up is still under way when
        // the camera is destroyed.
        var routine = Useful.VirtualCameraCloseUp(camera, 0f, 10f)!;
        Tick(2);
        SceneObject.Destroy(camera.SceneObject);
        Tick(2);
        Assert.False(routine.IsRunning);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Orbit_TurnsTheAxisEveryTick_AndWrapsIt_UntilTheManagerEnds()
    {
        var gm = NewGameManager();
        var orbit = new OrbitalTransposer();
        var routine = Useful.VirtualCameraOrbit(Camera(orbit), 30f);

        Assert.NotNull(routine);
        Assert.Equal(30f, orbit.HorizontalAxis.Value);
        Tick(2);
        Assert.Equal(90f, orbit.HorizontalAxis.Value, 3);
        Tick(4);
        // Seven turns of 30 make 210 degrees, which wraps to -150, so the axis stays within a half
        // turn either side of zero.
        Assert.Equal(-150f, orbit.HorizontalAxis.Value, 3);

        SceneObject.Destroy(gm.SceneObject);
        Tick();
        // Read one tick after the destruction, so a last turn during that tick would not fail the
        // comparison.
        var last = orbit.HorizontalAxis.Value;
        Tick(3);
        Assert.Equal(last, orbit.HorizontalAxis.Value);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Orbit_NeedsAnOrbitingBody()
    {
        NewGameManager();
        var body = new Transposer();
        Assert.Null(Useful.VirtualCameraOrbit(Camera(body), 30f));
        Assert.Equal(new Vector3(0f, 0f, -10f), body.FollowOffset);
    }

    [Fact]
    public void TimedHelpers_WithoutGameManager_StartNothing()
    {
        // An orbital body suits all three helpers, so only the missing manager can be the reason
        // for the null results.
        var body = new OrbitalTransposer { FollowOffset = new Vector3(0f, 4f, 0f) };
        var camera = Camera(body);
        Assert.Null(Useful.VirtualCameraCloseUp(camera, 2f, 1f));
        Assert.Null(Useful.VirtualCameraCloseUp(camera, Vector3.One, 1f));
        Assert.Null(Useful.VirtualCameraOrbit(camera, 10f));
        Tick(5);
        Assert.Equal(new Vector3(0f, 4f, 0f), body.FollowOffset);
        Assert.Equal(0f, body.HorizontalAxis.Value);
    }
    [Fact]
    public void OrbitAndCloseUp_MoveTheMainCamera_ThroughTheBrain()
    {
        NewGameManager();
        // The helper method named Camera hides the engine type's simple name in this class, so the
        // type is written in full.
        var main = new SceneObject("Main Camera") { Tag = Quorvex.Engine.Camera.MainCameraTag };
        main.AddComponent<Quorvex.Engine.Camera>();
        main.AddComponent<CameraBrain>(b => b.DefaultBlend = 0f);
        var player = new SceneObject("Player").Transform;
        // Without damping here or blending in the brain, the main camera takes up the offset in
        // the same frame, which allows exact positions below.
        var orbit = new OrbitalTransposer { FollowOffset = new Vector3(0f, 4f, -10f), Damping = Vector3.Zero };
        var camera = new SceneObject("Player Camera").AddComponent<VirtualCamera>(c =>
        {
            c.Follow = player;
            c.Body = orbit;
        });
        Tick();
        Assert.Equal(new Vector3(0f, 4f, -10f), main.Transform.Position);

        Useful.VirtualCameraOrbit(camera, 45f);
        // At 0.01 the steps are 1 and then 2 units, so the height falls from 4 to 3 and then stops
        // at its target of 2.
        Useful.VirtualCameraCloseUp(camera, 0.5f, 0.01f);
        // the first step of each runs at once and the second on this frame: a quarter turn, half the height
        Tick();

        var position = main.Transform.Position;
        Assert.Equal(2f, position.Y, 3);
        // Two turns of 45 degrees move the 10 units of distance from the Z axis to the X axis; the
        // sign is left open.
        Assert.Equal(10f, MathF.Abs(position.X), 3);
        Assert.Equal(0f, position.Z, 3);
    }
}
