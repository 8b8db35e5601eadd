using Clipper2Lib;

namespace Quorvex.Engine;

/// <summary>
/// Turns floors and obstacle footprints into a navigation mesh: per floor height, the union of the floor
/// rectangles minus the footprints inflated by the agent radius, through the engine's <see cref="Polygons"/>.
/// </summary>
internal static class NavMeshBuilder
{
    /// <summary>Clipper works on integers: a millimetre grid.</summary>
    private const double Scale = 1000.0;

    /// <summary>Floors closer in height than this are one surface.</summary>
    private const float HeightTolerance = 0.01f;

    /// <summary>An obstacle carves a floor when its box reaches into this band above the floor.</summary>
    private const float ClearanceHeight = 2f;

    internal static NavMeshData Build(IReadOnlyList<NavMeshFloor> floors, IReadOnlyList<NavMeshObstacle> obstacles, float agentRadius)
    {
        var footprints = new List<(Path64 Path, float Bottom, float Top)>(obstacles.Count);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector3> floorCorners = stackalloc Vector3[4];
        foreach (var obstacle in obstacles)
        {
            obstacle.GetFootprint(corners, out float bottom, out float top);
            footprints.Add((ToPath(corners), bottom, top));
        }

        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (height, group) in GroupByHeight(floors))
        {
            var walkable = new Paths64(group.Count);
            foreach (var floor in group)
            {
                floor.GetCorners(floorCorners);
                for (int i = 0; i < 4; i++)
                    corners[i] = new Vector2(floorCorners[i].X, floorCorners[i].Z);
                walkable.Add(ToPath(corners));
            }

            var blocked = new Paths64();
            foreach (var (path, bottom, top) in footprints)
            {
                if (top > height - HeightTolerance && bottom < height + ClearanceHeight)
                    blocked.Add(path);
            }
            if (blocked.Count > 0 && agentRadius > 0f)
                blocked = Polygons.OffsetPaths(blocked, agentRadius * Scale, PolygonJoin.Miter);

            var area = Clipper.PolyTreeToPaths64(Polygons.ClipPaths(PolygonClip.Difference, walkable, blocked));
            if (area.Count == 0)
                continue;
            var result = Polygons.TriangulatePaths(area, out var triangles);
            if (result != TriangulateResult.success)
            {
                Log.Warning($"NavMesh: triangulating the floor at height {height:0.##} failed ({result}).");
                continue;
            }
            AddTriangles(triangles, height, vertices, indices);
        }
        return new NavMeshData([.. vertices], [.. indices], agentRadius);
    }

    private static List<(float Height, List<NavMeshFloor> Floors)> GroupByHeight(IReadOnlyList<NavMeshFloor> floors)
    {
        var groups = new List<(float Height, List<NavMeshFloor> Floors)>();
        foreach (var floor in floors)
        {
            float height = floor.Height;
            int found = groups.FindIndex(g => MathF.Abs(g.Height - height) < HeightTolerance);
            if (found < 0)
                groups.Add((height, [floor]));
            else
                groups[found].Floors.Add(floor);
        }
        return groups;
    }

    /// <summary>A counter-clockwise integer path: NonZero filling would cancel overlapping shapes of opposite turn.</summary>
    private static Path64 ToPath(ReadOnlySpan<Vector2> corners)
    {
        var path = new Path64(corners.Length);
        foreach (var c in corners)
            path.Add(Polygons.ToPoint(c, Scale));
        if (Clipper.Area(path) < 0)
            path.Reverse();
        return path;
    }

    // shared corners must become shared indices: that is how neighbours are found
    private static void AddTriangles(Paths64 triangles, float height, List<Vector3> vertices, List<int> indices)
    {
        var flat = new List<Vector2>();
        int first = vertices.Count, start = indices.Count;
        Polygons.AddTriangles(triangles, Scale, flat, indices, counterClockwise: true);
        for (int i = start; i < indices.Count; i++)
            indices[i] += first;
        foreach (var p in flat)
            vertices.Add(new Vector3(p.X, height, p.Y));
    }
}
