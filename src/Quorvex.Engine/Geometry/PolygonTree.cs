namespace Quorvex.Engine;

/// <summary>The result of a clip: the separate outer boundaries, each with its holes and islands nested below it.</summary>
public sealed class PolygonTree
{
    internal PolygonTree(List<PolygonNode> polygons) => Polygons = polygons;

    /// <summary>The top-level outer boundaries, in the clipper's order.</summary>
    public IReadOnlyList<PolygonNode> Polygons { get; }

    public int Count => Polygons.Count;

    public bool IsEmpty => Polygons.Count == 0;

    /// <summary>The top-level boundary with the most corners (the first of equals); null when empty.</summary>
    public PolygonNode? MostCorners() => Best(n => n.Contour.Count);

    /// <summary>The top-level boundary enclosing the largest area (the first of equals); null when empty.</summary>
    public PolygonNode? Largest() => Best(n => n.Area);

    private PolygonNode? Best(Func<PolygonNode, double> measure)
    {
        PolygonNode? best = null;
        double bestValue = double.NegativeInfinity;
        foreach (var node in Polygons)
        {
            double value = measure(node);
            if (value > bestValue)
            {
                best = node;
                bestValue = value;
            }
        }
        return best;
    }
}
