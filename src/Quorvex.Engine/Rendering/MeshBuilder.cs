namespace Quorvex.Engine;

/// <summary>Collects vertices and triangles; each triangle is wound so its face normal points the way asked.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    public int Count => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal.Normalized());
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise seen from the side <paramref name="outward"/> points to.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(face, outward) < 0f)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Adds a triangle facing the average normal of its vertices.</summary>
    public void Triangle(int a, int b, int c) => Triangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _vertices],
            Normals = [.. _normals],
            UV = [.. _uv],
        };
        mesh.Triangles = [.. _triangles];
        mesh.RecalculateBounds();
        return mesh;
    }
}
