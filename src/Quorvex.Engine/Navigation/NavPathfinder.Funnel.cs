namespace Quorvex.Engine;

internal sealed partial class NavPathfinder
{
    private Vector3[] _left = new Vector3[64];
    private Vector3[] _right = new Vector3[64];

    /// <summary>
    /// String-pulling: a funnel from the apex through the crossed edges narrows until one side crosses the
    /// other; the side it crossed becomes a corner and the new apex.
    /// </summary>
    private void Funnel(Vector3 startPoint, Vector3 goalPoint, NavPath path)
    {
        int count = CollectPortals(startPoint, goalPoint);
        path.Add(startPoint);
        var apex = startPoint;
        var left = _left[0];
        var right = _right[0];
        int leftIndex = 0;
        int rightIndex = 0;
        for (int i = 1; i < count; i++)
        {
            var a = NavMeshData.Flat(apex);
            var l = _left[i];
            var r = _right[i];

            if (NavMeshData.Cross(a, NavMeshData.Flat(right), NavMeshData.Flat(r)) >= 0f)
            {
                if (Same(apex, right) || NavMeshData.Cross(a, NavMeshData.Flat(left), NavMeshData.Flat(r)) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    path.Add(left);
                    apex = left;
                    rightIndex = leftIndex;
                    right = left;
                    i = leftIndex;
                    continue;
                }
            }

            if (NavMeshData.Cross(a, NavMeshData.Flat(left), NavMeshData.Flat(l)) <= 0f)
            {
                if (Same(apex, left) || NavMeshData.Cross(a, NavMeshData.Flat(right), NavMeshData.Flat(l)) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    path.Add(right);
                    apex = right;
                    leftIndex = rightIndex;
                    left = right;
                    i = rightIndex;
                    continue;
                }
            }
        }
        path.Add(goalPoint);
    }

    /// <summary>The unsmoothed path: through the middle of every crossed edge.</summary>
    private void ThroughMidpoints(Vector3 startPoint, Vector3 goalPoint, NavPath path)
    {
        int count = CollectPortals(startPoint, goalPoint);
        for (int i = 0; i < count; i++)
            path.Add((_left[i] + _right[i]) * 0.5f);
    }

    /// <summary>Fills the edge buffers: the start point, each crossed edge (left and right as walked), the goal point.</summary>
    private int CollectPortals(Vector3 startPoint, Vector3 goalPoint)
    {
        int count = _corridor.Count + 1;
        if (_left.Length < count)
        {
            Array.Resize(ref _left, Math.Max(count, _left.Length * 2));
            Array.Resize(ref _right, _left.Length);
        }
        _left[0] = _right[0] = startPoint;
        for (int i = 0; i + 1 < _corridor.Count; i++)
        {
            int t = _corridor[i];
            int next = _corridor[i + 1];
            int e = 0;
            while (e < 2 && _mesh.Neighbour(t, e) != next)
                e++;
            // triangles turn counter-clockwise, so walking out across edge e its far end is on the left
            _left[i + 1] = _mesh.Vertex(t, (e + 1) % 3);
            _right[i + 1] = _mesh.Vertex(t, e);
        }
        _left[count - 1] = _right[count - 1] = goalPoint;
        return count;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-12f;
}
