using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>Lays out and draws text in a screen rect: wrapping, alignment, truncation, outline and shadow.</summary>
internal sealed class TextPainter(FontSet fonts)
{
    private readonly List<string> _lines = [];

    public FontSet Fonts { get; } = fonts;

    public float LineHeight(float size, float spacing) => size * 1.1f * spacing;

    public Vector2 Measure(string text, float size, bool bold)
        => RL.MeasureTextEx(Fonts.For(bold), text, size, Fonts.Spacing(size));

    /// <summary>Width of the widest line and height of all lines, wrapping at a width when given.</summary>
    public Vector2 MeasureBlock(string text, float size, bool bold, float? wrapWidth, float lineSpacing = 1f)
    {
        Layout(text, size, bold, wrapWidth);
        float width = 0f;
        foreach (var line in _lines)
            width = MathF.Max(width, Measure(line, size, bold).X);
        return new Vector2(width, _lines.Count * LineHeight(size, lineSpacing));
    }

    public struct Style
    {
        public float Size;
        public bool Bold;
        public TextAnchor Alignment;
        public bool Wrap;
        public bool Truncate;
        public float LineSpacing;
        public Color Color;
        public Color? Outline;
        public Color? Shadow;
    }

    /// <summary>Draws text in a screen rect (origin bottom-left).</summary>
    public void Draw(string text, Rect rect, in Style style)
    {
        if (string.IsNullOrEmpty(text) || style.Size < 1f || style.Color.A <= 0f)
            return;
        Layout(text, style.Size, style.Bold, style.Wrap ? rect.Width : null);
        float lineHeight = LineHeight(style.Size, style.LineSpacing);
        int count = _lines.Count;
        if (style.Truncate)
            count = Math.Max(1, Math.Min(count, (int)MathF.Floor((rect.Height + 0.5f) / lineHeight)));
        float blockHeight = count * lineHeight;
        int column = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        float top = Screen.Height - rect.YMax; // Raylib's y of the rect's top edge
        float y = row switch
        {
            0 => top,
            1 => top + (rect.Height - blockHeight) * 0.5f,
            _ => top + rect.Height - blockHeight,
        };
        var font = Fonts.For(style.Bold);
        float spacing = Fonts.Spacing(style.Size);
        // glyphs sit a little low in their line box: centre the cap height instead
        y += (lineHeight - style.Size) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var line = _lines[i];
            float width = RL.MeasureTextEx(font, line, style.Size, spacing).X;
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (style.Shadow is { } shadow)
                RL.DrawTextEx(font, line, at + new Vector2(2f, 2f) * MathF.Max(1f, style.Size / 32f), style.Size, spacing, shadow.ToRl());
            if (style.Outline is { } outline)
            {
                float o = MathF.Max(1f, style.Size / 24f);
                var oc = outline.ToRl();
                for (int k = 0; k < 8; k++)
                {
                    float angle = k * MathF.PI / 4f;
                    RL.DrawTextEx(font, line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * o, style.Size, spacing, oc);
                }
            }
            RL.DrawTextEx(font, line, at, style.Size, spacing, style.Color.ToRl());
        }
    }

    private void Layout(string text, float size, bool bold, float? wrapWidth)
    {
        _lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapWidth is not { } width || Measure(paragraph, size, bold).X <= width)
            {
                _lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(candidate, size, bold).X > width)
                {
                    _lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            _lines.Add(current);
        }
    }
}
