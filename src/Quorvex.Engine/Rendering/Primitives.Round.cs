/*
 * Builds the sphere, capsule, cylinder and cone meshes from three kinds of piece: bands of a
 * sphere, tube sides and flat discs. Each shape method makes its own MeshBuilder, appends pieces
 * to it and turns the result into a mesh. Bands and tubes note the builder's vertex count, add
 * rows of Segments + 1 vertices, then have Grid join those rows, so pieces can follow one another
 * in one builder. Nothing is shared between calls.
 */
namespace Quorvex.Engine;

public static partial class Primitives
{
    /// <summary>
    /// A unit vector in the XZ plane: angle 0 gives +Z and a quarter turn +X. Bands, tubes and
    /// discs all use it, so their rims line up where they meet.
    /// </summary>
    private static Vector3 Around(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    private static Mesh Sphere()
    {
        var b = new MeshBuilder();
        AddSphereBand(b, Vector3.Zero, 0.5f, 0f, MathF.PI, Rings, 0f, 1f);
        return b.Build("Sphere");
    }

    private static Mesh Capsule()
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        // top cap, side and bottom cap share seams only in position; UV v runs bottom (0) to top (1)
        AddSphereBand(b, new Vector3(0f, 0.5f, 0f), r, 0f, MathF.PI / 2f, Rings / 2, 0.75f, 1f);
        AddTube(b, -0.5f, 0.5f, r, r, 0.25f, 0.75f);
        AddSphereBand(b, new Vector3(0f, -0.5f, 0f), r, MathF.PI / 2f, MathF.PI, Rings / 2, 0f, 0.25f);
        return b.Build("Capsule");
    }

    /// <summary>A capsule along Y of the given radius and whole height, with true half-sphere caps at any proportion.</summary>
    internal static Mesh RoundCapsule(float radius, float height)
    {
        var b = new MeshBuilder();
        // Half the straight side's length. At a height of twice the radius or less it is 0, and
        // the two caps meet at the origin as a sphere.
        float half = MathF.Max(0f, height * 0.5f - radius);
        // The share of v each cap takes: radius 0.5 and height 2 give 0.25, leaving 0.25 to 0.75
        // for the side.
        float vCap = height > 0f ? radius / height : 0.5f;
        AddSphereBand(b, new Vector3(0f, half, 0f), radius, 0f, MathF.PI / 2f, Rings / 2, 1f - vCap, 1f);
        // AddTube divides by its height, so a side of no length must be skipped.
        if (half > 0f)
            AddTube(b, -half, half, radius, radius, vCap, 1f - vCap);
        AddSphereBand(b, new Vector3(0f, -half, 0f), radius, MathF.PI / 2f, MathF.PI, Rings / 2, 0f, vCap);
        return b.Build("Capsule");
    }

    private static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        AddTube(b, -1f, 1f, 0.5f, 0.5f, 0f, 1f);
        AddDisc(b, 1f, 0.5f, Vector3.UnitY);
        AddDisc(b, -1f, 0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    private static Mesh Cone()
    {
        var b = new MeshBuilder();
        // The top radius of 0 draws the upper row together into the apex, so only the base needs a
        // disc.
        AddTube(b, -0.5f, 0.5f, 0.5f, 0f, 0f, 1f);
        AddDisc(b, -0.5f, 0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    /// <summary>A band of a sphere between two polar angles (0 at the top), v running from v0 at the bottom to v1 at the top.</summary>
    private static void AddSphereBand(MeshBuilder b, Vector3 center, float radius, float polarFrom, float polarTo, int rings, float v0, float v1)
    {
        int start = b.Count;
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = polarFrom + (polarTo - polarFrom) * ring / rings;
            float y = MathF.Cos(polar), s = MathF.Sin(polar);
            // The last vertex repeats the first one's position with u = 1, so the texture doesn't
            // run backwards across the seam.
            for (int seg = 0; seg <= Segments; seg++)
            {
                float azimuth = MathF.Tau * seg / Segments;
                var n = Around(azimuth) * s + new Vector3(0f, y, 0f);
                b.Add(center + n * radius, n, new Vector2(seg / (float)Segments, v1 + (v0 - v1) * ring / rings));
            }
        }
        Grid(b, start, rings);
    }

    /// <summary>The side of a (possibly tapering) tube from y0 to y1, normals tilted for the taper.</summary>
    private static void AddTube(MeshBuilder b, float y0, float y1, float r0, float r1, float v0, float v1)
    {
        int start = b.Count;
        // For the cone this is (0.5 - 0) / 1 = 0.5: the side goes in 0.5 while rising 1, so a
        // normal of 1 out and 0.5 up is perpendicular to it.
        float slope = (r0 - r1) / (y1 - y0);
        for (int row = 0; row <= 1; row++)
        {
            float y = row == 0 ? y0 : y1, r = row == 0 ? r0 : r1;
            for (int seg = 0; seg <= Segments; seg++)
            {
                float azimuth = MathF.Tau * seg / Segments;
                var n = Around(azimuth) + new Vector3(0f, slope, 0f);
                b.Add(Around(azimuth) * r + new Vector3(0f, y, 0f), n, new Vector2(seg / (float)Segments, row == 0 ? v0 : v1));
            }
        }
        Grid(b, start, 1);
    }

    private static void AddDisc(MeshBuilder b, float y, float radius, Vector3 normal)
    {
        int center = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        // The rim has its own vertices, as the tube's at the same positions carry sideways
        // normals.
        int first = b.Count;
        for (int seg = 0; seg <= Segments; seg++)
        {
            var d = Around(MathF.Tau * seg / Segments);
            b.Add(d * radius + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int seg = 0; seg < Segments; seg++)
            b.Triangle(center, first + seg, first + seg + 1, normal);
    }

    private static void Grid(MeshBuilder b, int start, int rows)
    {
        int stride = Segments + 1;
        for (int row = 0; row < rows; row++)
        {
            for (int seg = 0; seg < Segments; seg++)
            {
                // With 24 segments the stride is 25, so row 1, segment 2 from start 0 joins 27,
                // 28, 53 and 52. The caller must have added rows + 1 rows.
                int i = start + row * stride + seg;
                b.Quad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }
}
