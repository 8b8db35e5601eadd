namespace Quorvex.Content.Yolvo;

/// <summary>
/// Pictures for the tips, painted into pixels from layered distance shapes: each layer is a shape
/// and a colour, drawn over the ones before it with a one-pixel soft edge.
/// </summary>
internal static class YolvoIcons
{
    private const float OutlineWidth = 5f;

    /// <summary>A fingertip under a double-headed arrow: swipe sideways.</summary>
    public static readonly Sprite Swipe = Paint("Yolvo Swipe Icon", 180, 140,
    [
        Outlined(p => DoubleArrow(p, new Vector2(14f, 108f), new Vector2(166f, 108f), 7f, 26f), Color.White),
        Outlined(p => Capsule(p, new Vector2(90f, 0f), new Vector2(90f, 58f), 20f), YolvoArt.Skin),
        Plain(p => Capsule(p, new Vector2(90f, 58f), new Vector2(90f, 64f), 9f), YolvoArt.Rope),
    ]);

    /// <summary>Two balloons on their strings, the game's targets.</summary>
    public static readonly Sprite Balloons = Paint("Yolvo Balloons Icon", 180, 140,
    [
        Plain(p => Capsule(p, new Vector2(118f, 6f), new Vector2(124f, 44f), 2f), YolvoArt.Rope),
        Outlined(p => Balloon(p, new Vector2(124f, 84f), 34f), YolvoArt.Balloons[1]),
        Plain(p => Circle(p, new Vector2(114f, 100f), 7f), Color.White.WithAlpha(0.6f)),
        Plain(p => Capsule(p, new Vector2(66f, 4f), new Vector2(62f, 38f), 2f), YolvoArt.Rope),
        Outlined(p => Balloon(p, new Vector2(62f, 82f), 40f), YolvoArt.Balloons[0]),
        Plain(p => Circle(p, new Vector2(48f, 100f), 9f), Color.White.WithAlpha(0.6f)),
    ]);

    /// <summary>A round bomb with a lit fuse.</summary>
    public static readonly Sprite Bomb = Paint("Yolvo Bomb Icon", 180, 140,
    [
        Outlined(p => Circle(p, new Vector2(82f, 56f), 46f), YolvoArt.Bomb),
        Outlined(p => Capsule(p, new Vector2(108f, 90f), new Vector2(126f, 110f), 5f), YolvoArt.Fuse),
        Plain(p => Circle(p, new Vector2(66f, 76f), 10f), Color.White.WithAlpha(0.6f)),
        Outlined(p => Star(p, new Vector2(140f, 120f), 17f), YolvoArt.Gold),
    ]);

    private static (Func<Vector2, float> Shape, Color Color)[] Plain(Func<Vector2, float> shape, Color fill) => [(shape, fill)];

    // an ink rim under the fill, so the picture reads on any background
    private static (Func<Vector2, float> Shape, Color Color)[] Outlined(Func<Vector2, float> shape, Color fill)
        => [(p => shape(p) - OutlineWidth, YolvoArt.Ink), (shape, fill)];

    private static Sprite Paint(string name, int width, int height, (Func<Vector2, float> Shape, Color Color)[][] layers)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // pixel centres, y up, as the sprite's rows run bottom to top
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = Color.Clear;
                foreach (var group in layers)
                {
                    foreach (var (shape, color) in group)
                        c = Over(c, color, Maths.Clamp01(0.5f - shape(p)));
                }
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return Sprite.FromPixels(width, height, pixels, name);
    }

    private static Color Over(Color under, Color top, float coverage)
    {
        float a = top.A * coverage;
        float outA = a + under.A * (1f - a);
        if (outA <= 0f)
            return Color.Clear;
        float Mix(float t, float u) => (t * a + u * under.A * (1f - a)) / outA;
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), outA);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    // a little taller than wide, with a knot under it
    private static float Balloon(Vector2 p, Vector2 centre, float radius)
    {
        var q = new Vector2(p.X - centre.X, (p.Y - centre.Y) / 1.15f);
        float body = (q.Length() - radius) * 0.93f;
        var knot = new Vector2(centre.X, centre.Y - radius * 1.15f);
        return MathF.Min(body, Circle(p, knot, radius * 0.16f));
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Maths.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>A shaft between two points with a triangular head at each end.</summary>
    private static float DoubleArrow(Vector2 p, Vector2 left, Vector2 right, float halfThickness, float headSize)
    {
        float shaft = Capsule(p, left + new Vector2(headSize, 0f), right - new Vector2(headSize, 0f), halfThickness);
        return MathF.Min(shaft, MathF.Min(Head(p, left, headSize, -1f), Head(p, right, headSize, 1f)));
    }

    // a head pointing along +x (side 1) or -x (side -1), its tip at the given point, widening backwards
    private static float Head(Vector2 p, Vector2 tip, float size, float side)
    {
        float back = (tip.X - p.X) * side;
        float across = MathF.Abs(p.Y - tip.Y);
        // the slanted edges open at 0.75 across per unit back (0.8 turns that into a distance)
        return MathF.Max((across - back * 0.75f) * 0.8f, back - size);
    }

    private static float Star(Vector2 p, Vector2 centre, float radius)
    {
        var d = (p - centre) / radius;
        float angle = MathF.Atan2(d.X, d.Y);
        float sector = MathF.Tau / 5f;
        float t = MathF.Abs(Maths.Repeat(angle + sector / 2f, sector) - sector / 2f) / (sector / 2f);
        return (d.Length() - Maths.LerpUnclamped(1f, 0.45f, t)) * radius * 0.6f;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Maths.Clamp01(v) * 255f);
}
