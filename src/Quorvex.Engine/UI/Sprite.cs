namespace Quorvex.Engine;

/// <summary>
/// A picture for UI images: either RGBA pixels (rows bottom to top) or a procedural shape drawn in a colour.
/// </summary>
public sealed class Sprite : Asset
{
    private Sprite(string name, int width, int height, SpriteShape shape, Color color, byte[]? pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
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

    public static Sprite FromShape(SpriteShape shape, Color color, int width = 64, int height = 64, string? name = null)
        => new(name ?? shape.ToString(), width, height, shape, color, null);

    public static Sprite FromPixels(int width, int height, byte[] rgba, string name = "sprite")
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA.", nameof(rgba));
        return new Sprite(name, width, height, SpriteShape.Rectangle, Color.White, rgba);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Touch() => Version++;
}
