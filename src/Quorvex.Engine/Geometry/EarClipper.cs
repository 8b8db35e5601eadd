namespace Quorvex.Engine;

/// <summary>
/// Splits a simple polygon into triangles by cutting off ears, on the same integer grid as the clipper, with exact
/// integer turn tests and buffers kept between calls, so triangulating an outline allocates nothing once the
/// buffers have grown to its size. It refuses (false) shapes it cannot prove simple: edges that cross or touch,
/// a corner visited twice, a boundary doubling back; and coordinates too large for its arithmetic.
/// </summary>
internal sealed class EarClipper
{
    // grid points as large as this keep every turn test within a long: differences < 2^30, products < 2^60
    private const long Limit = 1L << 29;

    [ThreadStatic]
    private static EarClipper? s_shared;

    private long[] _x = [];
    private long[] _y = [];
    private int[] _corner = [];
    private int[] _prev = [];
    private int[] _next = [];

    /// <summary>The calling thread's clipper.</summary>
    public static EarClipper Shared => s_shared ??= new EarClipper();

    /// <summary>
    /// Appends to a cleared <paramref name="indices"/> the triangles of <paramref name="contour"/>, as indices into
    /// it (a repeated point by its first index), wound as a ground mesh faces up. False, with
    /// <paramref name="indices"/> cleared, when the shape is refused or has no area.
    /// </summary>
    public bool Triangulate(IReadOnlyList<Vector2> contour, double scale, List<int> indices)
    {
        indices.Clear();
        int n = Load(contour, scale);
        if (n < 3 || !IsSimple(n))
            return false;
        for (int i = 0; i < n; i++)
        {
            _prev[i] = i == 0 ? n - 1 : i - 1;
            _next[i] = i == n - 1 ? 0 : i + 1;
        }
        // ears are cut from the shape as if it turned counter-clockwise: a clockwise one has its turns negated
        long sign = Turn(n);
        if (sign == 0)
            return false;
        int left = n, v = 0, tried = 0;
        while (left > 3)
        {
            int p = _prev[v], q = _next[v];
            long turn = sign * Cross(p, v, q);
            if (turn == 0)
            {
                // a straight corner (or a spike folded flat) adds no triangle: it leaves the ring
                if (Dot(p, v, q) > 0)
                {
                    indices.Clear();
                    return false;
                }
                Remove(v);
                left--;
                v = p;
                tried = 0;
                continue;
            }
            if (turn > 0 && IsEar(p, v, q, sign))
            {
                Polygons.AddFacing(indices, _corner[p], _corner[v], _corner[q], sign > 0, counterClockwise: false);
                Remove(v);
                left--;
                v = p;
                tried = 0;
                continue;
            }
            v = q;
            if (++tried > left)
            {
                // no ear left: only a shape this clipper misjudged gets here
                indices.Clear();
                return false;
            }
        }
        int a = _prev[v], c = _next[v];
        long last = sign * Cross(a, v, c);
        if (last > 0)
            Polygons.AddFacing(indices, _corner[a], _corner[v], _corner[c], sign > 0, counterClockwise: false);
        else if (last < 0 || Dot(a, v, c) > 0)
        {
            indices.Clear();
            return false;
        }
        return indices.Count > 0;
    }

    /// <summary>Reads the contour onto the grid, dropping repeated consecutive points; 0 when a point is too far out.</summary>
    private int Load(IReadOnlyList<Vector2> contour, double scale)
    {
        int count = contour.Count;
        if (_x.Length < count)
        {
            int size = Math.Max(count, _x.Length * 2);
            _x = new long[size];
            _y = new long[size];
            _corner = new int[size];
            _prev = new int[size];
            _next = new int[size];
        }
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var point = Polygons.ToPoint(contour[i], scale);
            if (Math.Abs(point.X) >= Limit || Math.Abs(point.Y) >= Limit)
                return 0;
            if (n > 0 && point.X == _x[n - 1] && point.Y == _y[n - 1])
                continue;
            _x[n] = point.X;
            _y[n] = point.Y;
            _corner[n] = i;
            n++;
        }
        // the closing point repeating the first
        while (n > 1 && _x[n - 1] == _x[0] && _y[n - 1] == _y[0])
            n--;
        return n;
    }

    /// <summary>No two edges meet except neighbours at their shared corner, and no corner repeats.</summary>
    private bool IsSimple(int n)
    {
        for (int i = 0; i < n; i++)
        {
            int i2 = i == n - 1 ? 0 : i + 1;
            long minX = Math.Min(_x[i], _x[i2]), maxX = Math.Max(_x[i], _x[i2]);
            long minY = Math.Min(_y[i], _y[i2]), maxY = Math.Max(_y[i], _y[i2]);
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                    continue;
                int j2 = j == n - 1 ? 0 : j + 1;
                if (Math.Max(_x[j], _x[j2]) < minX || Math.Min(_x[j], _x[j2]) > maxX
                    || Math.Max(_y[j], _y[j2]) < minY || Math.Min(_y[j], _y[j2]) > maxY)
                    continue;
                if (SegmentsMeet(i, i2, j, j2))
                    return false;
            }
        }
        return true;
    }

    private bool SegmentsMeet(int a, int b, int c, int d)
    {
        long d1 = Cross(a, b, c), d2 = Cross(a, b, d), d3 = Cross(c, d, a), d4 = Cross(c, d, b);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        return (d1 == 0 && OnSegment(a, b, c)) || (d2 == 0 && OnSegment(a, b, d))
            || (d3 == 0 && OnSegment(c, d, a)) || (d4 == 0 && OnSegment(c, d, b));
    }

    // a point known to be on the line through a and b lies within the segment's box
    private bool OnSegment(int a, int b, int p)
        => Math.Min(_x[a], _x[b]) <= _x[p] && _x[p] <= Math.Max(_x[a], _x[b])
        && Math.Min(_y[a], _y[b]) <= _y[p] && _y[p] <= Math.Max(_y[a], _y[b]);

    /// <summary>No corner left in the ring lies inside the triangle or on it (only a reflex corner can).</summary>
    private bool IsEar(int p, int v, int q, long sign)
    {
        for (int r = _next[q]; r != p; r = _next[r])
        {
            if (sign * Cross(_prev[r], r, _next[r]) > 0)
                continue;
            if (sign * Cross(p, v, r) >= 0 && sign * Cross(v, q, r) >= 0 && sign * Cross(q, p, r) >= 0)
                return false;
        }
        return true;
    }

    private void Remove(int v)
    {
        int p = _prev[v], q = _next[v];
        _next[p] = q;
        _prev[q] = p;
    }

    /// <summary>1 when the ring turns counter-clockwise, -1 clockwise, 0 when it has no area.</summary>
    private long Turn(int n)
    {
        // the shoelace in 128 bits: the sum of n products may pass a long's range
        Int128 sum = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i == n - 1 ? 0 : i + 1;
            sum += ((Int128)_x[i] * _y[j]) - ((Int128)_x[j] * _y[i]);
        }
        return sum > 0 ? 1 : sum < 0 ? -1 : 0;
    }

    // twice the signed area of the triangle a, b, c: positive when it turns counter-clockwise
    private long Cross(int a, int b, int c)
        => ((_x[b] - _x[a]) * (_y[c] - _y[a])) - ((_y[b] - _y[a]) * (_x[c] - _x[a]));

    // positive when going a → b → c doubles back at b
    private long Dot(int a, int b, int c)
        => ((_x[a] - _x[b]) * (_x[c] - _x[b])) + ((_y[a] - _y[b]) * (_y[c] - _y[b]));
}
