using Clipper2Lib;

namespace Quorvex.Engine;

/// <summary>
/// Polygon geometry in the plane, over Clipper2: union and difference into a <see cref="PolygonTree"/>,
/// offsets, areas and triangulation. Clipping runs on an integer grid of <c>scale</c> steps per unit, so a
/// corner comes back within half a step of where it went in; areas and containment are computed from the
/// points themselves. A ground polygon's 2D point (x, y) is the world point (x, z).
/// </summary>
public static partial class Polygons
{
    /// <summary>A hundred-thousandth of a unit: fine enough for game maps, far from overflowing the grid.</summary>
    public const double DefaultScale = 100_000.0;

    [ThreadStatic]
    private static Clipper64? s_clipper;

    /// <summary>Combines the subjects with the clips under the non-zero fill rule (each set on its own).</summary>
    public static PolygonTree Clip(PolygonClip operation, IEnumerable<IReadOnlyList<Vector2>> subjects, IEnumerable<IReadOnlyList<Vector2>> clips, double scale = DefaultScale)
    {
        var tree = ClipPaths(operation, ToPaths(subjects, scale), ToPaths(clips, scale));
        var top = new List<PolygonNode>(tree.Count);
        for (int i = 0; i < tree.Count; i++)
            top.Add(ToNode((PolyPath64)tree[i], scale));
        return new PolygonTree(top);
    }

    public static PolygonTree Union(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b, double scale = DefaultScale)
        => Clip(PolygonClip.Union, [a], [b], scale);

    public static PolygonTree Difference(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> clip, double scale = DefaultScale)
        => Clip(PolygonClip.Difference, [subject], [clip], scale);

    /// <summary>Moves every boundary outwards by <paramref name="delta"/> (inwards when negative); outer boundaries must turn counter-clockwise.</summary>
    public static List<List<Vector2>> Offset(IEnumerable<IReadOnlyList<Vector2>> polygons, float delta, PolygonJoin join = PolygonJoin.Miter, double scale = DefaultScale)
    {
        var result = OffsetPaths(ToPaths(polygons, scale), delta * scale, join);
        var list = new List<List<Vector2>>(result.Count);
        foreach (var path in result)
            list.Add(ToPoints(path, scale));
        return list;
    }

    /// <summary>The shoelace area: positive when the corners turn counter-clockwise in (x, y).</summary>
    public static double SignedArea(IReadOnlyList<Vector2> polygon)
    {
        int n = polygon.Count;
        if (n < 3)
            return 0.0;
        double sum = 0.0;
        var previous = polygon[n - 1];
        for (int i = 0; i < n; i++)
        {
            var p = polygon[i];
            sum += ((double)previous.X * p.Y) - ((double)p.X * previous.Y);
            previous = p;
        }
        return sum * 0.5;
    }

    /// <summary>The area enclosed, whatever the turn; 0 for fewer than three corners.</summary>
    public static double Area(IReadOnlyList<Vector2> polygon) => Math.Abs(SignedArea(polygon));

    /// <summary>Whether the point lies inside the boundary (even-odd; a point on an edge may go either way).</summary>
    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        int n = polygon.Count;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The distance from the point to the nearest edge of the boundary; infinity for an empty one.</summary>
    public static float DistanceToBoundary(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        int n = polygon.Count;
        if (n == 0)
            return float.PositiveInfinity;
        float best = float.PositiveInfinity;
        var previous = polygon[n - 1];
        for (int i = 0; i < n; i++)
        {
            var p = polygon[i];
            var edge = p - previous;
            float length2 = edge.LengthSquared();
            float t = length2 > 0f ? Math.Clamp(Vector2.Dot(point - previous, edge) / length2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.DistanceSquared(point, previous + (edge * t)));
            previous = p;
        }
        return MathF.Sqrt(best);
    }

    /// <summary>Whether a disc overlaps the polygon: its centre inside, or the boundary within its radius.</summary>
    public static bool OverlapsCircle(IReadOnlyList<Vector2> polygon, Vector2 centre, float radius)
        => polygon.Count >= 3 && (Contains(polygon, centre) || DistanceToBoundary(polygon, centre) <= radius);

    internal static PolyTree64 ClipPaths(PolygonClip operation, Paths64 subjects, Paths64 clips)
    {
        // one clipper per thread: cleared, it keeps its pools of vertices and output points for the next clip
        var clipper = s_clipper ??= new Clipper64();
        clipper.Clear();
        clipper.AddSubject(subjects);
        clipper.AddClip(clips);
        var tree = new PolyTree64();
        clipper.Execute(ToClipType(operation), FillRule.NonZero, tree);
        return tree;
    }

    internal static Paths64 OffsetPaths(Paths64 paths, double delta, PolygonJoin join)
    {
        var type = join switch
        {
            PolygonJoin.Round => JoinType.Round,
            PolygonJoin.Square => JoinType.Square,
            _ => JoinType.Miter,
        };
        return Clipper.InflatePaths(paths, delta, type, EndType.Polygon, 2.0, 0.0);
    }

    internal static Point64 ToPoint(Vector2 p, double scale)
        => new((long)Math.Round(p.X * scale, MidpointRounding.ToEven), (long)Math.Round(p.Y * scale, MidpointRounding.ToEven));

    internal static Vector2 FromPoint(Point64 p, double scale) => new((float)(p.X / scale), (float)(p.Y / scale));

    internal static Path64 ToPath(IReadOnlyList<Vector2> points, double scale)
    {
        // by index: a foreach over the interface would box the list's enumerator
        var path = new Path64(points.Count);
        for (int i = 0; i < points.Count; i++)
            path.Add(ToPoint(points[i], scale));
        return path;
    }

    private static Paths64 ToPaths(IEnumerable<IReadOnlyList<Vector2>> polygons, double scale)
    {
        var paths = new Paths64();
        foreach (var polygon in polygons)
        {
            if (polygon.Count >= 3)
                paths.Add(ToPath(polygon, scale));
        }
        return paths;
    }

    private static List<Vector2> ToPoints(Path64 path, double scale)
    {
        var points = new List<Vector2>(path.Count);
        foreach (var p in path)
            points.Add(FromPoint(p, scale));
        return points;
    }

    private static PolygonNode ToNode(PolyPath64 path, double scale)
    {
        var children = new List<PolygonNode>(path.Count);
        for (int i = 0; i < path.Count; i++)
            children.Add(ToNode((PolyPath64)path[i], scale));
        var polygon = path.Polygon ?? [];
        var contour = new Vector2[polygon.Count];
        for (int i = 0; i < contour.Length; i++)
            contour[i] = FromPoint(polygon[i], scale);
        return new PolygonNode(contour, path.IsHole, children);
    }

    private static ClipType ToClipType(PolygonClip operation) => operation switch
    {
        PolygonClip.Union => ClipType.Union,
        PolygonClip.Difference => ClipType.Difference,
        PolygonClip.Intersection => ClipType.Intersection,
        PolygonClip.Xor => ClipType.Xor,
        _ => throw new ArgumentOutOfRangeException(nameof(operation)),
    };
}
