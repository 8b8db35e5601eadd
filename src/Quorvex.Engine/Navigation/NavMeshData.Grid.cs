/*
 * Sorts the mesh's triangles into a uniform grid over X and Z, so that FindNearest can measure
 * those close to a point first. The constructor calls BuildGrid once, after the bounds are filled.
 * A triangle is listed in each cell its bounds overlap, so one search can meet it several times;
 * the stamps in _tested let it skip the repeats.
 */
namespace Quorvex.Engine;

public sealed partial class NavMeshData
{
    private Vector2 _gridOrigin;
    private float _cellSize = 1f;
    private int _columns;
    private int _rows;
    private int[] _cellStart = [];     // triangles of cell c are _cellTriangles[_cellStart[c] .. _cellStart[c + 1]]
    private int[] _cellTriangles = [];
    private int[] _tested = [];        // query number at which a triangle was last measured
    private int _nearestQuery;

    /// <summary>Buckets triangles by the ground cells their bounds overlap, about two triangles a cell.</summary>
    private void BuildGrid()
    {
        int count = _bounds.Length;
        _tested = new int[count];
        if (count == 0)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var b in _bounds)
        {
            min = Vector2.Min(min, new Vector2(b.X, b.Y));
            max = Vector2.Max(max, new Vector2(b.Z, b.W));
        }
        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        // An extent of 20 by 10 with 100 triangles gives sqrt(200 * 2 / 100) = 2, hence 11 columns
        // and 6 rows; the size is then refitted to about 1.82, the larger of 20 / 11 and 10 / 6.
        _cellSize = MathF.Max(0.25f, MathF.Sqrt(extent.X * extent.Y * 2f / count));
        _columns = Math.Min(1024, (int)(extent.X / _cellSize) + 1);
        _rows = Math.Min(1024, (int)(extent.Y / _cellSize) + 1);
        _cellSize = MathF.Max(extent.X / _columns, extent.Y / _rows) * 1.0001f;
        _gridOrigin = min;

        _cellStart = new int[_columns * _rows + 1];
        for (int pass = 0; pass < 2; pass++)
        {
            var fill = pass == 1 ? (int[])_cellStart.Clone() : null;
            for (int t = 0; t < count; t++)
            {
                Cells(_bounds[t], out int x0, out int z0, out int x1, out int z1);
                for (int z = z0; z <= z1; z++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        int cell = z * _columns + x;
                        // Counting one slot ahead lets the running sum turn counts 2, 0, 3 into
                        // starts 0, 2, 2, 5. The second pass advances a copy, because _cellStart
                        // must keep those starts.
                        if (fill is null)
                            _cellStart[cell + 1]++;
                        else
                            _cellTriangles[fill[cell]++] = t;
                    }
                }
            }
            if (pass == 0)
            {
                for (int c = 0; c < _columns * _rows; c++)
                    _cellStart[c + 1] += _cellStart[c];
                _cellTriangles = new int[_cellStart[^1]];
            }
        }
    }

    private void Cells(Vector4 bounds, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Column(bounds.X);
        z0 = Row(bounds.Y);
        x1 = Column(bounds.Z);
        z1 = Row(bounds.W);
    }

    /// <summary>
    /// Points off the grid fall into the border cell. With zero columns Math.Clamp would throw, so
    /// FindNearest returns before this on an empty mesh.
    /// </summary>
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _gridOrigin.X) / _cellSize), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _gridOrigin.Y) / _cellSize), 0, _rows - 1);
}
