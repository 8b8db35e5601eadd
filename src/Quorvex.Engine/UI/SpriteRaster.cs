namespace Quorvex.Engine;

/// <summary>Turns a sprite into RGBA pixels (rows bottom to top), so a backend can upload every sprite the same way.</summary>
public static class SpriteRaster
{
    /// <summary>The sprite's pixels: its own for a pixel sprite, its shape drawn with soft edges otherwise.</summary>
    public static byte[] Rasterize(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Pixels is { } own)
            return own;
        int w = sprite.Width, h = sprite.Height;
        var pixels = new byte[w * h * 4];
        var c = sprite.Color;
        if (sprite.Shape == SpriteShape.RoundedRectangle)
        {
            RoundedRectangle(pixels, w, h, Sprite.CornerRadius(w, h), c);
            return pixels;
        }
        float edge = 1.5f / MathF.Min(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // centre of the pixel in -1..1 on both axes
                var p = new Vector2((x + 0.5f) / w * 2f - 1f, (y + 0.5f) / h * 2f - 1f);
                Put(pixels, (y * w) + x, c, Maths.Clamp01(0.5f - Distance(sprite.Shape, p) / edge));
            }
        }
        return pixels;
    }

    /// <summary>
    /// Measured in pixels, not in the -1..1 square: corners of one radius on both axes stay round on a wide sprite,
    /// and they are the nine-slice border the sprite is drawn with.
    /// </summary>
    private static void RoundedRectangle(byte[] pixels, int w, int h, float radius, Color c)
    {
        var half = new Vector2(w, h) * 0.5f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - half;
                float distance = RoundedBox(p, half, radius);
                // about one pixel of soft edge, centred on the outline
                Put(pixels, (y * w) + x, c, Maths.Clamp01(0.5f - distance / 1.5f));
            }
        }
    }

    private static void Put(byte[] pixels, int index, Color c, float coverage)
    {
        int i = index * 4;
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A * coverage);
    }

    /// <summary>A signed distance from the shape's edge: negative inside.</summary>
    private static float Distance(SpriteShape shape, Vector2 p) => shape switch
    {
        SpriteShape.Circle => p.Length() - 1f,
        SpriteShape.Ring => MathF.Abs(p.Length() - 0.8f) - 0.2f,
        SpriteShape.Diamond => (MathF.Abs(p.X) + MathF.Abs(p.Y) - 1f) * 0.7071f,
        SpriteShape.Triangle => MathF.Max(-1f - p.Y, MathF.Abs(p.X) * 0.894f + p.Y * 0.447f - 0.447f),
        SpriteShape.Star => Star(p),
        SpriteShape.Heart => Heart(p),
        _ => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 1f,
    };

    /// <summary>The signed distance from a box of half-size <paramref name="half"/> with rounded corners, centred on the origin.</summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Star(Vector2 p)
    {
        // five points: the radius swings between an inner and an outer value with the angle
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = MathF.Tau / 5f;
        float t = MathF.Abs(Maths.Repeat(angle + sector / 2f, sector) - sector / 2f) / (sector / 2f);
        float radius = Maths.LerpUnclamped(1f, 0.45f, t);
        return (p.Length() - radius) * 0.6f;
    }

    private static float Heart(Vector2 p)
    {
        // the implicit curve is no distance: dividing by its slope makes the edge one pixel soft everywhere
        const float step = 1e-3f;
        float f = HeartCurve(p);
        float dx = (HeartCurve(p + new Vector2(step, 0f)) - f) / step;
        float dy = (HeartCurve(p + new Vector2(0f, step)) - f) / step;
        return f / MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 1e-3f);
    }

    /// <summary>The heart (x² + y² - 1)³ - x² y³ = 0, fitted to the square.</summary>
    private static float HeartCurve(Vector2 p)
    {
        float x = p.X * 1.2f, y = p.Y * 1.25f + 0.2f;
        float a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Maths.Clamp01(v) * 255f);
}
