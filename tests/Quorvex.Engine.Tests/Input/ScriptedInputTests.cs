/*
 * Checks the timing rules of ScriptedInput that the other input tests lean on. Calls queue frames,
 * and each Tick consumes one, so PendingFrames tells how many are left to play.
 */
namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class ScriptedInputTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoTapsInARow_AreTwoSeparateTaps(bool touches)
    {
        var script = new ScriptedInput(touches);
        Engine.Input.Source = script;
        script.Tap(new Vector2(10, 10)).Tap(new Vector2(90, 90));
        var taps = new List<Vector2>();
        for (int i = 0; i < 5; i++)
        {
            Tick();
            // A tapped finger is listed for more than one frame but has Tap set in only one, so
            // each tap is collected once.
            taps.AddRange(Fingers.List.Where(f => f.Tap).Select(f => f.ScreenPosition));
        }
        Assert.Equal([new Vector2(10, 10), new Vector2(90, 90)], taps);
        Assert.Equal(0, script.PendingFrames);
    }

    [Fact]
    public void CallsAfterADrag_LandAfterItsLastFrame()
    {
        var script = new ScriptedInput(touches: true);
        Engine.Input.Source = script;
        script.Drag(Vector2.Zero, new Vector2(0, 90), 3).Release();
        // One frame for the press, three moves to y = 30, 60 and 90, and one for the release make
        // 5.
        Assert.Equal(5, script.PendingFrames);
        Tick(4);
        var f = Assert.Single(Fingers.List);
        Assert.Equal(new Vector2(0, 90), f.ScreenPosition);
        Assert.False(f.Up);
        Tick();
        Assert.True(f.Up);
        Assert.Equal(new Vector2(0, 90), f.ScreenPosition);
    }

    [Fact]
    public void MovingAFingerThatIsNotDown_FailsTheFrame()
    {
        var script = new ScriptedInput(touches: true);
        Engine.Input.Source = script;
        // Queuing the bad move does not throw; the error comes when Tick plays that frame.
        script.MoveTo(Vector2.One, finger: 3);
        Assert.Throws<InvalidOperationException>(() => Tick());
    }
}
