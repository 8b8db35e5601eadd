using System.Text;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>Lays out and draws text in a screen rect: wrapping, alignment, truncation, outline and shadow.</summary>
internal sealed unsafe class TextPainter(FontSet fonts)
{
    // lines are ranges of the text, so laying out a label every frame builds no strings
    private readonly List<Range> _lines = [];
    private readonly List<PlacedLine> _placed = [];
    // one line's UTF-8, NUL-ended, shared by its measure and its up to ten draws
    private byte[] _utf8 = new byte[256];

    /// <summary>Width of the widest line and height of all lines, wrapping at a width when given.</summary>
    public Vector2 MeasureBlock(string text, float size, bool bold, float? wrapWidth, float lineSpacing = 1f)
    {
        Layout(text, size, bold, wrapWidth);
        var font = fonts.For(bold);
        float spacing = fonts.Spacing(size);
        float width = 0f;
        foreach (var line in _lines)
            width = MathF.Max(width, Measure(font, text.AsSpan()[line], size, spacing));
        return new Vector2(width, _lines.Count * LineHeight(size, lineSpacing));
    }

    /// <summary>How a block of text is drawn; equal styles draw equal pixels.</summary>
    public record struct Style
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

    /// <summary>A line ready to draw: its part of the text and its top-left corner in Raylib's pixels (y down), whole.</summary>
    public readonly record struct PlacedLine(Range Range, Vector2 At);

    /// <summary>The lines the last <see cref="Place"/> laid out.</summary>
    public IReadOnlyList<PlacedLine> Placed => _placed;

    /// <summary>Draws text in a screen rect (origin bottom-left).</summary>
    public void Draw(string text, Rect rect, in Style style)
    {
        if (Place(text, rect, style))
            DrawPlaced(text, style, Vector2.Zero);
    }

    /// <summary>Lays out text in a screen rect (origin bottom-left) into <see cref="Placed"/>; false when nothing would show.</summary>
    public bool Place(string text, Rect rect, in Style style)
    {
        _placed.Clear();
        if (string.IsNullOrEmpty(text) || style.Size < 1f || style.Color.A <= 0f)
            return false;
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
        var font = fonts.For(style.Bold);
        float spacing = fonts.Spacing(style.Size);
        // glyphs sit a little low in their line box: centre the cap height instead
        y += (lineHeight - style.Size) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float width = Measure(font, text.AsSpan()[_lines[i]], style.Size, spacing);
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            _placed.Add(new PlacedLine(_lines[i], new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight))));
        }
        return true;
    }

    /// <summary>Draws the placed lines of <paramref name="text"/>, moved by a whole number of pixels.</summary>
    public void DrawPlaced(string text, in Style style, Vector2 offset)
    {
        var font = fonts.For(style.Bold);
        float spacing = fonts.Spacing(style.Size);
        foreach (var placed in _placed)
        {
            Encode(text.AsSpan()[placed.Range]);
            fixed (byte* bytes = _utf8)
            {
                var line = (sbyte*)bytes;
                var at = placed.At + offset;
                if (style.Shadow is { } shadow)
                    RL.DrawTextEx(font, line, at + ShadowOffset(style.Size), style.Size, spacing, shadow.ToRl());
                if (style.Outline is { } outline)
                {
                    float o = OutlineWidth(style.Size);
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
    }

    /// <summary>
    /// The pixels the placed lines cover, shadow and outline included, as whole-pixel corners (Raylib's y down):
    /// every glyph's quad as Raylib lays it out (its offset and padding, scaled from the atlas size), moved as the
    /// shadow and the outline's copies are.
    /// </summary>
    public (Vector2 Min, Vector2 Max) PlacedBounds(string text, in Style style)
    {
        var font = fonts.For(style.Bold);
        float spacing = fonts.Spacing(style.Size);
        float scale = style.Size / font.BaseSize, padding = font.GlyphPadding * scale;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var placed in _placed)
        {
            float x = placed.At.X;
            foreach (var rune in text.AsSpan()[placed.Range].EnumerateRunes())
            {
                int index = RL.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    var corner = new Vector2(x + glyph.OffsetX * scale - padding, placed.At.Y + glyph.OffsetY * scale - padding);
                    min = Vector2.Min(min, corner);
                    max = Vector2.Max(max, corner + new Vector2(rec.Width + 2f * font.GlyphPadding, rec.Height + 2f * font.GlyphPadding) * scale);
                }
                x += (glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale) + spacing;
            }
        }
        if (min.X > max.X)
            return (Vector2.Zero, Vector2.Zero);
        if (style.Shadow is not null)
            max += ShadowOffset(style.Size);
        if (style.Outline is not null)
        {
            float o = OutlineWidth(style.Size);
            min -= new Vector2(o);
            max += new Vector2(o);
        }
        return (new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)), new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)));
    }

    private static Vector2 ShadowOffset(float size) => new Vector2(2f, 2f) * MathF.Max(1f, size / 32f);

    private static float OutlineWidth(float size) => MathF.Max(1f, size / 24f);

    private static float LineHeight(float size, float spacing) => size * 1.1f * spacing;

    private float Measure(Font font, ReadOnlySpan<char> text, float size, float spacing)
    {
        Encode(text);
        fixed (byte* bytes = _utf8)
            return RL.MeasureTextEx(font, (sbyte*)bytes, size, spacing).X;
    }

    private void Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
    }

    /// <summary>
    /// Splits the text into lines at each newline and, given a width, between words: a line takes words
    /// while it fits, and a word wider than the width stands on a line of its own.
    /// </summary>
    private void Layout(string text, float size, bool bold, float? wrapWidth)
    {
        _lines.Clear();
        var font = fonts.For(bold);
        float spacing = fonts.Spacing(size);
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            if (wrapWidth is not { } width || Measure(font, text.AsSpan(start, end - start), size, spacing) <= width)
                _lines.Add(start..end);
            else
                Wrap(text, start, end, width, font, size, spacing);
            if (newline < 0)
                return;
            start = newline + 1;
        }
    }

    private void Wrap(string text, int start, int end, float width, Font font, float size, float spacing)
    {
        // the line so far is text[lineStart..lineEnd]: its words with the one space between each, as in the text
        int lineStart = start, lineEnd = start;
        int wordStart = start;
        while (true)
        {
            int space = text.IndexOf(' ', wordStart, end - wordStart);
            int wordEnd = space < 0 ? end : space;
            bool empty = lineEnd == lineStart;
            int candidateStart = empty ? wordStart : lineStart;
            if (!empty && Measure(font, text.AsSpan(lineStart, wordEnd - lineStart), size, spacing) > width)
            {
                _lines.Add(lineStart..lineEnd);
                lineStart = wordStart;
            }
            else
            {
                lineStart = candidateStart;
            }
            lineEnd = wordEnd;
            if (space < 0)
                break;
            wordStart = space + 1;
        }
        _lines.Add(lineStart..lineEnd);
    }
}
