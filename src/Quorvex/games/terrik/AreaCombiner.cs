/// <summary>Union and difference of two territory outlines, through the engine's polygons on a 1/100 000 grid.</summary>
public static class AreaCombiner
{
    public const double Scale = 100_000.0;

    /// <summary>
    /// Combines outline A (placed at <paramref name="positionOfA"/>) with outline B: the ground points (x, z)
    /// are clipped and the largest resulting piece comes back as (x, 0, z); empty when nothing is left.
    /// Holes and further pieces are dropped.
    /// </summary>
    public static List<Vector3> PolygonInteraction(PolygonClip clipType, IReadOnlyList<Vector3> verticesOfA, Vector3 positionOfA, IReadOnlyList<Vector3> verticesOfB, Vector3 positionOfB)
    {
        var tree = Polygons.Clip(clipType, [Flat(verticesOfA, positionOfA)], [Flat(verticesOfB, positionOfB)], Scale);
        // a cut that splits a territory leaves its owner the larger piece, not the one with more corners
        var piece = tree.Largest();
        var result = new List<Vector3>(piece?.Contour.Count ?? 0);
        if (piece is not null)
        {
            foreach (var p in piece.Contour)
                result.Add(new Vector3(p.X, 0f, p.Y));
        }
        return result;
    }

    /// <summary>The ground points (x, z) of an outline, into <paramref name="points"/> (cleared first): for a measure or a triangulation that keeps none of them.</summary>
    public static List<Vector2> FlatInto(List<Vector2> points, IReadOnlyList<Vector3> vertices)
    {
        points.Clear();
        for (int i = 0; i < vertices.Count; i++)
            points.Add(new Vector2(vertices[i].X, vertices[i].Z));
        return points;
    }

    /// <summary>The ground points (x, z) of an outline moved by <paramref name="offset"/>.</summary>
    public static Vector2[] Flat(IReadOnlyList<Vector3> vertices, Vector3 offset)
    {
        var points = new Vector2[vertices.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(vertices[i].X + offset.X, vertices[i].Z + offset.Z);
        return points;
    }
}
