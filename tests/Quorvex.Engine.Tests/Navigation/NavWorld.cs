/*
 * Places floors and obstacles and compares points for the navigation tests. Nothing here builds
 * the mesh: a caller finishes placing, turning and switching the returned components, then calls
 * NavMesh.Build.
 */
namespace Quorvex.Engine.Tests.Navigation;

/// <summary>Small builders for navigation scenes.</summary>
internal static class NavWorld
{
    public static NavMeshFloor Floor(Vector3 position, Vector2 size)
    {
        var floor = new SceneObject("floor").AddComponent<NavMeshFloor>(f => f.Size = size);
        floor.Transform.Position = position;
        return floor;
    }

    /// <summary>
    /// Returned so that a caller can still turn it or switch off its carving before the build.
    /// </summary>
    public static NavMeshObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var obstacle = new SceneObject("obstacle").AddComponent<NavMeshObstacle>(o => o.Size = size);
        obstacle.Transform.Position = position;
        return obstacle;
    }

    /// <summary>Whether a ground point lies strictly inside an axis-aligned square hole around the origin.</summary>
    public static bool InsideHole(Vector3 p, float halfSize) => MathF.Abs(p.X) < halfSize - 1e-3f && MathF.Abs(p.Z) < halfSize - 1e-3f;

    /// <summary>
    /// A NaN or infinite point fails too, as its distance is not within the tolerance.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
