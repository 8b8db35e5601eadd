/*
 * Holds the shared look of Terrik and draws its small pictures in code. The colours and materials
 * are created once and used by the scene, interface and effect builders, so changing a material at
 * run time changes it for everything that uses it. Pattern picks a rule by index and lets the
 * texture generator ask it about each point, while Arrows turns one triangle through eight angles
 * and fills its pixels by a point-in-triangle test.
 */
namespace Quorvex.Content.Terrik;

/// <summary>The Terrik palette, the characters' colours and symbols, materials and the marker arrows.</summary>
internal static class TerrikArt
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Gem = Color.FromHex("#5BC0EB");
    public static readonly Color Ground = Color.FromHex("#EDE7D9");
    public static readonly Color GroundLine = Color.FromHex("#D6CCB6");
    public static readonly Color Sky = Color.FromHex("#BFD7EA");
    public static readonly Color Good = Color.FromHex("#06D6A0");
    public static readonly Color Bad = Color.FromHex("#EF476F");

    public static readonly Material Line = new(Color.White, "Terrik Line") { Unlit = true };
    public static readonly Material KingLine = new(Color.White, "Terrik King Line") { Unlit = true };
    public static readonly Material Territory = new(Color.White, "Terrik Territory");
    public static readonly Material Blob = new(Color.White, "Terrik Blob");

    /// <summary>A pattern per character (eight kinds), laid on its territory while the colour-blind setting is on.</summary>
    public static Texture Pattern(int index)
    {
        var dark = new Color(0.55f, 0.55f, 0.55f);
        // Indexes wrap at eight, so 9 gives the same marks as 1. Each rule says whether a point is
        // dark: in the first, u 0.1 and 0.6 are dark and 0.3 is white, which makes two stripes per
        // unit of u. The disc of kind 3 has a radius of about 0.24, the root of 0.06.
        Func<float, float, bool> mark = (index % 8) switch
        {
            0 => (u, _) => u % 0.5f < 0.25f,
            1 => (u, v) => (u % 0.5f < 0.25f) != (v % 0.5f < 0.25f),
            2 => (_, v) => v % 0.5f < 0.25f,
            3 => (u, v) => Square(u - 0.5f) + Square(v - 0.5f) < 0.06f,
            4 => (u, v) => (u + v) % 0.5f < 0.2f,
            5 => (u, v) => (u % 0.25f < 0.125f) != (v % 0.25f < 0.125f),
            6 => (u, v) => MathF.Sqrt(Square(u - 0.5f) + Square(v - 0.5f)) % 0.25f < 0.1f,
            _ => (u, v) => u % 0.5f < 0.08f || v % 0.5f < 0.08f,
        };
        return Texture.Generate(64, 64, (u, v) => mark(u, v) ? dark : Color.White, "Pattern " + index);
    }

    private static float Square(float x) => x * x;

    /// <summary>Arrow pictures for the eight screen directions, counter-clockwise from the right.</summary>
    public static Sprite[] Arrows()
    {
        var arrows = new Sprite[8];
        for (int d = 0; d < 8; d++)
            arrows[d] = Arrow(d * MathF.PI / 4f);
        return arrows;
    }

    private static Sprite Arrow(float angle)
    {
        const int size = 48;
        var rgba = new byte[size * size * 4];
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        // At angle 0 the corners are (0.45, 0), (-0.3, 0.35) and (-0.3, -0.35). The farthest lies
        // about 0.46 from the centre, so the triangle stays inside the half-unit picture at every
        // angle.
        Vector2 tip = dir * 0.45f, left = (-dir * 0.3f) + (side * 0.35f), right = (-dir * 0.3f) - (side * 0.35f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixel centres are mapped to -0.5 to 0.5 around the middle: column 0 becomes
                // about -0.49 and column 47 about 0.49.
                var p = new Vector2((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f);
                float a = Side(tip, left, p), b = Side(left, right, p), c = Side(right, tip, p);
                // A point is inside when it lies on the same side of all three edges. Accepting
                // both signs makes the test independent of the corners' winding, and zero counts
                // as inside.
                bool inside = (a >= 0f && b >= 0f && c >= 0f) || (a <= 0f && b <= 0f && c <= 0f);
                int i = ((y * size) + x) * 4;
                // The colour is white even where alpha is 0, so only alpha shapes the arrow and
                // blending at its edge brings in no dark fringe.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }
        return Sprite.FromPixels(size, size, rgba, "Terrik Arrow");
    }

    /// <summary>
    /// Cross product of the edge a to b with a to p: positive when p is left of the edge, negative
    /// when right, zero on its line.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
