namespace Quorvex.Engine;

public sealed partial class Texture
{
    /// <summary>Fills every pixel from a function of its centre in 0..1 texture coordinates.</summary>
    public static Texture Generate(int width, int height, Func<float, float, Color> colorAt, string name = "")
    {
        var t = new Texture(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, colorAt((x + 0.5f) / width, (y + 0.5f) / height));
        }
        return t;
    }

    public static Texture Solid(Color color, int size = 4) => Generate(size, size, (_, _) => color, "Solid");

    public static Texture Checker(Color a, Color b, int size = 64, int cells = 8)
        => Generate(size, size, (u, v) => (((int)(u * cells) + (int)(v * cells)) & 1) == 0 ? a : b, "Checker");

    /// <summary>Stripes across u (vertical bands), or across v when <paramref name="horizontal"/>.</summary>
    public static Texture Stripes(Color a, Color b, int size = 64, int stripes = 8, bool horizontal = false)
        => Generate(size, size, (u, v) => ((int)((horizontal ? v : u) * stripes) & 1) == 0 ? a : b, "Stripes");

    /// <summary>From <paramref name="bottom"/> at v = 0 to <paramref name="top"/> at v = 1.</summary>
    public static Texture Gradient(Color bottom, Color top, int width = 4, int height = 64)
        => Generate(width, height, (_, v) => Color.Lerp(bottom, top, v), "Gradient");

    /// <summary>A disc of colour on transparency; <paramref name="softness"/> 0 gives a hard edge, 1 a dot that fades from the centre.</summary>
    public static Texture Circle(Color color, int size = 64, float softness = 0f)
        => Generate(size, size, (u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            float inner = 1f - Maths.Clamp01(softness);
            float alpha = d >= 1f ? 0f : d <= inner ? 1f : 1f - (d - inner) / (1f - inner);
            return color.WithAlpha(color.A * alpha);
        }, "Circle");

    /// <summary>A soft round dot, for particles and glows.</summary>
    public static Texture SoftDot(Color color, int size = 64) => Circle(color, size, 1f);
}
