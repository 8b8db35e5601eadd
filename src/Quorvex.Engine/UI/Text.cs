namespace Quorvex.Engine;

/// <summary>
/// A text label; the window backend lays out and draws the glyphs. A label lets the pointer through unless
/// <see cref="Graphic.RaycastTarget"/> is set, so text over a button or over the world never swallows a tap.
/// </summary>
public sealed class Text : Graphic
{
    private int _fontSize = 14;

    public Text()
    {
        Color = new Color(0.196f, 0.196f, 0.196f);
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";

    /// <summary>The font size in reference units (scaled with the canvas).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    /// <summary>Shrinks the font between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rect.</summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    public TextOverflow HorizontalOverflow { get; set; } = TextOverflow.Wrap;

    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Truncate;

    public float LineSpacing { get; set; } = 1f;

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The font size in screen pixels at the canvas's current scale.</summary>
    public float PixelFontSize => FontSize * (Canvas?.ScaleFactor ?? 1f);

    /// <summary>
    /// The pixel font size to draw with inside a rect: <see cref="PixelFontSize"/>, or with best fit the
    /// largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> whose text fits, as measured
    /// by the backend (text and pixel size in, width and height out).
    /// </summary>
    public float FittedPixelSize(Rect rect, Func<string, float, Vector2> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (!BestFit)
            return PixelFontSize;
        var scale = Canvas?.ScaleFactor ?? 1f;
        int low = Math.Max(1, Math.Min(MinSize, MaxSize)), high = Math.Max(MinSize, MaxSize);
        for (int size = high; size > low; size--)
        {
            var extent = measure(Value, size * scale);
            if (extent.X <= rect.Width && extent.Y <= rect.Height)
                return size * scale;
        }
        return low * scale;
    }
}
