namespace Quorvex.Engine;

/// <summary>A sprite or a plain coloured rect, whole or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain rect of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The filled fraction, clamped to 0..1; used with <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    }

    /// <summary>Horizontal and vertical fills grow from the minimum edge unless this is set.</summary>
    public bool FillFromMaxEdge { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rect, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The area the sprite covers within a rect, after preserving its aspect.</summary>
    public Rect ContentRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Height <= 0 || rect.Height <= 0f)
            return rect;
        float spriteAspect = Sprite.Width / (float)Sprite.Height;
        float rectAspect = rect.Width / rect.Height;
        if (spriteAspect > rectAspect)
        {
            var h = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
        }
        var w = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
    }

    /// <summary>For horizontal and vertical fills, the visible part of a rect; the whole rect otherwise.</summary>
    public Rect FilledRect(Rect rect)
    {
        if (Type != ImageType.Filled)
            return rect;
        var a = _fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal => FillFromMaxEdge
                ? new Rect(rect.XMax - rect.Width * a, rect.Y, rect.Width * a, rect.Height)
                : new Rect(rect.X, rect.Y, rect.Width * a, rect.Height),
            FillMethod.Vertical => FillFromMaxEdge
                ? new Rect(rect.X, rect.YMax - rect.Height * a, rect.Width, rect.Height * a)
                : new Rect(rect.X, rect.Y, rect.Width, rect.Height * a),
            _ => rect,
        };
    }
}
