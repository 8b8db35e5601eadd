/*
 * Turns an engine mesh into the vertex arrays Raylib draws from. TryGet looks the mesh up in
 * _copies by its version and passes Upload as the way to build a copy. Upload fills native arrays,
 * either one entry per vertex plus indices or one entry per triangle corner, then sends them to
 * the GPU.
 */
namespace Quorvex.Engine.Raylib;

/// <summary>
/// GPU copies of our meshes: uploaded on first draw and again whenever <see cref="Mesh.Version"/> moves.
/// Meshes past Raylib's 16-bit indices are uploaded as plain triangle lists.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly GpuCopies<Raylib_cs.Mesh> _copies = new(RL.UnloadMesh);

    /// <summary>The uploaded mesh, or false when it has no triangles.</summary>
    public bool TryGet(Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        // A mesh that Upload turns down becomes null here, which TryGet reports as false.
        var copy = _copies.Get(mesh, mesh.Version, static m => Upload(m, out var uploaded) ? uploaded : null);
        gpu = copy.GetValueOrDefault();
        return copy.HasValue;
    }

    private static bool Upload(Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        // Zeroing leaves Colors and Indices null unless set below, which is how Raylib knows a
        // mesh lacks them.
        gpu = default;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (vertices.Length == 0 || triangles.Length < 3)
            return false;
        bool indexed = vertices.Length <= ushort.MaxValue;
        // Leftover indices that make no whole triangle are dropped: 8 indices give 8 / 3 * 3 = 6
        // corners.
        int count = indexed ? vertices.Length : triangles.Length / 3 * 3;
        gpu.VertexCount = count;
        gpu.TriangleCount = triangles.Length / 3;
        // These arrays come from Raylib's allocator because UnloadMesh frees them along with the
        // GPU buffers.
        gpu.Vertices = RL.New<float>((uint)(count * 3));
        gpu.Normals = RL.New<float>((uint)(count * 3));
        gpu.TexCoords = RL.New<float>((uint)(count * 2));
        // An attribute array whose length differs from the vertex count counts as absent, so
        // source can index each one kept.
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : null;
        var uv = mesh.UV.Length == vertices.Length ? mesh.UV : null;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        if (colors is not null)
            gpu.Colors = RL.New<byte>((uint)(count * 4));
        for (int i = 0; i < count; i++)
        {
            int source = indexed ? i : triangles[i];
            var p = vertices[source];
            var n = normals?[source] ?? Vector3.UnitY;
            var t = uv?[source] ?? Vector2.Zero;
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = t.X; gpu.TexCoords[i * 2 + 1] = t.Y;
            if (colors is not null)
            {
                var col = colors[source];
                gpu.Colors[i * 4] = RaylibConvert.Byte(col.R);
                gpu.Colors[i * 4 + 1] = RaylibConvert.Byte(col.G);
                gpu.Colors[i * 4 + 2] = RaylibConvert.Byte(col.B);
                gpu.Colors[i * 4 + 3] = RaylibConvert.Byte(col.A);
            }
        }
        if (indexed)
        {
            int indexCount = gpu.TriangleCount * 3;
            gpu.Indices = RL.New<ushort>((uint)(indexCount));
            // With at most 65535 vertices the highest valid index is 65534, so the cast loses
            // nothing.
            for (int i = 0; i < indexCount; i++)
                gpu.Indices[i] = (ushort)triangles[i];
        }
        // Uploading writes the buffer ids into gpu, so it follows the filling; false asks for
        // static buffers.
        RL.UploadMesh(ref gpu, false);
        return true;
    }

    /// <summary>Frees the GPU copies of meshes that are gone (run-time meshes dropped by their owners).</summary>
    public void Sweep() => _copies.Sweep();

    public void Dispose() => _copies.Clear();
}
