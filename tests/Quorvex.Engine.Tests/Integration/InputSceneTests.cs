/*
 * Checks that a camera set as Fingers.DefaultProjector by one scene gives way once another scene
 * loads. A scripted touch source presses mid-screen, and the finger's world point must match what
 * the second scene's camera computes.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class InputSceneTests : EngineTest
{
    private readonly ScriptedInput _touch = new(touches: true);

    public InputSceneTests() => Engine.Input.Source = _touch;

    private static Camera MainCamera(Vector3 position)
    {
        var o = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void DefaultProjector_SetToASceneCamera_GivesWayToTheNextScenesCamera()
    {
        // This camera sits 100 units along X, so projecting through it would give a clearly
        // different point.
        SceneLoader.LoadScene("First", _ => Fingers.DefaultProjector = MainCamera(new Vector3(100f, 0f, 0f)));
        var next = default(Camera);
        SceneLoader.LoadScene("Second", _ => next = MainCamera(Vector3.Zero));
        _touch.Press(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Tick();

        var finger = Assert.Single(Fingers.List);
        var world = finger.GetWorldPosition(10f);
        Assert.Equal(next!.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, 10f)), world);
        Assert.Null(Fingers.DefaultProjector);
    }
}
