/*
 * Checks path finding and straight-line casts over a room with a square hole from -2.5 to 2.5 in
 * its middle. The constructor builds floor, block and mesh before each test; a test then has
 * CalculatePath fill the path object, and reads its status, corners and length. Raycast is checked
 * on the same mesh and answers through its hit instead.
 */
namespace Quorvex.Engine.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavPathTests : EngineTest
{
    /// <summary>
    /// Filled in by CalculatePath. The test runner makes a new instance of the class for each test,
    /// so no corners carry over.
    /// </summary>
    private readonly NavPath _path = new();

    public NavPathTests()
    {
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        NavWorld.Obstacle(Vector3.Zero, new Vector3(4f, 2f, 4f));
        NavMesh.Build(0.5f);
    }

    [Fact]
    public void CalculatePath_AroundAnObstacle_BendsAtTheFootprintCorners()
    {
        Assert.True(NavMesh.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f), _path));
        Assert.Equal(NavPathStatus.Complete, _path.Status);
        Assert.Equal(4, _path.Corners.Count);
        NavWorld.AssertNear(new Vector3(-6f, 0f, 0f), _path.Corners[0]);
        NavWorld.AssertNear(new Vector3(6f, 0f, 0f), _path.Corners[^1]);
        // Only the two bends between start and end. Going round either side is equally long, so
        // the signs of X and Z are left open.
        for (int i = 1; i < 3; i++)
        {
            Assert.Equal(2.5f, MathF.Abs(_path.Corners[i].X), 3);
            Assert.Equal(2.5f, MathF.Abs(_path.Corners[i].Z), 3);
        }
        // the shortest way round: two diagonals to the hole's corners and its side between them
        float expected = 2f * MathF.Sqrt(3.5f * 3.5f + 2.5f * 2.5f) + 5f;
        // 3.5 is 6 - 2.5, so each diagonal is about 4.30 and the whole path about 13.60.
        Assert.Equal(expected, _path.Length, 2);
    }

    [Theory]
    [InlineData(-6f, -7f, 6f, 5f)]
    [InlineData(-9f, 0.5f, 9f, -0.5f)]
    [InlineData(0f, -8f, 0.3f, 8f)]
    [InlineData(-3f, -3f, 3f, 3f)]
    public void CalculatePath_NeverCutsThroughTheFootprint(float fromX, float fromZ, float toX, float toZ)
    {
        Assert.True(NavMesh.CalculatePath(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 0f, toZ), _path));
        Assert.Equal(NavPathStatus.Complete, _path.Status);
        for (int i = 1; i < _path.Corners.Count; i++)
        {
            // 51 points on each leg. InsideHole is strict by a small margin, so a leg may run
            // along the hole's edge.
            for (int s = 0; s <= 50; s++)
                Assert.False(NavWorld.InsideHole(Vector3.Lerp(_path.Corners[i - 1], _path.Corners[i], s / 50f), 2.5f));
        }
    }

    [Fact]
    public void CalculatePath_InTheOpen_IsAStraightLine()
    {
        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, -6f), _path));
        Assert.Equal(2, _path.Corners.Count);
        NavWorld.AssertNear(new Vector3(8f, 0f, -6f), _path.Corners[1]);
    }

    [Fact]
    public void CalculatePath_ToAPointOffTheMesh_EndsAtItsNearestPoint()
    {
        Assert.True(NavMesh.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(30f, 0f, 3f), _path));
        // Complete although the goal is 20 units off the floor: the goal is first moved to the
        // mesh, and that point is reached.
        Assert.Equal(NavPathStatus.Complete, _path.Status);
        NavWorld.AssertNear(new Vector3(10f, 0f, 3f), _path.Corners[^1]);
    }

    [Fact]
    public void CalculatePath_WithoutAMesh_IsInvalid()
    {
        NavMesh.Clear();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, _path));
        Assert.Equal(NavPathStatus.Invalid, _path.Status);
        Assert.Empty(_path.Corners);
    }

    [Fact]
    public void Raycast_StopsAtTheFootprintEdge_AndPassesInTheOpen()
    {
        // True means blocked. The ray meets the hole's side at X = -2.5, 3.5 units from its start.
        Assert.True(NavMesh.Raycast(new Vector3(-6f, 0f, 0.7f), new Vector3(6f, 0f, 0.7f), out var blocked));
        Assert.Equal(-2.5f, blocked.Position.X, 3);
        Assert.Equal(0.7f, blocked.Position.Z, 3);
        Assert.Equal(3.5f, blocked.Distance, 3);

        // The line stays between Z = 4 and Z = 3, clear of the hole, and the hit then holds the
        // end point.
        Assert.False(NavMesh.Raycast(new Vector3(-6f, 0f, 4f), new Vector3(6f, 0f, 3f), out var clear));
        NavWorld.AssertNear(new Vector3(6f, 0f, 3f), clear.Position);
    }
}
