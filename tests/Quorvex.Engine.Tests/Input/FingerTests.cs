/*
 * Checks the life of a finger from press to removal, and the deltas, tap, swipe and UI flags it
 * carries on the way. A test queues frames on the scripted touch source, then Tick consumes one
 * queued frame at a time and the static Fingers and EngineInput are read back. Calls chained
 * without NextFrame land in the same frame, so tick counts must match the script. Fingers and
 * Screen are shared static state, and the xUnit collection keeps these tests from running in
 * parallel with others in it.
 */
using EngineInput = Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class FingerTests : EngineTest
{
    private readonly ScriptedInput _touch = new(touches: true);

    public FingerTests() => Engine.Input.Source = _touch;

    /// <summary>
    /// Assert.Single makes this fail unless exactly one finger is tracked, so each use also checks
    /// the count.
    /// </summary>
    private static Finger First => Assert.Single(Fingers.List);

    [Fact]
    public void Finger_GoesDown_Moves_LiftsForOneFrame_ThenLeaves()
    {
        _touch.Press(new Vector2(100, 100)).NextFrame().MoveTo(new Vector2(110, 130)).NextFrame().Release();

        Tick();
        // The same object is kept across the ticks below, because the engine updates a finger in
        // place while it lives.
        var f = First;
        Assert.True(f.Down);
        Assert.False(f.Up);
        Assert.Equal(new Vector2(100, 100), f.StartScreenPosition);
        Assert.Equal(Vector2.Zero, f.ScreenDelta);
        Assert.Equal(0f, f.Age);

        Tick();
        Assert.Same(f, First);
        Assert.False(f.Down);
        Assert.Equal(new Vector2(10, 30), f.ScreenDelta);
        Assert.Equal(new Vector2(10, 30), f.ScreenTotalDelta);
        Assert.Equal(new Vector2(100, 100), f.LastScreenPosition);
        // A default tick is 1/60 s. Age starts at 0 in the press frame, so it is one tick old
        // here.
        Assert.Equal(1f / 60f, f.Age, 5);

        Tick();
        Assert.Same(f, First);
        Assert.True(f.Up);
        Assert.Equal(new Vector2(110, 130), f.ScreenPosition);
        Assert.Equal(Vector2.Zero, f.ScreenDelta);

        // A lifted finger stays listed for its Up frame, and only the next tick removes it.
        Tick();
        Assert.Empty(Fingers.List);
    }

    [Fact]
    public void Drag_AddsUpToTheTotal_AndPassesTheSwipeThresholdOnTheWay()
    {
        _touch.Drag(new Vector2(0, 0), new Vector2(120, 0), frames: 4);
        // The drag takes one frame for the press and four moves of 30 pixels, so three ticks reach
        // x = 60.
        Tick(3);
        var f = First;
        Assert.Equal(new Vector2(30, 0), f.ScreenDelta);
        Assert.Equal(new Vector2(60, 0), f.ScreenTotalDelta);
        Assert.True(f.SwipedBeyondThreshold);
        // The flag follows the current threshold when it is read: 60 pixels fall short of 70, and
        // the full 120 pass it again.
        Fingers.SwipeThreshold = 70f;
        Assert.False(f.SwipedBeyondThreshold);
        Tick(2);
        Assert.Equal(new Vector2(120, 0), f.ScreenTotalDelta);
        Assert.True(f.SwipedBeyondThreshold);
    }

    [Fact]
    public void ScaledDelta_IsMeasuredAgainstTheReferenceHeight()
    {
        Screen.Height = 1920;
        _touch.Drag(new Vector2(0, 0), new Vector2(40, 20), frames: 1);
        Tick(2);
        // At a height of 1920 the scale factor is 0.5, so (40, 20) becomes (20, 10).
        Assert.Equal(new Vector2(20, 10), First.ScaledDelta);
        Assert.Equal(new Vector2(20, 10), First.ScaledTotalDelta);
    }

    [Fact]
    public void SeveralFingers_StayInTouchOrder_WhenAnEarlierOneLifts()
    {
        // Finger 5 presses in frame 1, fingers 2 and 9 in frame 2, finger 5 lifts in frame 3 and
        // presses again in frame 4.
        _touch.Press(new Vector2(10, 10), finger: 5).NextFrame()
            .Press(new Vector2(20, 20), finger: 2).Press(new Vector2(30, 30), finger: 9).NextFrame()
            .Release(finger: 5).NextFrame()
            .Press(new Vector2(40, 40), finger: 5);
        Tick(2);
        Assert.Equal([5, 2, 9], Fingers.List.Select(f => f.Index));
        Assert.Equal([false, true, true], Fingers.List.Select(f => f.Down));
        Tick();
        Assert.Equal([true, false, false], Fingers.List.Select(f => f.Up));
        Tick();
        // The new press of index 5 counts as a new finger: it joins at the end with its own start
        // position and does not get its old place back.
        Assert.Equal([2, 9, 5], Fingers.List.Select(f => f.Index));
        Assert.Equal(new Vector2(40, 40), Fingers.List[2].StartScreenPosition);
    }

    [Theory]
    [InlineData(5, 10f, true)]      // quick and still: a tap
    [InlineData(30, 10f, false)]    // held too long
    [InlineData(5, 80f, false)]     // moved too far
    public void Tap_NeedsAShortPress_ThatDidNotSwipe(int heldFrames, float moved, bool tap)
    {
        _touch.Press(new Vector2(200, 200)).NextFrame().MoveTo(new Vector2(200 + moved, 200)).Wait(heldFrames).Release();
        // The release falls heldFrames + 1 frames after the press: 6 frames or 0.1 s for 5, and 31
        // frames or about 0.52 s for 30. The tick count stops on that Up frame.
        Tick(heldFrames + 2);
        var f = First;
        Assert.True(f.Up);
        Assert.Equal(tap, f.Tap);
    }

    [Fact]
    public void Tap_IsFalse_WhenTheFingerSwipedAndCameBack()
    {
        // The finger goes out to x = 100, returns to its start in frame 4 and lifts in frame 5, so
        // the final total delta alone cannot reveal the swipe.
        _touch.Drag(new Vector2(0, 0), new Vector2(100, 0), 2).MoveTo(Vector2.Zero).NextFrame().Release();
        Tick(5);
        Assert.True(First.Up);
        Assert.Equal(Vector2.Zero, First.ScreenTotalDelta);
        Assert.False(First.Tap);
        Assert.True(First.Swiped);
    }

    [Fact]
    public void CancelledTouch_IsUp_ButNeverATap()
    {
        _touch.Press(new Vector2(1, 1)).NextFrame().Cancel();
        Tick(2);
        Assert.True(First.Up);
        Assert.True(First.Canceled);
        Assert.False(First.Tap);
        Assert.Equal(TouchPhase.Canceled, EngineInput.GetTouch(0).Phase);
        Tick();
        Assert.Empty(Fingers.List);
        Assert.Equal(0, EngineInput.TouchCount);
    }

    [Fact]
    public void GetFingers_CanLeaveOutFingersThatStartedOverUi()
    {
        // Replaces the UI hit test with a plain rule, so the press at y = 950 counts as over UI
        // and the one at y = 10 does not.
        Engine.Input.FingerTracker.OverUiTest = p => p.Y > 900;
        _touch.Press(new Vector2(10, 950), 0).Press(new Vector2(10, 10), 1);
        Tick();
        Assert.Equal(2, Fingers.GetFingers().Count);
        Assert.Equal(1, Assert.Single(Fingers.GetFingers(ignoreStartedOverUi: true)).Index);
        Assert.True(Fingers.List[0].StartedOverUi);
    }

    [Fact]
    public void TouchList_ReportsPhases_AndEndedTouchesForOneFrame()
    {
        _touch.Press(new Vector2(5, 5), 3).NextFrame()
            .MoveTo(new Vector2(8, 9), 3).Press(new Vector2(50, 50), 1).NextFrame()
            .Release(3).NextFrame();
        var phases = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Tick();
            // Each frame becomes one string of finger id and phase, such as "3Moved,1Began", so
            // order, phase and count are compared together.
            phases.Add(string.Join(",", Enumerable.Range(0, EngineInput.TouchCount).Select(t => $"{EngineInput.GetTouch(t).FingerId}{EngineInput.GetTouch(t).Phase}")));
        }
        Assert.Equal(["3Began", "3Moved,1Began", "3Ended,1Stationary", "1Stationary"], phases);
    }
}
