using Clipper2Lib;

namespace Quorvex.Engine;

public static partial class Polygons
{
    // the contour triangulation's grid point to corner index, kept between calls
    [ThreadStatic]
    private static Dictionary<Point64, int>? s_cornerLookup;

    /// <summary>
    /// Splits a simple polygon (either turn) into triangles: corner indices in triples, appended to a cleared
    /// <paramref name="indices"/>, wound the way the renderer draws a ground mesh (a mesh of the points
    /// (x, 0, y) faces up). False, with no indices, when the shape cannot be triangulated (fewer than three
    /// corners, no area, crossing edges); the caller keeps what it had.
    /// </summary>
    public static bool Triangulate(IReadOnlyList<Vector2> contour, List<int> indices, double scale = DefaultScale)
    {
        indices.Clear();
        if (contour.Count < 3)
            return false;
        // cut into ears on reused buffers (no garbage); a shape the ear clipper refuses is left to the clipper's
        // own triangulator, which decides as it always has
        if (EarClipper.Shared.Triangulate(contour, scale, indices))
            return true;
        var path = ToPath(contour, scale);
        // a filled shape needs any cover of its area: the Delaunay pass only reshapes the triangles
        if (Clipper.Triangulate([path], out var triangles, useDelaunay: false) != TriangulateResult.success)
            return false;
        var lookup = s_cornerLookup ??= [];
        lookup.Clear();
        lookup.EnsureCapacity(path.Count);
        for (int i = 0; i < path.Count; i++)
            lookup.TryAdd(path[i], i);
        foreach (var triangle in triangles)
        {
            if (triangle.Count != 3 || Clipper.Area(triangle) == 0)
                continue;
            if (!lookup.TryGetValue(triangle[0], out int a) || !lookup.TryGetValue(triangle[1], out int b) || !lookup.TryGetValue(triangle[2], out int c))
            {
                // the triangulator made a corner of its own: the shape was not simple
                indices.Clear();
                return false;
            }
            AddFacing(indices, a, b, c, Clipper.Area(triangle) > 0, counterClockwise: false);
        }
        return indices.Count > 0;
    }

    /// <summary>
    /// Triangulates outer boundaries with their holes (non-zero), appending the corners to
    /// <paramref name="vertices"/> (one vertex per distinct grid point, so neighbouring triangles share
    /// corners) and the triples to <paramref name="indices"/>. Triangles face up for the renderer, or turn
    /// counter-clockwise in (x, y) when <paramref name="counterClockwise"/> is set. False when it fails; then
    /// nothing is appended.
    /// </summary>
    public static bool Triangulate(IEnumerable<IReadOnlyList<Vector2>> rings, List<Vector2> vertices, List<int> indices, double scale = DefaultScale, bool counterClockwise = false)
    {
        var paths = ToPaths(rings, scale);
        if (paths.Count == 0 || TriangulatePaths(paths, out var triangles) != TriangulateResult.success)
            return false;
        AddTriangles(triangles, scale, vertices, indices, counterClockwise);
        return true;
    }

    internal static TriangulateResult TriangulatePaths(Paths64 paths, out Paths64 triangles)
        => Clipper.Triangulate(paths, out triangles, true);

    /// <summary>Appends triangles, merging equal grid points into one vertex; degenerate triangles are dropped.</summary>
    internal static void AddTriangles(Paths64 triangles, double scale, List<Vector2> vertices, List<int> indices, bool counterClockwise)
    {
        var lookup = new Dictionary<Point64, int>();
        Span<int> corner = stackalloc int[3];
        foreach (var triangle in triangles)
        {
            if (triangle.Count != 3)
                continue;
            double area = Clipper.Area(triangle);
            if (area == 0)
                continue;
            for (int i = 0; i < 3; i++)
            {
                var point = triangle[i];
                if (!lookup.TryGetValue(point, out int index))
                {
                    index = vertices.Count;
                    vertices.Add(FromPoint(point, scale));
                    lookup[point] = index;
                }
                corner[i] = index;
            }
            AddFacing(indices, corner[0], corner[1], corner[2], area > 0, counterClockwise);
        }
    }

    // a counter-clockwise triangle in (x, y) faces down once (x, y) is laid on the ground as (x, z)
    internal static void AddFacing(List<int> indices, int a, int b, int c, bool isCounterClockwise, bool counterClockwise)
    {
        indices.Add(a);
        if (isCounterClockwise == counterClockwise)
        {
            indices.Add(b);
            indices.Add(c);
        }
        else
        {
            indices.Add(c);
            indices.Add(b);
        }
    }
}
