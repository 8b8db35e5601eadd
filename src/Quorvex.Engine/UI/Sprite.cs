namespace Quorvex.Engine;

/// <summary>
/// A picture for UI images: either RGBA pixels (rows bottom to top) or a procedural shape drawn in a colour.
/// A sprite with a <see cref="Border"/> is drawn nine-sliced: its corners keep their size in pixels and only its
/// edges and middle stretch, so a rounded rectangle keeps round corners on a button of any width.
/// </summary>
public sealed class Sprite : Asset
{
    private Sprite(string name, int width, int height, SpriteShape shape, Color color, byte[]? pixels, float border = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(border);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(border, MathF.Min(width, height) * 0.5f);
        Name = name;
        Border = border;
        Width = width;
        Height = height;
        Shape = shape;
        Color = color;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public SpriteShape Shape { get; }

    /// <summary>The shape's colour; multiplied with the image's colour when drawn.</summary>
    public Color Color { get; }

    /// <summary>RGBA bytes, Width × Height × 4, or null for a procedural shape.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Changes each time the pixels are rewritten, so a backend knows to upload them again.</summary>
    public int Version { get; private set; }

    public float Aspect => Width / (float)Height;

    /// <summary>The width in pixels of the unstretched frame on each side: the corners of a nine-slice. 0 stretches the whole sprite.</summary>
    public float Border { get; }

    /// <summary>The corner radius of a rounded rectangle of this size, in pixels: a quarter of its shorter side.</summary>
    public static float CornerRadius(int width, int height) => MathF.Min(width, height) * 0.25f;

    /// <summary>A shape drawn in a colour; a rounded rectangle is nine-sliced at its corner radius.</summary>
    public static Sprite FromShape(SpriteShape shape, Color color, int width = 64, int height = 64, string? name = null)
        => new(name ?? shape.ToString(), width, height, shape, color, null,
            shape == SpriteShape.RoundedRectangle ? CornerRadius(width, height) : 0f);

    /// <summary>A picture of its own pixels; with a <paramref name="border"/> it is nine-sliced.</summary>
    public static Sprite FromPixels(int width, int height, byte[] rgba, string name = "sprite", float border = 0f)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA.", nameof(rgba));
        return new Sprite(name, width, height, SpriteShape.Rectangle, Color.White, rgba, border);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Touch() => Version++;
}
