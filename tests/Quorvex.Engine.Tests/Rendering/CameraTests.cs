/*
 * Tests the camera's conversions between world, viewport, screen and clip space, the choice and
 * ordering of cameras, and renderer visibility. MakeCamera builds a camera at the origin looking
 * along +Z, and tests then move or turn it. Conversions are checked by round trips, by agreement
 * with the view-projection matrix and by values from simple trigonometry. Screen and viewport
 * points carry depth in Z, which is what lets them be turned back into world points.
 */
namespace Quorvex.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// The camera has the main tag unless told otherwise, so a test on picking the main camera has
    /// to pass another tag.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false, string tag = Camera.MainCameraTag)
    {
        var o = new SceneObject("Camera") { Tag = tag };
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorldToScreen_ThenBack_AtTheSameDepth_ReturnsThePoint(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        camera.Transform.Position = new Vector3(2f, 5f, -8f);
        camera.Transform.EulerAngles = new Vector3(25f, 40f, 0f);
        // All three points lie in front of the moved and turned camera, as the positive depth
        // check below requires.
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(3f, -1f, 4f), new Vector3(-5f, 2f, 10f) };
        foreach (var p in points)
        {
            var screen = camera.WorldToScreenPoint(p);
            Assert.True(screen.Z > 0f);
            // The screen point is passed back whole: its Z holds the depth, without which a pixel
            // would stand for a whole line of points.
            AssertNear(p, camera.ScreenToWorldPoint(screen));
            var viewport = camera.WorldToViewportPoint(p);
            AssertNear(p, camera.ViewportToWorldPoint(viewport));
            // Static because it only rescales by the screen size and needs no camera; depth passes
            // through unchanged.
            AssertNear(viewport, Camera.ScreenToViewportPoint(screen), 1e-5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenCentreRay_PointsAlongTheCameraForward(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.Transform.EulerAngles = new Vector3(30f, -60f, 0f);
        var ray = camera.ScreenPointToRay(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));
        AssertNear(camera.Transform.Forward, ray.Direction);
        // The ray starts on the near plane, not at the camera's position, in both projections.
        AssertNear(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin);
        AssertNear(ray.Origin + ray.Direction * 2f, ray.GetPoint(2f));
    }

    [Fact]
    public void IdentityCamera_ShowsPlusXRight_PlusYUp_AndDepthAsZ()
    {
        var camera = MakeCamera();
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        // The third component is the distance in front of the camera in world units, here 10, not
        // a normalised depth.
        AssertNear(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 10f), centre);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
        // the top edge of a 60-degree view at depth d is d * tan(30) above the axis
        var top = camera.WorldToViewportPoint(new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f));
        // At depth 10 the edge is at 10 * tan(30°), about 5.77, which must map to viewport height
        // 1.
        Assert.Equal(1f, top.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProjectionMatrix_AgreesWithTheViewportConversion(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        camera.Transform.Position = new Vector3(0f, 3f, -5f);
        camera.Transform.EulerAngles = new Vector3(15f, 10f, 0f);
        var p = new Vector3(1.5f, 0.5f, 4f);
        var clip = Vector4.Transform(new Vector4(p, 1f), camera.ViewProjectionMatrix);
        // Dividing by W turns clip coordinates into the -1 to 1 range, and n * 0.5 + 0.5 then
        // gives the viewport's 0 to 1, so the centre 0 becomes 0.5.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = camera.WorldToViewportPoint(p);
        Assert.Equal(viewport.X, ndc.X * 0.5f + 0.5f, 4);
        Assert.Equal(viewport.Y, ndc.Y * 0.5f + 0.5f, 4);
        var nearClip = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, 1f), camera.ViewProjectionMatrix);
        // The near plane maps to depth -1, so this matrix uses a -1 to 1 depth range and not 0 to
        // 1.
        Assert.Equal(-1f, nearClip.Z / nearClip.W, 3);
    }

    [Fact]
    public void FacesTowardTheCamera_ProjectClockwise()
    {
        var camera = MakeCamera();
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var quad = Mesh.Create(PrimitiveType.Quad);
        var m = camera.ViewProjectionMatrix;
        // Projects a vertex to normalised device coordinates, dropping depth, as winding needs
        // only X and Y.
        Vector2 Ndc(Vector3 p)
        {
            var c = Vector4.Transform(new Vector4(p, 1f), m);
            return new Vector2(c.X / c.W, c.Y / c.W);
        }
        for (int i = 0; i < quad.Triangles.Length; i += 3)
        {
            var a = Ndc(quad.Vertices[quad.Triangles[i]]);
            var b = Ndc(quad.Vertices[quad.Triangles[i + 1]]);
            var c = Ndc(quad.Vertices[quad.Triangles[i + 2]]);
            // Twice the triangle's signed area, negative when the corners run clockwise with Y up.
            // For (0,0), (0,1), (1,0) it is 0 * 0 - 1 * 1 = -1.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0f);
        }
    }

    [Fact]
    public void Main_PrefersTheTaggedCamera_AndSkipsDisabledOnes()
    {
        var other = MakeCamera(tag: SceneObject.Untagged);
        // With no tagged camera present, an untagged one is used instead of null.
        Assert.Same(other, Camera.Main);
        var main = MakeCamera();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
        // Enabled again before its object is switched off, so that the two ways of being skipped
        // are tested apart.
        main.Enabled = true;
        main.SceneObject.SetActive(false);
        Assert.Same(other, Camera.Main);
        SceneObject.DestroyImmediate(other.SceneObject);
        // The tagged camera still exists, but its object is inactive, so nothing is left to pick.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_AreListedByDepth()
    {
        var a = MakeCamera();
        var b = MakeCamera();
        a.Depth = 5f;
        b.Depth = -1f;
        // Lowest depth first, the reverse of the creation order, and correct even though the
        // depths were set after both cameras were made.
        Assert.Equal([b, a], Engine.Rendering.Cameras);
    }

    [Fact]
    public void IsVisible_HoldsWhileAnyEnabledCameraThatDrawsTheLayerHasTheRendererInView()
    {
        var main = MakeCamera();
        // Ten units back and looking along +Z, the camera has the box at the origin straight
        // ahead.
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var box = Primitives.CreateObject(PrimitiveType.Cube, "Box").GetComponent<MeshRenderer>()!;
        Assert.True(box.IsVisible);
        // beside the view's edge, half in and half out, it still counts as seen
        box.Transform.Position = new Vector3(3.6f, 0f, 0f);
        Assert.True(box.IsVisible);
        // In turn: far to the side, behind the camera, beyond its far limit, and off the axis but
        // within view. For the last, depth is 30 and half the view's height there is about 17,
        // well above 3.
        foreach (var (at, seen) in new[] { (new Vector3(30f, 0f, 0f), false), (new Vector3(0f, 0f, -20f), false), (new Vector3(0f, 0f, 2000f), false), (new Vector3(0f, 3f, 20f), true) })
        {
            box.Transform.Position = at;
            Assert.True(seen == box.IsVisible, $"a box at {at} seen: {seen}");
        }

        box.Transform.Position = new Vector3(30f, 0f, 0f);
        var side = MakeCamera(tag: "Untagged");
        side.Transform.Position = new Vector3(30f, 0f, -10f);
        // The main camera still misses the box, so a second camera alone is enough to make it
        // visible.
        Assert.True(box.IsVisible);
        side.Enabled = false;
        Assert.False(box.IsVisible);
        side.Enabled = true;
        side.CullingMask = ~(1 << 3);
        box.SceneObject.Layer = 3;
        // The main camera draws layer 3 but does not have the box in view, while the side camera
        // has it in view but skips the layer. One camera must meet both conditions.
        Assert.False(box.IsVisible);
        // Back on a layer the side camera draws, so the disabled renderer is the only reason left
        // for the box to be unseen.
        box.SceneObject.Layer = 0;
        box.Enabled = false;
        Assert.False(box.IsVisible);
    }
}
