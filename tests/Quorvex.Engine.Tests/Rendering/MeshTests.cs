/*
 * Checks the geometry of the built-in primitive meshes, normal recalculation, index checking and
 * the Bounds arithmetic. Both theories draw on the same table of primitives and sizes, and none of
 * the tests ticks the engine, since meshes and bounds are plain data.
 */
namespace Quorvex.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Full extents of each primitive, not half sizes. Plane is flat in Y and Quad in Z, which is
    /// why those sizes are zero.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f) },
        { PrimitiveType.Cone, new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitive_IsCentred_WithTheCommonSize(PrimitiveType type, Vector3 size)
    {
        var mesh = Mesh.Create(type);
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-4f, $"centre {mesh.Bounds.Center}");
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"size {mesh.Bounds.Size}");
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);
        Assert.True(mesh.Triangles.Length > 0 && mesh.Triangles.Length % 3 == 0);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitive_FacesWindOutward_AndAgreeWithTheirNormals(PrimitiveType type, Vector3 size)
    {
        // The size comes with the shared table and is not needed for winding.
        _ = size;
        var mesh = Mesh.Create(type);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points along the face by its winding, and its length
            // is twice the triangle's area, so a zero length means a degenerate triangle.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.LengthSquared() > 0f);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The solids are convex and centred on the origin, so a triangle's centroid points
            // outward. On a flat shape the centroid lies in the plane and the dot product would be
            // zero, so the facing direction is given instead.
            var outward = type switch
            {
                PrimitiveType.Plane => Vector3.UnitY,
                PrimitiveType.Quad => -Vector3.UnitZ,
                _ => centroid,
            };
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {i / 3} winds inward");
            // Only an angle under 90 degrees is asked for, so smooth normals that lean away from
            // the face pass.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[t[i + k]], face) > 0f, $"{type} normal of vertex {t[i + k]} disagrees with its face");
        }
    }

    [Fact]
    public void RecalculateNormals_OfACube_PointOutward_AndEditsBumpTheVersion()
    {
        var mesh = Mesh.Create(PrimitiveType.Cube);
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f);
        // The cube has fewer than 1000 vertices, so index 999 is out of range and the setter
        // refuses it.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 999]);
    }

    [Fact]
    public void Bounds_ContainIntersectAndGrow()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f));
        // The box runs from -1 to 1 and a point on its faces counts as inside.
        Assert.True(box.Contains(new Vector3(1f, -1f, 0.5f)));
        Assert.False(box.Contains(new Vector3(1.1f, 0f, 0f)));
        // A unit box at 1.4 starts at 0.9 and overlaps; one at 3 starts at 2.5 and does not.
        Assert.True(box.Intersects(new Bounds(new Vector3(1.4f, 0f, 0f), Vector3.One)));
        Assert.False(box.Intersects(new Bounds(new Vector3(3f, 0f, 0f), Vector3.One)));
        // Only the X maximum grows, from 1 to 3, which makes the width 4 and the X extent 2.
        box.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), box.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), box.Max);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Extents);
    }
}
