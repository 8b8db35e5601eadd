/*
 * Checks how ShadowFitter fits a light's view to what the camera can see. The calls go in order:
 * Begin with camera, light direction and distance, then AddReceiver, then Covers to ask whether a
 * box could shade those receivers, AddCaster for those that can, and TryFinish for the matrix. The
 * helpers project world points through that matrix to see whether they land in the map.
 */
namespace Quorvex.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ShadowFitterTests : EngineTest
{
    /// <summary>
    /// The direction in which the light travels, so shadows fall towards positive X and Z.
    /// </summary>
    private static readonly Vector3 Down = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    private static Camera LookingAtTheOrigin()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.Transform.Position = new Vector3(0f, 8f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    /// <summary>
    /// Projects a world point and divides by W, giving coordinates that Inside can compare with the
    /// map's limits.
    /// </summary>
    private static Vector3 Clip(Matrix4x4 viewProjection, Vector3 world)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    /// <summary>
    /// Depth is tested from -1 to 1, like X and Y.
    /// </summary>
    private static bool Inside(Vector3 ndc) => MathF.Abs(ndc.X) <= 1f && MathF.Abs(ndc.Y) <= 1f && MathF.Abs(ndc.Z) <= 1f;

    [Fact]
    public void TheMap_HoldsTheSeenFloorAndItsCasters_AndLeavesOutWhatShadesNothingInView()
    {
        var camera = LookingAtTheOrigin();
        var fitter = new ShadowFitter();
        fitter.Begin(camera, Down, distance: 30f);
        var floor = new Bounds(Vector3.Zero, new Vector3(200f, 0f, 200f));
        fitter.AddReceiver(floor);

        var cube = new Bounds(new Vector3(1f, 1f, 2f), Vector3.One);
        // a tall tower up-light and out of the camera's sight still throws its shadow into view
        var tower = new Bounds(new Vector3(-12f, 15f, -9f), new Vector3(2f, 30f, 2f));
        var behindTheCamera = new Bounds(new Vector3(0f, 0.5f, -60f), Vector3.One);
        Assert.True(fitter.Covers(cube));
        // The light moves 0.4 in X and 0.3 in Z for each unit it falls, so from the tower's top at
        // height 30 the shadow shifts by 12 and 9. From (-12, -9) that lands on the origin, where
        // the camera looks.
        Assert.True(fitter.Covers(tower));
        Assert.False(fitter.Covers(behindTheCamera));
        fitter.AddCaster(cube);
        fitter.AddCaster(tower);

        Assert.True(fitter.TryFinish(1024, out var viewProjection, out var texel, out var depth));
        Assert.True(Inside(Clip(viewProjection, cube.Max)) && Inside(Clip(viewProjection, cube.Min)));
        Assert.True(Inside(Clip(viewProjection, tower.Max)), "the tower's top is cut off");
        // the floor the camera sees, at the foot of the view and straight ahead, is in the map; the 200-unit floor is not all in it
        var ahead = camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        // Going 8 / -Direction.Y along the ray lowers it by 8, the camera's height, which brings
        // the point down to the floor near the origin.
        Assert.True(Inside(Clip(viewProjection, ahead.Origin + ahead.Direction * (8f / -ahead.Direction.Y))));
        Assert.False(Inside(Clip(viewProjection, new Vector3(90f, 0f, 90f))));
        Assert.InRange(texel.X, 1e-3f, 0.1f);
        Assert.True(depth > 0f);
    }

    [Fact]
    public void NothingToShade_GivesNoMap()
    {
        var fitter = new ShadowFitter();
        fitter.Begin(LookingAtTheOrigin(), Down, distance: 30f);
        // The only receiver is some 700 units off, far beyond the distance of 30, so even a cube
        // in plain view has nothing to shade and no matrix is made.
        fitter.AddReceiver(new Bounds(new Vector3(500f, 0f, 500f), Vector3.One));
        Assert.False(fitter.Covers(new Bounds(Vector3.Zero, Vector3.One)));
        Assert.False(fitter.TryFinish(1024, out _, out _, out _));
    }
}
