/*
 * Holds the baked triangles and derives from them what queries need: centres, bounds, neighbours,
 * the search grid and region ids. The order in the constructor matters: bounds come before
 * BuildGrid, neighbours before LabelRegions, and the triangle array before NavPathfinder, which
 * sizes its buffers by TriangleCount. Corners and edges share the slot 3 * triangle + corner, and
 * edge e runs from corner e to the next one round. Raycasts and path searches move through
 * Neighbour, where -1 means that the mesh ends at that edge.
 */
namespace Quorvex.Engine;

/// <summary>
/// A built navigation mesh: flat triangles, counter-clockwise seen from above, with the neighbour across
/// each edge and a connected-region id per triangle.
/// </summary>
public sealed partial class NavMeshData
{
    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _neighbours;
    private readonly Vector3[] _centres;
    private readonly Vector4[] _bounds; // min X, min Z, max X, max Z
    private readonly int[] _regions;
    private readonly NavTriangle[] _triangles;

    internal NavMeshData(Vector3[] vertices, int[] indices, float agentRadius)
    {
        _vertices = vertices;
        _indices = indices;
        AgentRadius = agentRadius;
        int count = indices.Length / 3;
        _neighbours = new int[indices.Length];
        _centres = new Vector3[count];
        _bounds = new Vector4[count];
        _regions = new int[count];
        _triangles = new NavTriangle[count];
        for (int t = 0; t < count; t++)
        {
            var a = vertices[indices[3 * t]];
            var b = vertices[indices[3 * t + 1]];
            var c = vertices[indices[3 * t + 2]];
            _centres[t] = (a + b + c) / 3f;
            _bounds[t] = new Vector4(
                MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
                MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            _triangles[t] = new NavTriangle(a, b, c);
        }
        LinkNeighbours();
        BuildGrid();
        RegionCount = LabelRegions();
        Pathfinder = new NavPathfinder(this);
    }

    public int TriangleCount => _triangles.Length;

    /// <summary>The triangles, for debug drawing.</summary>
    public IReadOnlyList<NavTriangle> Triangles => _triangles;

    /// <summary>The agent radius obstacles were inflated by.</summary>
    public float AgentRadius { get; }

    /// <summary>Number of separately walkable pieces (floors at different heights never join).</summary>
    public int RegionCount { get; }

    /// <summary>
    /// Path queries on this mesh share this one instance and its buffers.
    /// </summary>
    internal NavPathfinder Pathfinder { get; }

    internal Vector3 Vertex(int triangle, int corner) => _vertices[_indices[3 * triangle + corner]];

    internal int Neighbour(int triangle, int edge) => _neighbours[3 * triangle + edge];

    internal Vector3 Centre(int triangle) => _centres[triangle];

    internal int Region(int triangle) => _regions[triangle];

    /// <summary>
    /// Pairs the slots whose edges join the same two vertex indices. Matching is by index and not
    /// by position, so triangles that touch without sharing indices stay unlinked.
    /// </summary>
    private void LinkNeighbours()
    {
        var edges = new Dictionary<long, int>(_indices.Length);
        Array.Fill(_neighbours, -1);
        for (int slot = 0; slot < _indices.Length; slot++)
        {
            int t = slot / 3;
            int from = _indices[slot];
            int to = _indices[3 * t + (slot + 1) % 3];
            // The smaller index goes into the high half, so edges 1-2 and 2-1 give the same key.
            long key = ((long)Math.Min(from, to) << 32) | (uint)Math.Max(from, to);
            // Triangles (0, 1, 2) and (2, 1, 3) meet here at slot 3, with other = 1: slot 3 gets
            // triangle 1 / 3 = 0 and slot 1 gets triangle 1. Edges that find no partner keep the
            // -1.
            if (edges.Remove(key, out int other))
            {
                _neighbours[slot] = other / 3;
                _neighbours[other] = t;
            }
            else
            {
                edges[key] = slot;
            }
        }
    }

    /// <summary>
    /// Flood-fills from each triangle that has no label yet and returns the number of ids, which
    /// run from 0. The pathfinder compares ids to learn beforehand whether a goal can be reached.
    /// </summary>
    private int LabelRegions()
    {
        Array.Fill(_regions, -1);
        var stack = new Stack<int>();
        int region = 0;
        for (int seed = 0; seed < _regions.Length; seed++)
        {
            if (_regions[seed] >= 0)
                continue;
            _regions[seed] = region;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int t = stack.Pop();
                for (int e = 0; e < 3; e++)
                {
                    int n = _neighbours[3 * t + e];
                    if (n >= 0 && _regions[n] < 0)
                    {
                        // Labelling on push rather than on pop keeps a triangle from entering the
                        // stack twice.
                        _regions[n] = region;
                        stack.Push(n);
                    }
                }
            }
            region++;
        }
        return region;
    }
}
