/*
 * Checks that Behaviour_PanCameraMove pans only after a finger has moved far enough, goes against
 * the finger's direction and stops at its limit. Rig connects the scripted touches, builds the
 * camera and the pan block and runs one frame; the tests then queue finger moves and tick through
 * them.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class PanCameraTests : Blocks2Test
{
    private readonly ScriptedInput _input = new(touches: true);

    private (Camera Camera, Behaviour_PanCameraMove Pan) Rig(float positiveX = 10f)
    {
        Engine.Input.Source = _input;
        var camera = MainCamera(new Vector3(0f, 10f, 0f));
        var pan = new SceneObject("Pan").AddComponent<Behaviour_PanCameraMove>(p =>
        {
            p.movementSpeed = 0.6f;
            p.FromScreenXTo = Vector3.UnitX;
            p.FromScreenYTo = Vector3.UnitZ;
            p.positiveMovementLimit = new Vector3(positiveX, 10f, 10f);
        });
        Tick();
        return (camera, pan);
    }

    [Fact]
    public void AShortTap_NeverPans()
    {
        var (camera, pan) = Rig();
        // The finger moves 20 px, which stays under the swipe threshold; the 100 px drags in the
        // other tests pass it.
        _input.Drag(new Vector2(270f, 480f), new Vector2(290f, 480f), 5).Release();
        Tick(8);
        Assert.Equal(new Vector3(0f, 10f, 0f), camera.Transform.Position);
        Assert.False(pan.hasSwiped);
    }

    [Fact]
    public void ADragPastTheThreshold_MovesTheCameraAgainstTheFinger_UntilItLifts()
    {
        var (camera, pan) = Rig();
        _input.Drag(new Vector2(270f, 480f), new Vector2(370f, 480f), 10);
        Tick(11);
        Assert.True(pan.hasSwiped);
        Assert.True(camera.Transform.Position.X < 0f);
        Assert.Equal(10f, camera.Transform.Position.Y);
        Assert.Equal(0f, camera.Transform.Position.Z, 4);

        // back within the threshold of where it touched: still panning
        float x = camera.Transform.Position.X;
        // The finger returns from 370 to 280, only 10 px from where it touched at 270. A new touch
        // would not pan over that distance, but a swipe that has begun lasts until the finger
        // lifts.
        for (int i = 1; i <= 9; i++)
            _input.MoveTo(new Vector2(370f - (i * 10f), 480f)).NextFrame();
        Tick(10);
        Assert.True(camera.Transform.Position.X > x, $"{x} -> {camera.Transform.Position.X}");
        _input.Release();
        // a finger is listed once more in the frame it lifts
        Tick(2);
        Assert.False(pan.hasSwiped);
    }

    [Fact]
    public void AtThePositiveLimit_FurtherPositiveMovesAreIgnored_ButNegativeOnesStillMove()
    {
        var (camera, _) = Rig(positiveX: 1f);
        // Placed exactly on the limit after the rig's first frame, so a further +x move has to be
        // dropped whole for X to remain 1.
        camera.Transform.Position = new Vector3(1f, 10f, 0f);
        // a finger moving left pans the camera towards +x
        _input.Drag(new Vector2(400f, 480f), new Vector2(300f, 480f), 10);
        Tick(11);
        Assert.Equal(1f, camera.Transform.Position.X);
        for (int i = 1; i <= 10; i++)
            _input.MoveTo(new Vector2(300f + (i * 10f), 480f)).NextFrame();
        Tick(11);
        Assert.True(camera.Transform.Position.X < 1f);
    }
}
