namespace Quorvex.Engine;

/// <summary>
/// Triangles with per-vertex normals, UVs and optional colours. Triangles wind clockwise seen from the
/// front, so <c>Cross(b - a, c - a)</c> is the outward face normal. <see cref="Version"/> rises on every
/// change so a GPU copy knows to refresh.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;

    public Mesh() { }

    public Mesh(string name) => Name = name;

    public static Mesh Create(PrimitiveType type) => Primitives.Create(type);

    public int Version { get; private set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; Changed(); }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            foreach (var index in value)
            {
                if ((uint)index >= (uint)_vertices.Length)
                    throw new ArgumentException($"Triangle index {index} is out of the mesh's {_vertices.Length} vertices.", nameof(value));
            }
            _triangles = value;
            Changed();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value; Changed(); }
    }

    public Vector2[] UV
    {
        get => _uv;
        set { _uv = value; Changed(); }
    }

    /// <summary>Per-vertex colours, or null to use the material's colour alone.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; Changed(); }
    }

    public void SetVertices(IReadOnlyList<Vector3> vertices) => Vertices = [.. vertices];

    public void SetTriangles(IReadOnlyList<int> triangles) => Triangles = [.. triangles];

    public void SetUVs(IReadOnlyList<Vector2> uv) => UV = [.. uv];

    /// <summary>Tells the mesh its arrays were edited in place.</summary>
    public void MarkChanged() => Changed();

    public void Clear()
    {
        _vertices = [];
        _triangles = [];
        _normals = [];
        _uv = [];
        _colors = null;
        Bounds = default;
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized();
        Normals = normals;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private void Changed() => Version++;
}
