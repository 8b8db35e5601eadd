using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Draws the screen layer: canvases (images and text), then immediate-mode GUI commands, then ads. Plain colour
/// goes through <see cref="FlatShader"/>; an opaque plain rect over the whole window (a backdrop) is a clear, and
/// what the canvases drew before it is not drawn at all; a plain rect is drawn less what a later opaque one covers; canvas labels come from <see cref="LabelCache"/>.
/// </summary>
internal sealed partial class UiRenderer : IDisposable
{
    private const int Triangles = 0x0004;

    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    private readonly FlatShader _flat = new();
    private readonly LabelCache _labels;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<(int Index, Rect Rect)> _covers = [];
    // best fit measures through one delegate made here, not a fresh closure per label per frame
    private readonly Func<string, float, Vector2> _measureFit;
    private bool _fitBold;
    private float? _fitWrapWidth;
    private float _fitLineSpacing;

    public UiRenderer(TextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
        _labels = new LabelCache(text);
        _measureFit = MeasureFit;
    }

    public void Draw(UiSystem ui, GuiBuffer gui)
    {
        // 2D quads here wind either way
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _labels.NextFrame();
        _items.Clear();
        ui.BuildDrawList(_items);
        int first = Backdrop();
        FindCovers(first);
        for (int i = first; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Graphic is Image image)
                DrawImage(image, item.Rect, item.Color, i);
            else if (item.Graphic is Text label)
                DrawText(label, item.Rect, item.Color);
        }
        DrawGui(gui);
        DrawAds();
        _flat.Textures();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The index to start drawing from: after the last opaque plain rect that covers the window, which is cleared
    /// to its colour instead (a clear is a fill of memory; the same rect drawn runs the rasteriser over every pixel).
    /// </summary>
    private int Backdrop()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Graphic is not Image image || !PlainRect(image, item.Rect, item.Color, out var filled))
                continue;
            if (RaylibConvert.Byte(item.Color.A) < 255 || filled.X > 0f || filled.Y > 0f || filled.XMax < Screen.Width || filled.YMax < Screen.Height)
                continue;
            Rlgl.DrawRenderBatchActive();
            RL.ClearBackground(item.Color.ToRl());
            return i + 1;
        }
        return 0;
    }

    /// <summary>The opaque plain rects from <paramref name="first"/> on: what they cover of the plain rects under them is not drawn.</summary>
    private void FindCovers(int first)
    {
        _covers.Clear();
        for (int i = first; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Graphic is Image image && RaylibConvert.Byte(item.Color.A) == 255 && PlainRect(image, item.Rect, item.Color, out var filled))
                _covers.Add((i, filled));
        }
    }

    /// <summary>
    /// Draws a plain rect, less the part the largest opaque plain rect drawn later covers: that part would be painted
    /// over whole. What is left is up to four bands around it, which cover the same pixels the rect would outside it.
    /// </summary>
    private void DrawPlain(Rect filled, RlColor colour, int index)
    {
        Rect cover = default;
        float largest = 0f;
        foreach (var (at, rect) in _covers)
        {
            if (at <= index)
                continue;
            float overlap = Overlap(filled, rect);
            if (overlap > largest)
                (largest, cover) = (overlap, rect);
        }
        _flat.Shapes();
        if (largest <= 0f)
        {
            RL.DrawRectangleRec(RaylibConvert.ToRlRect(filled), colour);
            return;
        }
        float x0 = MathF.Max(filled.X, cover.X), x1 = MathF.Min(filled.XMax, cover.XMax);
        float y0 = MathF.Max(filled.Y, cover.Y), y1 = MathF.Min(filled.YMax, cover.YMax);
        Span<Rect> bands =
        [
            Rect.MinMax(filled.Min, new Vector2(filled.XMax, y0)),
            Rect.MinMax(new Vector2(filled.X, y1), filled.Max),
            Rect.MinMax(new Vector2(filled.X, y0), new Vector2(x0, y1)),
            Rect.MinMax(new Vector2(x1, y0), new Vector2(filled.XMax, y1)),
        ];
        foreach (var band in bands)
        {
            if (band.Width > 0f && band.Height > 0f)
                RL.DrawRectangleRec(RaylibConvert.ToRlRect(band), colour);
        }
    }

    private static float Overlap(Rect a, Rect b)
        => MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    /// <summary>Whether the image is a plain colour rect (no sprite, not a radial fill), and the part of the screen it fills.</summary>
    private static bool PlainRect(Image image, Rect rect, Color color, out Rect filled)
    {
        filled = default;
        if (image.Sprite is not null || color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return false;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
            return false;
        filled = image.FilledRect(image.ContentRect(rect));
        return filled.Width > 0f && filled.Height > 0f;
    }

    public void Dispose()
    {
        _labels.Dispose();
        _flat.Dispose();
    }

    private void DrawImage(Image image, Rect rect, Color color, int index)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var content = image.ContentRect(rect);
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            _flat.Textures();
            DrawRadial(image, content, color);
            return;
        }
        var filled = image.FilledRect(content);
        if (filled.Width <= 0f || filled.Height <= 0f)
            return;
        if (image.Sprite is not { } sprite)
        {
            DrawPlain(filled, color.ToRl(), index);
            return;
        }
        _flat.Textures();
        var texture = _textures.Get(sprite);
        if (sprite.Border > 0f && image.Type == ImageType.Simple)
        {
            // corners at their own size, edges and middle stretched: round corners stay round on any rect
            Span<NineSlice.Piece> pieces = stackalloc NineSlice.Piece[9];
            int count = NineSlice.Pieces(sprite, content, pieces);
            for (int i = 0; i < count; i++)
                DrawPart(texture, pieces[i].Source, pieces[i].Screen, color);
            return;
        }
        // the part of the sprite the fill shows, as fractions
        DrawPart(texture, Rect.MinMax(content.NormalizedOf(filled.Min), content.NormalizedOf(filled.Max)), filled, color);
    }

    /// <summary>Draws a part of a texture (as fractions) over a screen rect; rows are bottom first, so the source is flipped.</summary>
    private static void DrawPart(Texture2D texture, Rect part, Rect screen, Color color)
    {
        var source = new Rectangle(part.X * texture.Width, part.Y * texture.Height, part.Width * texture.Width, -part.Height * texture.Height);
        RL.DrawTexturePro(texture, source, RaylibConvert.ToRlRect(screen), Vector2.Zero, 0f, color.ToRl());
    }

    /// <summary>A pie from the top of the rect, clockwise unless asked otherwise, as a triangle fan clipped to the rect.</summary>
    private void DrawRadial(Image image, Rect rect, Color color)
    {
        float amount = image.FillAmount;
        if (amount <= 0f)
            return;
        int steps = Math.Max(2, (int)MathF.Ceiling(96 * amount));
        var centre = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float sign = image.FillClockwise ? -1f : 1f;
        // rlgl forgets the texture when the primitive kind changes: set it after Begin, in one run
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(image.Sprite is { } sprite ? _textures.Get(sprite).Id : _textures.White.Id);
        var previous = EdgePoint(MathF.PI / 2f);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(MathF.PI / 2f + sign * MathF.Tau * amount * i / steps);
            Vertex(centre, rect, color);
            Vertex(previous, rect, color);
            Vertex(next, rect, color);
            previous = next;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);

        Vector2 EdgePoint(float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return centre + d * t;
        }
    }

    private static void Vertex(Vector2 screenPoint, Rect rect, Color color)
    {
        var uv = rect.NormalizedOf(screenPoint);
        Rlgl.Color4ub(RaylibConvert.Byte(color.R), RaylibConvert.Byte(color.G), RaylibConvert.Byte(color.B), RaylibConvert.Byte(color.A));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(screenPoint.X, Screen.Height - screenPoint.Y);
    }

    private void DrawText(Text label, Rect rect, Color color)
    {
        bool wrap = label.HorizontalOverflow == TextOverflow.Wrap;
        _fitBold = label.Bold;
        _fitWrapWidth = wrap ? rect.Width : null;
        _fitLineSpacing = label.LineSpacing;
        float size = label.FittedPixelSize(rect, _measureFit);
        var alpha = color.A;
        _flat.Textures();
        _labels.Draw(label, label.Value, rect, new TextPainter.Style
        {
            Size = size,
            Bold = label.Bold,
            Alignment = label.Alignment,
            Wrap = wrap,
            Truncate = label.VerticalOverflow != TextOverflow.Overflow,
            LineSpacing = label.LineSpacing,
            Color = color,
            Outline = label.Outline ? label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha) : null,
            Shadow = label.Shadow ? label.ShadowColor.WithAlpha(label.ShadowColor.A * alpha) : null,
        });
    }

    private Vector2 MeasureFit(string value, float size)
        => _text.MeasureBlock(value, size, _fitBold, _fitWrapWidth, _fitLineSpacing);
}
