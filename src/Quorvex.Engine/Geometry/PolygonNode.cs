namespace Quorvex.Engine;

/// <summary>
/// One outline of a <see cref="PolygonTree"/>: an outer boundary (or a hole) with the outlines nested
/// directly inside it. Outer boundaries turn counter-clockwise in (x, y), holes clockwise.
/// </summary>
public sealed class PolygonNode
{
    internal PolygonNode(Vector2[] contour, bool isHole, List<PolygonNode> children)
    {
        Contour = contour;
        IsHole = isHole;
        Children = children;
    }

    /// <summary>The corners, in boundary order, without repeating the first.</summary>
    public IReadOnlyList<Vector2> Contour { get; }

    public bool IsHole { get; }

    /// <summary>Holes of an outer boundary, or islands inside a hole.</summary>
    public IReadOnlyList<PolygonNode> Children { get; }

    /// <summary>The area of the contour alone (positive; holes are not taken off).</summary>
    public double Area => Math.Abs(Polygons.SignedArea(Contour));
}
