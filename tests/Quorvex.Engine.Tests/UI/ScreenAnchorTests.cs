/*
 * Checks that a ScreenAnchor keeps a UI element over a point in the world. One test walks through
 * the stages on the same camera, canvas and bar: target in view, target turned, target behind the
 * camera, target destroyed. The anchor does its work during Tick, so each change is followed by a
 * tick before the rect is read.
 */
namespace Quorvex.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ScreenAnchorTests : EngineTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheElement_SitsWhereTheCameraSeesTheTargetPlusItsOffset_AndHidesBehindTheCamera(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var target = new SceneObject("Alien").Transform;
        target.Position = new Vector3(1f, 0f, 0f);
        var canvas = UiBuilder.Canvas();
        var bar = UiBuilder.Element(canvas, "Bar", Vector2.Zero, new Vector2(80f, 12f));
        // With a central pivot the rect's centre is the anchored point itself, so it can be
        // compared directly with the camera's projection.
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.SceneObject.AddComponent<Image>();
        var anchor = bar.SceneObject.AddComponent<ScreenAnchor>(a =>
        {
            a.Target = target;
            a.WorldOffset = new Vector3(0f, 1.5f, 0f);
            a.ScreenOffset = new Vector2(0f, 10f);
        });
        Tick();
        var seen = camera.WorldToScreenPoint(new Vector3(1f, 1.5f, 0f));
        float scale = canvas.ScaleFactor;
        var centre = bar.Rect.Center;
        Assert.Equal(seen.X, centre.X, 2);
        // ScreenOffset is in canvas units: 10 pixels at 540 x 960 and 20 at 1080 x 1920.
        Assert.Equal(seen.Y + 10f * scale, centre.Y, 2);
        Assert.True(anchor.IsInFront);
        Assert.Equal(1f, bar.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        // the offset is in world axes: a turned target moves nothing
        target.Rotation = Angles.FromEuler(0f, 0f, 90f);
        Tick();
        Assert.Equal(centre, bar.Rect.Center);

        camera.Transform.Position = new Vector3(0f, 0f, 5f);
        Tick();
        Assert.False(anchor.IsInFront);
        Assert.Equal(0f, bar.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        // Hiding works through alpha, so the bar may stay in the list as long as it is fully
        // transparent.
        Assert.DoesNotContain(UiSystem.Current.BuildDrawList(), item => item.Graphic.SceneObject == bar.SceneObject && item.Color.A > 0f);

        // with its target gone it stays on the world point it was given
        SceneObject.Destroy(target.SceneObject);
        anchor.WorldPoint = new Vector3(0f, 0f, 20f);
        Tick(2);
        Assert.True(anchor.IsInFront);
        // The point has x = 0 like the camera, and neither offset shifts x, so the bar sits at
        // mid-width.
        Assert.Equal(width * 0.5f, bar.Rect.Center.X, 2);
    }
}
