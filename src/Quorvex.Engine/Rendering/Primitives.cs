namespace Quorvex.Engine;

/// <summary>
/// The built-in shapes, sized as common engines size them: a unit cube, a sphere of diameter 1, a cylinder
/// and a capsule 2 high and 1 wide, a 10 x 10 plane facing +Y, a unit quad facing -Z (towards a camera
/// looking along +Z), and a cone 1 high with a base of diameter 1. All are centred on the origin.
/// </summary>
public static partial class Primitives
{
    private const int Segments = 24;
    private const int Rings = 16;
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = [];
    private static readonly Lock Gate = new();

    /// <summary>A new mesh of the shape, free to edit.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        PrimitiveType.Cone => Cone(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>One mesh per shape shared by every caller; do not edit it.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (Gate)
        {
            if (!Shared.TryGetValue(type, out var mesh))
                Shared[type] = mesh = Create(type);
            return mesh;
        }
    }

    /// <summary>An object showing the shape with a mesh renderer and a fresh white material.</summary>
    public static SceneObject CreateObject(PrimitiveType type, string? name = null, SceneObject? parent = null)
    {
        var o = new SceneObject(name ?? type.ToString());
        if (parent is not null)
            o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Get(type);
        renderer.SharedMaterial = new Material(Color.White) { Name = "Default" };
        return o;
    }

    private static Mesh Cube()
    {
        var b = new MeshBuilder();
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // two axes spanning the face
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int i1 = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int i3 = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build("Cube");
    }

    private static Mesh Plane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
                b.Add(new Vector3(x - cells / 2f, 0f, z - cells / 2f), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
        }
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                b.Quad(i, i + 1, i + cells + 2, i + cells + 1);
            }
        }
        return b.Build("Plane");
    }

    private static Mesh Quad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int i0 = b.Add(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(0, 0));
        int i1 = b.Add(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(1, 0));
        int i2 = b.Add(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(1, 1));
        int i3 = b.Add(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
        return b.Build("Quad");
    }
}
