/*
 * Checks what NavMesh.Build makes of floors and obstacles, and what SamplePosition and
 * CalculatePath then answer. Each test lays out its scene first, sets transforms and flags, and
 * only then builds, because queries read the built mesh and not the scene. The mesh is reached
 * through static members, so it is state shared by whatever runs in the same process. Expected
 * numbers come from plain geometry, except on the cluttered floor, where a scan of all triangles
 * gives them.
 */
namespace Quorvex.Engine.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavMeshTests : EngineTest
{
    /// <summary>A 20 x 20 room with a 4 x 4 block in the middle: with radius 0.5 the hole spans -2.5..2.5.</summary>
    private static void BuildRoomWithBlock(float radius = 0.5f)
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        NavWorld.Obstacle(Vector3.Zero, new Vector3(4f, 2f, 4f));
        NavMesh.Build(radius);
    }

    [Fact]
    public void Build_CoversTheRoomMinusTheInflatedFootprint()
    {
        BuildRoomWithBlock();
        float area = 0f;
        // Cross yields twice the signed area, hence the half. A triangle wound the other way would
        // subtract, so the sum also checks that the winding is consistent.
        foreach (var t in NavMesh.Triangles)
            area += NavMeshData.Cross(NavMeshData.Flat(t.A), NavMeshData.Flat(t.B), NavMeshData.Flat(t.C)) * 0.5f;
        // 20 x 20 less the 5 x 5 hole is 375. The full 400 shows that the radius widens obstacles
        // but does not draw in the floor's outer edge.
        Assert.Equal(400f - 25f, area, 2);
        // The hole leaves a ring, which still hangs together as one region.
        Assert.Equal(1, NavMesh.Current!.RegionCount);
    }

    /// <summary>
    /// Each point is nearest to one side of the hole: (2.2, 0) is 0.3 from the side at X = 2.5 but
    /// 2.5 from the sides along Z, so only X moves.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 0f, 2.5f, 0f)]
    [InlineData(1f, 2f, 1f, 2.5f)]
    [InlineData(-0.5f, -2.3f, -0.5f, -2.5f)]
    public void SamplePosition_InsideInflatedFootprint_LandsOnItsEdge(float x, float z, float edgeX, float edgeZ)
    {
        BuildRoomWithBlock();
        Assert.True(NavMesh.SamplePosition(new Vector3(x, 0f, z), out var hit, 10f));
        Assert.Equal(edgeX, hit.Position.X, 3);
        Assert.Equal(edgeZ, hit.Position.Z, 3);
    }

    /// <summary>
    /// Past the edge by 5; straight above the floor by 4, which shows that height counts in the
    /// distance; and past the edge by 9, just inside the reach of 10.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 0f, 10f, 0f, 5f)]
    [InlineData(3f, 4f, 3f, 3f, 3f, 4f)]
    [InlineData(-19f, 0f, 0f, -10f, 0f, 9f)]
    public void SamplePosition_FindsTheNearestPointWithinTenUnits(float x, float y, float z, float hitX, float hitZ, float distance)
    {
        BuildRoomWithBlock();
        Assert.True(NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, 10f));
        Assert.True(hit.Hit);
        NavWorld.AssertNear(new Vector3(hitX, 0f, hitZ), hit.Position);
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void SamplePosition_BeyondTheDistance_FailsWithAPointAtInfinity()
    {
        BuildRoomWithBlock();
        // 11 units from the edge at X = 10, one more than the reach.
        Assert.False(NavMesh.SamplePosition(new Vector3(21f, 0f, 0f), out var hit, 10f));
        Assert.False(hit.Hit);
        Assert.True(float.IsPositiveInfinity(hit.Distance));
        Assert.True(float.IsPositiveInfinity(hit.Position.X));
    }

    [Fact]
    public void SamplePosition_WithoutAMesh_Fails()
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        // A floor without a build is not enough, and below a cleared mesh fails in the same way.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 10f));
        NavMesh.Build();
        NavMesh.Clear();
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 10f));
    }

    [Fact]
    public void Build_FollowsTheFloorsTransform()
    {
        var floor = NavWorld.Floor(new Vector3(100f, 0f, 0f), new Vector2(10f, 4f));
        floor.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f);
        floor.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        NavMesh.Build();
        // turned a quarter: 4 deep becomes 4 wide along X, 10 x 2 long becomes 20 along Z
        Assert.True(NavMesh.SamplePosition(new Vector3(100f, 0f, 9.5f), out var inside, 1f));
        Assert.Equal(0f, inside.Distance, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(105f, 0f, 0f), out var beside, 10f));
        // The strip is centred on X = 100 and 4 wide after the turn, so its edge lies at 102.
        Assert.Equal(102f, beside.Position.X, 3);
    }

    [Fact]
    public void Build_InactiveOrNonCarvingObstacles_LeaveNoHole()
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        // Three obstacles, each left out for a reason of its own: not carving, disabled, too high
        // up.
        NavWorld.Obstacle(Vector3.Zero, new Vector3(4f, 2f, 4f)).Carve = false;
        NavWorld.Obstacle(new Vector3(6f, 0f, 0f), new Vector3(2f, 2f, 2f)).Enabled = false;
        NavWorld.Obstacle(new Vector3(-6f, 5f, 0f), new Vector3(2f, 2f, 2f)); // hangs above head height
        NavMesh.Build();
        foreach (var x in new[] { 0f, 6f, -6f })
        {
            Assert.True(NavMesh.SamplePosition(new Vector3(x, 0f, 0f), out var hit, 1f));
            // A hole here would have its edge at least 1 unit from the sampled centre, so a
            // distance of 0 proves that the floor was left whole.
            Assert.Equal(0f, hit.Distance, 3);
        }
    }

    [Fact]
    public void Build_FloorsAtDifferentHeights_AreSeparateRegions()
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(10f, 10f));
        NavWorld.Floor(new Vector3(0f, 3f, 0f), new Vector2(10f, 10f));
        NavMesh.Build();
        Assert.Equal(2, NavMesh.Current!.RegionCount);

        // Half a unit under the upper floor and 2.5 above the lower one, so the upper one wins.
        Assert.True(NavMesh.SamplePosition(new Vector3(1f, 2.5f, 1f), out var hit, 10f));
        Assert.Equal(3f, hit.Position.Y);

        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, -4f), new Vector3(4f, 3f, 4f), path));
        // The goal lies on the other floor, which cannot be reached. The call still returns true,
        // with a path to the point of the start's own region nearest the goal, here right below
        // it.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        NavWorld.AssertNear(new Vector3(4f, 0f, 4f), path.Corners[^1]);
    }

    [Fact]
    public void SamplePosition_OnAClutteredFloor_AgreesWithAScanOfEveryTriangle()
    {
        // The fixed seed repeats the same layout and points, so a failure can be run again.
        var random = new Random(5);
        NavWorld.Floor(Vector3.Zero, new Vector2(60f, 60f));
        NavWorld.Floor(new Vector3(10f, 4f, 0f), new Vector2(10f, 30f));
        NavWorld.Obstacle(new Vector3(-5f, 0f, 5f), new Vector3(26f, 2f, 26f)); // its middle is many cells from any edge
        for (int i = 0; i < 40; i++)
        {
            // Centres fall within 27 of the middle and sides measure 1 to 5, so obstacles overlap
            // one another and some reach close to the floor's edge at 30.
            var obstacle = NavWorld.Obstacle(new Vector3(random.NextSingle() * 54f - 27f, 0f, random.NextSingle() * 54f - 27f),
                new Vector3(1f + 4f * random.NextSingle(), 2f, 1f + 4f * random.NextSingle()));
            obstacle.Transform.Rotation = Angles.FromEuler(0f, 360f * random.NextSingle(), 0f);
        }
        NavMesh.Build();
        for (int i = 0; i < 500; i++)
        {
            // Spread up to 15 units past the floor on each side and from 1 below it to 5 above, so
            // points fall outside, in holes, and between or over the two floors.
            var point = new Vector3(random.NextSingle() * 90f - 45f, random.NextSingle() * 6f - 1f, random.NextSingle() * 90f - 45f);
            float expected = float.PositiveInfinity;
            foreach (var t in NavMesh.Triangles)
            {
                // Floors here are level, so the nearest point in the flat plane is also the
                // nearest in space once it is given the triangle's height. Flat drops the height,
                // which is why Y of the flat point goes back in as Z.
                var q = NavMeshData.ClosestOnTriangle(NavMeshData.Flat(point), NavMeshData.Flat(t.A), NavMeshData.Flat(t.B), NavMeshData.Flat(t.C));
                expected = MathF.Min(expected, Vector3.Distance(point, new Vector3(q.X, t.A.Y, q.Y)));
            }
            Assert.True(NavMesh.SamplePosition(point, out var hit, 100f));
            Assert.Equal(expected, hit.Distance, 3);
        }
    }

    [Fact]
    public void Build_TurnsObstacleFootprintsWithTheirYaw()
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        var wall = NavWorld.Obstacle(Vector3.Zero, new Vector3(4f, 2f, 1f));
        wall.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f); // now 1 wide along X, 4 long along Z
        // Radius 0 keeps the footprint at its exact size, so the turned wall's side is at X = 0.5.
        NavMesh.Build(0f);

        // Inside the wall only if it was turned: unturned it reaches just 0.5 along Z, and this
        // point would be open floor.
        Assert.True(NavMesh.SamplePosition(new Vector3(0.3f, 0f, 1.5f), out var edge, 5f));
        NavWorld.AssertNear(new Vector3(0.5f, 0f, 1.5f), edge.Position);
        // The opposite case: an unturned wall would reach X = 2 and cover this point.
        Assert.True(NavMesh.SamplePosition(new Vector3(1.8f, 0f, 0f), out var open, 5f));
        Assert.Equal(0f, open.Distance, 3);
    }

    [Fact]
    public void Build_OverlappingFloors_JoinIntoOneWalkableShape()
    {
        // an L: a corridor along X and one along Z, overlapping at the corner
        NavWorld.Floor(new Vector3(5f, 0f, 0f), new Vector2(12f, 2f));
        NavWorld.Floor(new Vector3(0f, 0f, 5f), new Vector2(2f, 12f));
        NavMesh.Build(0f);
        // The corridors share the square from -1 to 1 on both axes; joined there they count as one
        // region, and the path below can cross from one to the other.
        Assert.Equal(1, NavMesh.Current!.RegionCount);

        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Start, one bend and end.
        Assert.Equal(3, path.Corners.Count);
        NavWorld.AssertNear(new Vector3(1f, 0f, 1f), path.Corners[1]); // hugs the inner corner
    }
}
