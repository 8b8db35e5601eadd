using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine;

/// <summary>
/// A collider from a mesh: on a simulated body it is the convex hull of the vertices; static or kinematic,
/// it is the exact triangle mesh (unless <see cref="Convex"/> is set).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private bool _convex;

    public bool Convex
    {
        get => _convex;
        set { _convex = value; ShapeChanged(); }
    }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>Replaces the mesh; the collider is rebuilt before the next step or query.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        _vertices = (Vector3[])vertices.Clone();
        _triangles = (int[])triangles.Clone();
        ShapeChanged();
    }

    public void SetMesh(IMeshSource mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        SetMesh([.. mesh.Vertices], [.. mesh.Triangles]);
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        if (_vertices.Length == 0)
            return;
        // the body-frame placement is baked into the vertices, so triangles need no wrapper
        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < placed.Length; i++)
            placed[i] = (offset + Vector3.Transform(_vertices[i] * scale, rotation)).ToJ();
        if (moving || _convex || _triangles.Length < 3)
        {
            into.Add(new PointCloudShape(placed));
            return;
        }
        var mesh = TriangleMesh.Create<JVector>(placed, _triangles, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
