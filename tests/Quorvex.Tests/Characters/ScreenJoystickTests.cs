/*
 * Follows a scripted pointer through press, short pull, long pull and release, and checks where
 * the on-screen joystick draws its ring and knob. World positions are projected back through the
 * camera to compare them with pixels, so the camera must exist before the joystick runs.
 */
using Quorvex.InputMaster;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class ScreenJoystickTests : EngineTest
{
    [Fact]
    public void TheRings_AppearUnderThePointer_AndTheKnobFollowsItUpToAUnit_ThenHide()
    {
        var camera = CharacterScene.MainCamera(position: new Vector3(0f, 0f, -10f));
        var input = CharacterScene.Fingers();
        var knob = new SceneObject("knob").Transform;
        var ring = new SceneObject("ring").Transform;
        var stick = new SceneObject("stick").AddComponent<Behaviour_ScreenJoystick>(s => { s.circle = knob; s.outerCircle = ring; });
        var start = new Vector2(300f, 500f);
        input.Press(start).Wait(3);
        // The press and its three waiting frames take four ticks, so the script is used up before
        // the picture is checked.
        Tick(4);
        // the picture sits on the z = 0 plane right under the pointer, seen from the camera on the z axis
        var seen = camera.WorldToScreenPoint(ring.Position);
        Assert.True(Vector2.Distance(start, new Vector2(seen.X, seen.Y)) < 0.5f, $"{seen}");
        Assert.True(knob.SceneObject.ActiveSelf && ring.SceneObject.ActiveSelf);

        input.MoveTo(start + new Vector2(20f, 0f)).Wait(3);
        Tick(4);
        var small = camera.WorldToScreenPoint(knob.Position);
        Assert.True(Vector2.Distance(start + new Vector2(20f, 0f), new Vector2(small.X, small.Y)) < 0.5f, "a short pull keeps the knob under the pointer");
        // A pull of 400 px lies beyond the knob's reach, so the knob stops one world unit from the
        // ring's centre instead of following the pointer.
        input.MoveTo(start + new Vector2(400f, 0f)).Wait(3);
        Tick(4);
        Assert.Equal(1f, Vector3.Distance(knob.Position, ring.Position), 0.001f);
        Assert.True(stick.touchStart);

        input.Release().NextFrame();
        Tick(3);
        Assert.False(stick.touchStart);
        Assert.False(knob.SceneObject.ActiveSelf);
        Assert.False(ring.SceneObject.ActiveSelf);
    }
}
