/*
 * Checks the swipe, touch release, trail and touch event behaviours against a scripted finger. A
 * test first queues presses, moves and waits on _touch, and then Tick plays them back frame by
 * frame while the behaviours react. The number of ticks therefore has to cover the queued frames,
 * or the end of the gesture is not played. Tests that turn screen points into world points also
 * need the camera from MainCamera.
 */
using Quorvex.InputMaster;

namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class TouchGestureTests : FrameworkTest
{
    private readonly ScriptedInput _touch = new(touches: true);

    /// <summary>
    /// Installs the script as the engine's input. xUnit creates a new instance for each test, so no
    /// queued gesture carries over.
    /// </summary>
    public TouchGestureTests() => Engine.Input.Source = _touch;

    /// <summary>
    /// The tag makes this the main camera. It looks along +z from z -10, so the screen's middle,
    /// pixel (270, 480), maps to world X and Y 0.
    /// </summary>
    private static Camera MainCamera()
    {
        var o = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void SwipeEvent_FiresEveryFrameBeyondTwoPixels_EvenWhenTheFingerHoldsStill()
    {
        var swipe = new SceneObject("swipe").AddComponent<Behaviour_SwipeEvent>();
        int fired = 0;
        swipe.OnSwipe.AddListener(() => fired++);

        _touch.Drag(new Vector2(100f, 100f), new Vector2(102f, 100f), 4).Wait(3);
        Tick(9);
        // The drag covers exactly two pixels, which is not yet beyond the threshold.
        Assert.Equal(0, fired);

        _touch.MoveTo(new Vector2(160f, 100f)).Wait(9);
        Tick(10);
        // One frame of movement and nine of holding give ten events: the distance is taken from
        // where the touch began, not from the previous frame.
        Assert.Equal(10, fired);
    }

    /// <summary>
    /// The turn is pixels × axis × 1/60 s, so 12 pixels give 0.2 degrees. Both adds the two
    /// directions: (12 + 6) / 60 = 0.3. Movement across the chosen direction gives 0.
    /// </summary>
    public static TheoryData<InputManager.SwipeType, float, float, float, float> Swipes => new()
    {
        // type, dx, dy per frame → expected local euler x, y after one frame (axis 1, 1, 0 at 1/60 s)
        { InputManager.SwipeType.Vertical, 12f, 0f, 0f, 0f },
        { InputManager.SwipeType.Horizontal, 12f, 0f, 0.2f, 0.2f },
        { InputManager.SwipeType.Horizontal, 0f, 12f, 0f, 0f },
        { InputManager.SwipeType.Both, 12f, 6f, 0.3f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void Swipe2Rotate_TurnsByTheMovementItFollows(InputManager.SwipeType type, float dx, float dy, float x, float y)
    {
        var rotate = new SceneObject("bow").AddComponent<Behaviour_Swipe2Rotate>(r =>
        {
            r.swipeType = type;
            r.affectedAxis = new Vector3(1f, 1f, 0f);
            r.deadZone = 1f;
        });
        var start = new Vector2(200f, 200f);
        // The press uses up the first frame and the move the second, so two ticks contain a single
        // movement.
        _touch.Press(start).NextFrame().MoveTo(start + new Vector2(dx, dy));
        Tick(2);

        var e = rotate.Transform.LocalEulerAngles;
        Assert.Equal(x, Signed(e.X), 2);
        Assert.Equal(y, Signed(e.Y), 2);
    }

    [Fact]
    public void Swipe2Rotate_ASlowDragUnderTheDeadZone_TurnsNothing_HoweverFar()
    {
        var rotate = new SceneObject("bow").AddComponent<Behaviour_Swipe2Rotate>(r =>
        {
            r.swipeType = InputManager.SwipeType.Both;
            r.affectedAxis = new Vector3(0f, 30f, 0f);
            r.deadZone = 5f;
        });
        // 400 pixels in 100 frames is 4 per frame, below the dead zone of 5. The dead zone applies
        // to the movement of a frame, not to the total distance.
        _touch.Drag(new Vector2(0f, 200f), new Vector2(400f, 200f), 100);
        Tick(101);
        Assert.Equal(Quaternion.Identity, rotate.Transform.LocalRotation);
    }

    [Fact]
    public void TouchReleaseEvents_FiresForItsTouchOnly_OnEndAndOnCancel()
    {
        var first = new SceneObject("first").AddComponent<Behaviour_TouchReleaseEvents>(r => r.touchId = 0);
        var second = new SceneObject("second").AddComponent<Behaviour_TouchReleaseEvents>(r => r.touchId = 1);
        int firstFired = 0, secondFired = 0;
        first.onTouchRelease.AddListener(() => firstFired++);
        second.onTouchRelease.AddListener(() => secondFired++);

        _touch.Tap(new Vector2(50f, 50f)).Wait(2);
        Tick(5);
        Assert.Equal((1, 0), (firstFired, secondFired));

        // Finger 0 stays down while finger 1 is cancelled, so the first counter must remain at 1
        // while the second goes up.
        _touch.Press(new Vector2(50f, 50f)).Press(new Vector2(300f, 300f), finger: 1).NextFrame().Cancel(finger: 1).Wait(2);
        Tick(4);
        Assert.Equal((1, 1), (firstFired, secondFired));
    }

    [Fact]
    public void TouchTrail_FollowsTheFirstFinger_AndStaysCreatedWhenDisabled()
    {
        MainCamera();
        var trail = new SceneObject("trail").AddComponent<Behaviour_TouchTrail>(t => t._trailColor = Color.Red);
        Tick();
        var trailObj = Assert.IsType<SceneObject>(trail.trailObj);
        var renderer = Assert.IsType<TrailRenderer>(trailObj.GetComponent<TrailRenderer>());
        Assert.Equal(("Screen Trail", 0.25f, 0.05f, 0f, Color.Red, Color.Red), (trailObj.Name, renderer.Time, renderer.StartWidth, renderer.EndWidth, renderer.StartColor, renderer.EndColor));

        _touch.Press(new Vector2(270f, 480f));
        Tick();
        // The trail is placed one unit in front of the camera at z -10, hence z -9.
        Assert.Equal(new Vector3(0f, 0f, -9f), trailObj.Transform.Position, new Vector3Comparer(1e-3f));
        _touch.Release();
        // Releasing the finger leaves the trail where it was.
        Tick(3);
        Assert.Equal(new Vector3(0f, 0f, -9f), trailObj.Transform.Position, new Vector3Comparer(1e-3f));

        trail.Enabled = false;
        trail.DisableTrail();
        Assert.True(trailObj.IsAlive());
        Assert.False(trailObj.ActiveSelf);
        // Works on the disabled component as well, because it is called directly and reuses the
        // hidden object.
        trail.EnableTrail();
        Assert.True(trailObj.ActiveSelf);
    }

    [Fact]
    public void TouchTrail_ANewTouchStartsAFreshTrail_WithNoStreakFromTheLastOne()
    {
        MainCamera();
        var trail = new SceneObject("trail").AddComponent<Behaviour_TouchTrail>();
        Tick();
        var renderer = trail.trailObj!.GetComponent<TrailRenderer>()!;

        // The first touch stays left of the screen's middle, where world X is negative, and the
        // second lands right of it. A point left over from the first touch would therefore show up
        // with a negative X.
        _touch.Drag(new Vector2(100f, 480f), new Vector2(140f, 480f), 4).Release().Wait(2).Press(new Vector2(440f, 480f));
        Tick(8);

        // Without this check an empty trail would skip the loop and pass.
        Assert.NotEqual(0, renderer.PositionCount);
        for (int i = 0; i < renderer.PositionCount; i++)
            Assert.True(renderer.GetPosition(i).X > 0f, $"point {i} at {renderer.GetPosition(i)}");
    }

    [Fact]
    public void TouchEvent_RaisesOnTouch_WhenItsColliderIsPressed()
    {
        MainCamera();
        var target = new SceneObject("target");
        target.AddComponent<BoxCollider>();
        var touch = target.AddComponent<Behaviour_TouchEvent>();
        int touched = 0;
        touch.OnTouch.AddListener(() => touched++);
        Tick();

        // The object sits at the origin, straight ahead of the camera: the first tap hits its
        // collider and the one near the corner misses, so one event is expected.
        _touch.Tap(new Vector2(270f, 480f)).Tap(new Vector2(10f, 10f));
        Tick(6);

        Assert.Equal(1, touched);
    }

    /// <summary>
    /// Turns the upper half of 0 to 360 into negative angles: 359.8 becomes -0.2.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a hash of the coordinates could
        /// separate two that Equals accepts.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
