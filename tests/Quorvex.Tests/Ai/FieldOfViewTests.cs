/*
 * Tests the guards' view cone: which targets it sees, when its list is refreshed, and the fan mesh
 * that shows it, as well as a separate fan drawn in the XY plane. Floor, Eye, Target and Wall come
 * from PatrolWorld and build the scene. A test then ticks the engine or calls the search directly,
 * and reads visibleTargets, ViewPoints or the mesh. ViewPoints keep to world axes, while mesh
 * vertices are local to the eye and turn with it.
 */
using static Quorvex.Tests.Ai.PatrolWorld;

namespace Quorvex.Tests.Ai;

[Collection(EngineCollection.Name)]
public sealed class FieldOfViewTests : EngineTest
{
    /// <summary>
    /// Yaw 0 is +Z and grows towards +X, which is why sine gives x and cosine gives z.
    /// </summary>
    private static Vector3 AtYaw(float degrees, float distance)
        => new(MathF.Sin(degrees * Angles.DegToRad) * distance, 0f, MathF.Cos(degrees * Angles.DegToRad) * distance);

    /// <summary>
    /// Targets at 47 and 48 degrees bracket the limit of the half angle on one side, and -47 checks
    /// the other. The two objects at z = 6 differ in layer: the one on layer 0 does not block
    /// sight, so the target behind it is seen.
    /// </summary>
    [Fact]
    public void TheSearch_SeesWithinTheWiderHalfAngle_InReach_AndNotThroughWalls()
    {
        Floor();
        var eye = Eye(Vector3.Zero);
        Target(AtYaw(47f, 5f), name: "47");
        Target(AtYaw(-47f, 5f), name: "-47");
        Target(AtYaw(48f, 5f), name: "48");
        Target(AtYaw(0f, 10.5f), name: "out of reach");
        Target(new Vector3(2f, 0f, -3f), name: "behind");
        Wall(-2f, 6f, 2f, 0.4f);
        Target(new Vector3(-2f, 0f, 8f), name: "behind the wall");
        Wall(2f, 6f, 2f, 0.4f, layer: 0);
        Target(new Vector3(2f, 0f, 8f), name: "behind a crate");
        Tick();

        // Called directly, so the test does not depend on the timer that normally runs the search.
        eye.FindVisibleTargets();

        Assert.Equal(["-47", "47", "behind a crate"], eye.visibleTargets.Select(t => t.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheVisibleList_FillsAFifthOfASecondAfterStart_EmptiesWhileOff_AndRefillsWhenBack()
    {
        Floor();
        var eye = Eye(Vector3.Zero);
        var target = Target(new Vector3(0f, 0f, 4f));
        // The list is empty after 11 ticks and filled after 13, which brackets the delay without
        // fixing the exact frame. The later waits of 13 ticks are long enough to include one
        // search.
        Tick(11);
        Assert.Empty(eye.visibleTargets);
        Tick(2);
        Assert.Equal([target], eye.visibleTargets);

        target.Position = new Vector3(0f, 0f, -4f);
        Tick(6);
        Assert.Contains(target, eye.visibleTargets); // only the next search drops it
        Tick(7);
        Assert.Empty(eye.visibleTargets);

        target.Position = new Vector3(0f, 0f, 4f);
        Tick(13);
        // Switching off empties the list at once, with no tick. The search has to start again when
        // the object comes back, or the list would stay empty for good.
        eye.SceneObject.SetActive(false);
        Assert.Empty(eye.visibleTargets);
        Tick(30);
        eye.SceneObject.SetActive(true);
        Tick(13);
        Assert.Equal([target], eye.visibleTargets);
    }

    /// <summary>
    /// The number of steps is the angle times the resolution, rounded: 90 * 0.1 = 9 steps and so 10
    /// rays. 60 * 0.001 = 0.06 rounds to 0, and dividing the angle by that would put non-finite
    /// vertices into the mesh, so one step is used.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.1f, 10)] // 9 steps of 10 degrees
    [InlineData(90f, 0.5f, 46)]
    [InlineData(60f, 0.001f, 2)] // rounds to no step at all: one wedge is drawn instead
    public void TheFan_HasARayPerStepPlusOne_AndATriangleBetweenNeighbours(float angle, float resolution, int rays)
    {
        Floor();
        var eye = Eye(new Vector3(0f, 0.1f, 0f), yaw: 30f, f => { f.viewAngle = angle; f.meshResolution = resolution; });
        Tick();

        Assert.Equal(rays, eye.ViewPoints.Length);
        var mesh = eye.viewMesh!;
        Assert.Equal("View Mesh", mesh.Name);
        Assert.Same(mesh, eye.viewMeshFilter!.Mesh);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        for (int k = 0; k < rays; k++)
        {
            var local = mesh.Vertices[k + 1];
            Assert.Equal(10f, new Vector2(local.X, local.Z).Length(), 3);
            float yaw = Angles.ToDegrees(MathF.Atan2(local.X, local.Z));
            // The eye is turned by 30 degrees, yet the yaws expected here are symmetric around 0,
            // because the vertices are local. For 90 degrees and 10 rays they run from -45 to 45
            // in steps of 10.
            Assert.Equal(-angle / 2f + angle / (rays - 1) * k, yaw, 2);
        }
        // The index array may be longer than the fan needs. Spare triangles have three equal
        // indices and draw nothing, so they are dropped before counting.
        var used = mesh.Triangles.Chunk(3).Where(t => t[0] != t[1] || t[1] != t[2]).ToArray();
        Assert.Equal(rays - 1, used.Length);
        Assert.All(used.Select((t, k) => (t, k)), p => Assert.Equal([0, p.k + 1, p.k + 2], p.t));
        Assert.DoesNotContain(mesh.Vertices, v => !float.IsFinite(v.X) || !float.IsFinite(v.Z));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 2)]
    public void AWallEdgeInsideTheCone_AddsItsTwoSidesBetweenTheRaysThatStraddleIt(int iterations, int extra)
    {
        Floor();
        // a wall across the right half of the view, 4 ahead: its left end stands 0.5 right of the axis
        Wall(3f, 4.2f, 5f, 0.4f);
        var eye = Eye(new Vector3(0f, 1f, 0f), setUp: f =>
        {
            f.meshResolution = 0.1f;
            // The ray at 5 degrees passes the wall's end and the one at 15 degrees hits, so the
            // edge is searched between them. Halving that gap of 10 degrees 8 times leaves about
            // 0.04, well inside the 0.01 radians allowed below. With 0 iterations no points are
            // added.
            f.edgeResolveIterations = iterations;
            f.edgeDstThreshold = 1.5f; // above the slant of the wall between two blocked rays
        });
        Tick();

        Assert.Equal(10 + extra, eye.ViewPoints.Length);
        if (extra == 0)
            return;
        var points = eye.ViewPoints.ToArray();
        // Free rays are 10 long and at most 45 degrees off the axis, so their z stays above 7. The
        // first point below 5 is therefore the first one on the wall.
        int edge = Array.FindIndex(points, p => p.Z < 5f);
        // the last free ray, the free side of the edge, the wall side of it, the first blocked ray
        var (free, wall) = (points[edge - 1], points[edge]);
        Assert.True(free.Z > 5f, $"the free side runs on past the wall: {free}");
        Assert.InRange(wall.Z, 4f, 4.41f); // on the wall's near corner
        Assert.InRange(wall.X, 0.5f, 0.6f);
        Assert.InRange(MathF.Atan2(free.X, free.Z) - MathF.Atan2(wall.X, wall.Z), -0.01f, 0f);
    }

    [Fact]
    public void TheMesh_IsRebuiltInPlace_AndFollowsTheWall_WhenTheConeTurns()
    {
        Floor();
        Wall(0f, 4.2f, 20f, 0.4f);
        var eye = Eye(new Vector3(0f, 1f, 0f));
        Tick();
        var mesh = eye.viewMesh!;
        // The array is kept to show that the next rebuild writes into the same one. Since the
        // reference does not change, Version is what reveals new contents.
        var vertices = mesh.Vertices;
        int version = mesh.Version;
        Assert.All(eye.ViewPoints.ToArray(), p => Assert.True(p.Z <= 4.01f, $"cut at the wall: {p}"));

        eye.Transform.Rotation = Angles.FromEuler(0f, 180f, 0f);
        Tick();

        Assert.Same(vertices, mesh.Vertices);
        Assert.True(mesh.Version > version);
        Assert.All(eye.ViewPoints.ToArray(), p => Assert.True(p.Z < 0f && new Vector2(p.X, p.Z).Length() > 9.99f, $"a free ray: {p}"));
    }

    [Fact]
    public void ChaseColour_IsShownOnTheConeAndTakenBack()
    {
        var eye = Eye(Vector3.Zero);
        Tick();
        Assert.Equal(eye.calmColor, eye.viewMeshFilter!.Material.Color);
        eye.ShowChase(true);
        Assert.Equal(eye.chaseColor, eye.viewMeshFilter.Material.Color);
        eye.ShowChase(false);
        Assert.Equal(eye.calmColor, eye.viewMeshFilter.Material.Color);
    }

    /// <summary>
    /// The flag says whether the angle is already global. With the eye at yaw 90, a global 0 stays
    /// +Z, a local 0 becomes +X, and a local 90 adds up to 180, which is -Z.
    /// </summary>
    [Fact]
    public void DirFromAngle_AddsTheObjectsYaw_ForALocalAngle()
    {
        var eye = Eye(Vector3.Zero, yaw: 90f);
        AssertNear(Vector3.UnitZ, eye.DirFromAngle(0f, true));
        AssertNear(Vector3.UnitX, eye.DirFromAngle(0f, false));
        AssertNear(-Vector3.UnitZ, eye.DirFromAngle(90f, false));
    }

    [Fact]
    public void TheXyFan_CastsRayCountPlusOneRays_DownFromItsAim_IntoOneReusedMesh()
    {
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, -3f, 0f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 1f));
        var fan = new SceneObject("fan");
        var renderer = fan.AddComponent<MeshRenderer>();
        var fov = fan.AddComponent<Behaviour_FovCollider>(f => { f.rayCount = 4; f.fov = 90f; f.viewDistance = 10f; });
        Tick();

        // The aim is straight down, 270 degrees, and the fan starts half its 90 degrees further
        // on. Four steps make five rays, and with the origin six vertices; four triangles take 12
        // indices. Steps of 22.5 degrees bring vertex 3 back to 270, where it meets the wall's top
        // at -3 + 0.5 = -2.5.
        Assert.Equal(270f + 45f, fov.startingAngle, 3);
        Assert.Equal(6, fov.verticies.Length);
        Assert.Equal(12, fov.triangles.Length);
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5], fov.triangles);
        Assert.Equal(-2.5f, fov.verticies[3].Y, 3); // straight down onto the wall's top
        Assert.Equal(-2.5f, fov.verticies[1].Y, 3); // 45 degrees off, still on it
        var (mesh, vertices) = (renderer.Mesh, fov.verticies);
        Tick();
        Assert.Same(mesh, renderer.Mesh);
        Assert.Same(vertices, fov.verticies);
    }

    /// <summary>
    /// Compares with a tolerance because sines and cosines of right angles do not come out as exact
    /// zeros in floating point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
