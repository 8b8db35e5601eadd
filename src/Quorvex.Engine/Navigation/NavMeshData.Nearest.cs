/*
 * Finds the point of the mesh nearest to a given one, and holds the plane geometry that the
 * raycast and the pathfinder also use. FindNearest visits grid cells in square rings around the
 * source's cell; TestCell measures the triangles of one cell and tightens the best distance, which
 * in turn ends the ring loop sooner. Triangles are flat, so the geometry runs in X and Z and the
 * height comes from the triangle's centre. A search writes the shared stamps in _tested, so one
 * must finish before the next starts.
 */
namespace Quorvex.Engine;

public sealed partial class NavMeshData
{
    /// <summary>The triangle and point on the mesh nearest to a point, or -1 when none lies within the distance.</summary>
    internal int FindNearest(Vector3 source, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        if (_bounds.Length == 0)
            return -1;
        // Zero marks a triangle that was never measured, so numbering restarts at 1 once the
        // stamps are cleared.
        if (++_nearestQuery == int.MaxValue)
        {
            Array.Clear(_tested);
            _nearestQuery = 1;
        }
        int best = -1;
        float bestSq = maxDistance * maxDistance;
        var p = new Vector2(source.X, source.Z);
        int column = Column(p.X);
        int row = Row(p.Y);
        int rings = Math.Max(_columns, _rows);
        // the nearest point lies in a cell its triangle overlaps, and cells of ring r are at least r - 1 cells away
        for (int ring = 0; ring < rings; ring++)
        {
            float reach = (ring - 1) * _cellSize;
            // bestSq starts as the squared limit and so bounds the search before any hit: with
            // cells of 2 and a limit of 3, ring 3 has a reach of 4, and 16 > 9 ends the loop.
            if (ring > 1 && reach * reach > bestSq)
                break;
            for (int z = row - ring; z <= row + ring; z++)
            {
                if (z < 0 || z >= _rows)
                    continue;
                bool edgeRow = z == row - ring || z == row + ring;
                // Rows between the outer two visit just the ring's end columns: ring 2 steps by 4,
                // from column - 2 to column + 2.
                for (int x = column - ring; x <= column + ring; x += edgeRow ? 1 : 2 * Math.Max(ring, 1))
                {
                    if (x >= 0 && x < _columns)
                        TestCell(z * _columns + x, source, p, ref best, ref bestSq, ref nearest);
                }
            }
        }
        return best;
    }

    private void TestCell(int cell, Vector3 source, Vector2 p, ref int best, ref float bestSq, ref Vector3 nearest)
    {
        for (int i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            int t = _cellTriangles[i];
            if (_tested[t] == _nearestQuery)
                continue;
            _tested[t] = _nearestQuery;
            var b = _bounds[t];
            float dx = MathF.Max(0f, MathF.Max(b.X - p.X, p.X - b.Z));
            float dz = MathF.Max(0f, MathF.Max(b.Y - p.Y, p.Y - b.W));
            float dy = source.Y - _centres[t].Y;
            // The bounding box is never farther away than the triangle inside it, so this skips
            // the costlier test without losing a nearer point.
            if (dx * dx + dz * dz + dy * dy > bestSq)
                continue;
            var q = ClosestOnTriangle(p, Flat(Vertex(t, 0)), Flat(Vertex(t, 1)), Flat(Vertex(t, 2)));
            var candidate = new Vector3(q.X, _centres[t].Y, q.Y);
            float sq = Vector3.DistanceSquared(candidate, source);
            // Equality counts, so a point exactly at the limit is accepted.
            if (sq <= bestSq)
            {
                bestSq = sq;
                best = t;
                nearest = candidate;
            }
        }
    }

    /// <summary>Whether a ground point lies inside a triangle (edges included).</summary>
    internal bool Contains(int triangle, Vector2 p)
    {
        var a = Flat(Vertex(triangle, 0));
        var b = Flat(Vertex(triangle, 1));
        var c = Flat(Vertex(triangle, 2));
        // Measured in twice the area: along an edge 10 long, p may lie about 1e-6 outside.
        const float slack = -1e-5f;
        return Cross(a, b, p) >= slack && Cross(b, c, p) >= slack && Cross(c, a, p) >= slack;
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Twice the signed area of a, b, c: positive when c lies left of a→b.</summary>
    internal static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>The nearest point of a triangle to p, by the triangle's Voronoi regions.</summary>
    internal static Vector2 ClosestOnTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector2.Dot(ab, ap);
        float d2 = Vector2.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector2.Dot(ab, bp);
        float d4 = Vector2.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        // With a = (0, 0), b = (4, 0), c = (0, 4) and p = (2, -1), d1 = 8, d3 = -8 and vc = -64,
        // so p lies beyond edge ab and the result is a + ab * (8 / 16) = (2, 0).
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector2.Dot(ab, cp);
        float d6 = Vector2.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Corners and edges are ruled out by now, so p is inside, and va, vb and vc over their sum
        // are its weights on a, b and c.
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
