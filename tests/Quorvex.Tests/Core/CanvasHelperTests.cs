/*
 * Checks two canvas helpers: one moves an element onto another over time, the other places a copy
 * of a template where the main camera sees a world object. The moving helper runs as a routine on
 * the game manager and takes its first step inside the call, so positions are compared both before
 * and after ticks. Elements are anchored to the canvas's lower-left corner, which makes their
 * anchored position equal to the corner of their rectangle. The placing helper works at once and
 * needs a main camera but no game manager.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class CanvasHelperTests : FrameworkTest
{
    private static Canvas NewCanvas() => new SceneObject("Canvas").AddComponent<Canvas>();

    /// <summary>An element whose pivot and anchors sit at the canvas's lower-left corner.</summary>
    private static RectTransform Element(Canvas canvas, string name, Vector2 position)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(20f, 20f);
        return rect;
    }

    /// <summary>
    /// Allows for rounding in interpolated or projected positions; landings on a target are
    /// compared exactly instead.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Move_EasesOut_AndLandsOnTheTarget()
    {
        NewGameManager();
        var canvas = NewCanvas();
        var star = Element(canvas, "star", Vector2.Zero);
        var counter = Element(canvas, "counter", new Vector2(100f, 200f));

        var routine = Useful.MoveObjectInCanvasToAnotherObj(star, counter, 0.05f);

        Assert.NotNull(routine);
        // Each step covers a growing share of the distance that is left: 20% of (100, 200) gives
        // (20, 40), then 40% of the remaining (80, 160) gives (52, 104). The share reaches 100% on
        // the fifth step, so the ticks below are more than enough.
        AssertNear(new Vector2(20f, 40f), star.Rect.Min);
        Tick();
        AssertNear(new Vector2(52f, 104f), star.Rect.Min);
        Tick(6);
        Assert.Equal(counter.Rect.Min, star.Rect.Min);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Move_FollowsATargetThatMoves()
    {
        NewGameManager();
        var canvas = NewCanvas();
        var star = Element(canvas, "star", Vector2.Zero);
        var counter = Element(canvas, "counter", new Vector2(100f, 200f));
        Useful.MoveObjectInCanvasToAnotherObj(star, counter, 0.1f);
        Tick(3);
        // The target moves while the star is under way. Landing on the new place shows that the
        // helper reads the target's position again on each step and does not keep the first one.
        counter.AnchoredPosition = new Vector2(300f, 50f);
        Tick(20);
        Assert.Equal(new Vector2(300f, 50f), star.Rect.Min);
    }

    [Fact]
    public void Move_InNoTime_LandsAtOnce()
    {
        NewGameManager();
        var canvas = NewCanvas();
        var star = Element(canvas, "star", Vector2.Zero);
        var counter = Element(canvas, "counter", new Vector2(100f, 200f));
        // A zero duration must not divide its way to an invalid position: the star lands during
        // the call, and the routine is checked for its end after one more tick.
        var routine = Useful.MoveObjectInCanvasToAnotherObj(star, counter, 0f)!;
        Assert.Equal(new Vector2(100f, 200f), star.Rect.Min);
        Tick();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Move_EndsQuietly_WhenTheMovedObjectIsDestroyed()
    {
        using var log = Log.Capture();
        NewGameManager();
        var canvas = NewCanvas();
        var star = Element(canvas, "star", Vector2.Zero);
        var routine = Useful.MoveObjectInCanvasToAnotherObj(star, Element(canvas, "counter", new Vector2(100f, 200f)), 1f)!;
        // The routine must notice that its object is gone and stop without logging an error.
        SceneObject.Destroy(star.SceneObject);
        Tick(3);
        Assert.False(routine.IsRunning);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void WorldObjectToCanvas_PlacesACopyWhereTheCameraSeesTheObject()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        // Taking the camera's own forward direction keeps the test independent of which way the
        // axis points. An object straight ahead must appear at the centre of the screen.
        var ahead = cameraObject.Transform.Position + cameraObject.Transform.Forward * 10f;
        var star = new SceneObject("star");
        var canvas = NewCanvas();
        var template = Template.Create<RectTransform>("star icon", r => r.SizeDelta = new Vector2(40f, 40f));

        star.Transform.Position = ahead;
        var copy = Useful.WorldObjectToCanvas(star, template, canvas.Transform);

        Assert.False(copy.IsTemplate);
        Assert.Same(canvas.Transform, copy.Transform.Parent);
        AssertNear(new Vector2(Screen.Width / 2f, Screen.Height / 2f), copy.GetComponent<RectTransform>()!.Rect.Center);

        // Moved right and up, the object must leave the centre. The last assertion confirms that,
        // since otherwise this case would only repeat the first one.
        star.Transform.Position = ahead + cameraObject.Transform.Right * 2f + cameraObject.Transform.Up;
        var expected = camera.WorldToScreenPoint(star.Transform.Position);
        var second = Useful.WorldObjectToCanvas(star, template, canvas.Transform);
        AssertNear(new Vector2(expected.X, expected.Y), second.GetComponent<RectTransform>()!.Rect.Center);
        Assert.True(expected.X > Screen.Width / 2f && expected.Y > Screen.Height / 2f);
    }

    [Fact]
    public void WorldObjectToCanvas_WithoutMainCamera_WarnsAndKeepsTheTemplatePlacement()
    {
        using var log = Log.Capture();
        var canvas = NewCanvas();
        var template = Template.Create<RectTransform>("star icon", r => r.AnchoredPosition = new Vector2(5f, 6f));
        var copy = Useful.WorldObjectToCanvas(new SceneObject("star"), template, canvas.Transform);
        // With no camera to project through, a copy is still made and keeps the template's own
        // position, and exactly one warning is logged.
        Assert.Equal(new Vector2(5f, 6f), copy.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Single(log.Messages(LogLevel.Warning));
    }
}
