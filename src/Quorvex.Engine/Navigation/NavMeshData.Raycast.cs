/*
 * Follows a straight ground line across the mesh for NavMesh.Raycast. FindNearest first moves the
 * start onto the mesh; each step then finds the edge through which the line leaves the triangle
 * and goes on to the neighbour there. The target's height is ignored, and distances are measured
 * from the moved start.
 */
namespace Quorvex.Engine;

public sealed partial class NavMeshData
{
    /// <summary>Walks triangle to triangle along the ground segment; stops at the first edge with no neighbour.</summary>
    internal bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit)
    {
        int t = FindNearest(from, float.PositiveInfinity, out var start);
        if (t < 0)
        {
            hit = NavMeshHit.None;
            return false;
        }
        var a = Flat(start);
        var end = Flat(to);
        var d = end - a;
        // Bounds the walk in case rounding sends it back and forth between triangles.
        for (int guard = 0; guard <= TriangleCount; guard++)
        {
            if (Contains(t, end))
                break;
            float exit = float.PositiveInfinity;
            int exitEdge = -1;
            for (int e = 0; e < 3; e++)
            {
                var p = Flat(Vertex(t, e));
                var edge = Flat(Vertex(t, (e + 1) % 3)) - p;
                float outward = Cross2(edge, d);
                if (outward >= 0f)
                    continue; // heading inwards across this edge's line
                // The fraction of d at which the edge's line is met; the smallest is the way out.
                // From (1, 1) with d = (4, 0), the edge from (4, 0) to (0, 4) gives -8 / -16 =
                // 0.5, the point (3, 1).
                float s = Cross2(edge, p - a) / outward;
                if (s < exit)
                {
                    exit = s;
                    exitEdge = e;
                }
            }
            if (exitEdge < 0 || exit >= 1f)
                break;
            int next = Neighbour(t, exitEdge);
            if (next < 0)
            {
                // A start lying on an edge can give a slightly negative fraction through rounding.
                var point = a + d * MathF.Max(0f, exit);
                var position = new Vector3(point.X, _centres[t].Y, point.Y);
                hit = new NavMeshHit { Position = position, Distance = Vector3.Distance(start, position), Hit = true };
                return true;
            }
            t = next;
        }
        var reached = new Vector3(end.X, _centres[t].Y, end.Y);
        hit = new NavMeshHit { Position = reached, Distance = Vector3.Distance(start, reached), Hit = false };
        return false;
    }

    private static float Cross2(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
