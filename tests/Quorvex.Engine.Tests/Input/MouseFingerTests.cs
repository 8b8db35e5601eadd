/*
 * Checks how the mouse stands in for touch. The left button feeds both the finger list and the
 * touch list, other buttons feed neither, and real touches replace it. MouseActsAsTouch governs
 * the touch list alone, so the two lists can differ.
 */
using EngineInput = Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class MouseFingerTests : EngineTest
{
    private readonly ScriptedInput _mouse = new();

    public MouseFingerTests() => Engine.Input.Source = _mouse;

    [Fact]
    public void LeftButton_ActsAsTheFirstFinger()
    {
        // Frame 1 only moves the pointer, frames 2 to 4 drag from x = 10 through 20 to 30, and
        // frame 5 releases.
        _mouse.MoveMouse(new Vector2(3, 3)).NextFrame().Drag(new Vector2(10, 10), new Vector2(30, 10), 2).Release();
        Tick();
        Assert.Empty(Fingers.List);
        Tick(3);
        var f = Assert.Single(Fingers.List);
        Assert.Equal(Finger.MouseIndex, f.Index);
        Assert.Equal(new Vector2(20, 0), f.ScreenTotalDelta);
        Assert.Equal(new Vector2(10, 0), f.ScreenDelta);
        Tick();
        Assert.True(f.Up);
        Tick();
        Assert.Empty(Fingers.List);
    }

    [Fact]
    public void OtherButtons_AreNotFingers()
    {
        _mouse.Press(new Vector2(10, 10), finger: 1);
        Tick();
        Assert.Empty(Fingers.List);
        Assert.Equal(0, EngineInput.TouchCount);
    }

    [Fact]
    public void LeftButton_ShowsInTheTouchList_UnlessSwitchedOff()
    {
        _mouse.Press(new Vector2(10, 10));
        Tick();
        Assert.Equal(new Touch(Finger.MouseIndex, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), EngineInput.GetTouch(0));
        Engine.Input.MouseActsAsTouch = false;
        Tick();
        // Switching off in mid-press ends the touch properly: one Ended frame, then it is gone.
        Assert.Equal(TouchPhase.Ended, EngineInput.GetTouch(0).Phase);
        Tick();
        Assert.Equal(0, EngineInput.TouchCount);
        // The button is still held, and the finger list does not depend on the switch.
        Assert.Single(Fingers.List);
    }

    [Fact]
    public void RealTouches_TakeOverFromTheMouse()
    {
        var both = new MouseAndTouch();
        Engine.Input.Source = both;
        Tick();
        var f = Assert.Single(Fingers.List);
        Assert.Equal(7, f.Index);
        Assert.Equal(7, Assert.Single(Enumerable.Range(0, EngineInput.TouchCount).Select(i => EngineInput.GetTouch(i).FingerId)));
    }

    private sealed class MouseAndTouch : IInputSource
    {
        /// <summary>
        /// Reports a held left button and a touch in the same frame, on every read. Only index 7
        /// may come through.
        /// </summary>
        public void Read(InputSnapshot snapshot)
        {
            snapshot.SetMouseButton(0);
            snapshot.MousePosition = new Vector2(1, 1);
            snapshot.AddTouch(7, new Vector2(50, 50));
        }
    }
}
