/*
 * Searches from triangle to triangle for a route between two points and turns the resulting chain
 * into path corners. Find snaps both ends to the mesh, Search records in _parent how each triangle
 * was reached, and Find walks that back into _corridor, from which Funnel or ThroughMidpoints
 * writes the path. Entries of _cost and _parent count only where _seen holds the current query
 * number, which spares clearing them between queries. The buffers belong to the instance, so one
 * Find must end before the next begins.
 */
namespace Quorvex.Engine;

/// <summary>
/// A* over the mesh's triangles (costs between centres), then string-pulling through the crossed edges.
/// Its buffers live as long as the mesh, so a query allocates nothing once they have grown.
/// </summary>
internal sealed partial class NavPathfinder
{
    private readonly NavMeshData _mesh;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;   // query number at which the triangle was first reached
    private readonly int[] _closed; // query number at which the triangle was expanded
    private readonly List<int> _corridor = new(64);
    /// <summary>
    /// A binary min-heap in the first _heapCount entries; it can hold a triangle more than once.
    /// </summary>
    private (float Priority, int Triangle)[] _heap;
    private int _heapCount;
    private int _query;

    internal NavPathfinder(NavMeshData mesh)
    {
        _mesh = mesh;
        int count = mesh.TriangleCount;
        _cost = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _heap = new (float, int)[Math.Max(16, count)];
    }

    internal NavPathStatus Find(Vector3 from, Vector3 to, NavPath path, bool smooth)
    {
        path.Clear();
        // Without a distance limit, points far off the mesh still snap to it. An empty mesh gives
        // -1, and the path then stays cleared with status Invalid.
        int start = _mesh.FindNearest(from, float.PositiveInfinity, out var startPoint);
        int goal = _mesh.FindNearest(to, float.PositiveInfinity, out var goalPoint);
        if (start < 0 || goal < 0)
            return NavPathStatus.Invalid;

        int reached = Search(start, goal, goalPoint);
        var status = NavPathStatus.Complete;
        if (reached != goal)
        {
            status = NavPathStatus.Partial;
            // The path must end on the triangle that was reached, so the goal moves to that
            // triangle's closest point.
            var q = NavMeshData.ClosestOnTriangle(NavMeshData.Flat(goalPoint),
                NavMeshData.Flat(_mesh.Vertex(reached, 0)), NavMeshData.Flat(_mesh.Vertex(reached, 1)), NavMeshData.Flat(_mesh.Vertex(reached, 2)));
            goalPoint = new Vector3(q.X, _mesh.Centre(reached).Y, q.Y);
        }

        _corridor.Clear();
        // _parent leads from the end back to the start, hence the reversal below: the portals are
        // read in walking order. When reached is start, the loop adds nothing and the corridor is
        // that one triangle.
        for (int t = reached; t != start; t = _parent[t])
            _corridor.Add(t);
        _corridor.Add(start);
        _corridor.Reverse();

        if (smooth)
            Funnel(startPoint, goalPoint, path);
        else
            ThroughMidpoints(startPoint, goalPoint, path);
        path.Status = status;
        return status;
    }

    /// <summary>Returns the goal, or when it cannot be reached the expanded triangle nearest to the goal point.</summary>
    private int Search(int start, int goal, Vector3 goalPoint)
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _query = 1;
        }
        // No chain of neighbours joins two regions, so an unreachable goal is never popped. The
        // loop then expands the whole region of start and keeps the triangle whose centre is
        // nearest to the goal point.
        bool reachable = _mesh.Region(start) == _mesh.Region(goal);
        int nearest = start;
        float nearestDistance = float.PositiveInfinity;
        _heapCount = 0;
        _seen[start] = _query;
        _cost[start] = 0f;
        _parent[start] = start;
        Push(Vector3.Distance(_mesh.Centre(start), goalPoint), start);
        while (_heapCount > 0)
        {
            int t = Pop();
            // A cheaper route pushes a triangle again and leaves its older entry in the heap; that
            // entry is dropped here when it surfaces.
            if (_closed[t] == _query)
                continue;
            // The cost is final now: the straight-line estimate changes between neighbours by no
            // more than the step between their centres, so a later route cannot be cheaper.
            _closed[t] = _query;
            if (t == goal)
                return goal;
            if (!reachable)
            {
                float distance = Vector3.Distance(_mesh.Centre(t), goalPoint);
                if (distance < nearestDistance)
                {
                    nearestDistance = distance;
                    nearest = t;
                }
            }
            var centre = _mesh.Centre(t);
            for (int e = 0; e < 3; e++)
            {
                int n = _mesh.Neighbour(t, e);
                if (n < 0 || _closed[n] == _query)
                    continue;
                float cost = _cost[t] + Vector3.Distance(centre, _mesh.Centre(n));
                if (_seen[n] == _query && cost >= _cost[n])
                    continue;
                _seen[n] = _query;
                _cost[n] = cost;
                _parent[n] = t;
                Push(cost + Vector3.Distance(_mesh.Centre(n), goalPoint), n);
            }
        }
        return nearest;
    }

    private void Push(float priority, int triangle)
    {
        if (_heapCount == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        int i = _heapCount++;
        // Larger parents slide down into the hole until the new entry fits, which saves swapping.
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (_heap[up].Priority <= priority)
                break;
            _heap[i] = _heap[up];
            i = up;
        }
        _heap[i] = (priority, triangle);
    }

    /// <summary>
    /// Needs at least one entry. The last entry sinks from the root while the smaller child moves
    /// up: priorities 1, 3, 2, 5 give back the triangle of 1 and leave 2, 3, 5.
    /// </summary>
    private int Pop()
    {
        int top = _heap[0].Triangle;
        var last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _heap[child + 1].Priority < _heap[child].Priority)
                child++;
            if (_heap[child].Priority >= last.Priority)
                break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0)
            _heap[i] = last;
        return top;
    }
}
