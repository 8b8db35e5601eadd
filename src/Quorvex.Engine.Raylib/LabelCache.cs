using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Keeps each canvas label drawn once into a texture of its own while its text, style and layout stay the same, and
/// shows that texture as one quad: a label with an outline is otherwise ten draws of every glyph, each a filtered
/// lookup per pixel, and most labels change seldom. A label that changed since the last frame is drawn directly
/// and kept from the next frame it stays the same, so one that changes every frame (a fade, a clock) costs what
/// it did. QUORVEX_DIRECT_LABELS=1 draws every label directly, to compare against. The texture holds the label's colours premultiplied by their coverage, composed as the direct draws
/// compose over the screen, and is laid over the screen pixel for pixel, so the result is the same up to rounding.
/// </summary>
internal sealed class LabelCache(TextPainter painter) : IDisposable
{
    // labels not drawn for this many frames give their texture back
    private const int KeepFrames = 300;
    private const int MaxSide = 2048;
    // targets grow in steps, so a label whose text changes a little keeps its texture
    private const int Step = 32;

    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = [];
    private long _frame;
    private bool _unavailable = Environment.GetEnvironmentVariable("QUORVEX_DIRECT_LABELS") == "1";

    private sealed class Entry
    {
        public string Text = "";
        public TextPainter.Style Style;
        // the lines' ranges, and their corners relative to the first line's
        public readonly List<TextPainter.PlacedLine> Lines = [];
        public RenderTexture2D Target;
        public bool Ready;
        public bool Premultiplied;
        // the drawn part of the target: its top-left corner relative to the first line's, and its size
        public Vector2 Corner;
        public int Width, Height;
        public long LastUsed;
    }

    /// <summary>Labels held now (for tests and figures).</summary>
    public int Count => _entries.Count;

    /// <summary>Once a frame, before its labels: textures of labels no longer drawn are freed.</summary>
    public void NextFrame()
    {
        if (++_frame % 60 != 0)
            return;
        foreach (var (owner, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames)
                _stale.Add(owner);
        }
        foreach (var owner in _stale)
        {
            Release(_entries[owner]);
            _entries.Remove(owner);
        }
        _stale.Clear();
    }

    /// <summary>Draws <paramref name="owner"/>'s text in a screen rect (origin bottom-left), from its texture when it has not changed.</summary>
    public void Draw(object owner, string text, Rect rect, in TextPainter.Style style)
    {
        if (!painter.Place(text, rect, style))
            return;
        if (_unavailable)
        {
            painter.DrawPlaced(text, style, Vector2.Zero);
            return;
        }
        if (!_entries.TryGetValue(owner, out var entry))
            _entries.Add(owner, entry = new Entry());
        entry.LastUsed = _frame;
        var lines = painter.Placed;
        var first = lines[0].At;
        if (!Same(entry, text, style, lines))
        {
            Remember(entry, text, style, lines);
            painter.DrawPlaced(text, style, Vector2.Zero);
            return;
        }
        if (!entry.Ready && !Render(entry, text, style, first))
        {
            painter.DrawPlaced(text, style, Vector2.Zero);
            return;
        }
        if (entry.Width == 0)
            return;
        var corner = first + entry.Corner;
        var texture = entry.Target.Texture;
        // a target's rows run bottom up: the drawn part is the top of the texture, read flipped
        var source = new Rectangle(0f, texture.Height - entry.Height, entry.Width, -entry.Height);
        if (entry.Premultiplied)
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        RL.DrawTexturePro(texture, source, new Rectangle(corner.X, corner.Y, entry.Width, entry.Height), Vector2.Zero, 0f, RlColor.White);
        if (entry.Premultiplied)
            Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static bool Same(Entry entry, string text, in TextPainter.Style style, IReadOnlyList<TextPainter.PlacedLine> lines)
    {
        if (!string.Equals(entry.Text, text, StringComparison.Ordinal) || entry.Style != style || entry.Lines.Count != lines.Count)
            return false;
        var first = lines[0].At;
        for (int i = 0; i < lines.Count; i++)
        {
            if (!entry.Lines[i].Range.Equals(lines[i].Range) || entry.Lines[i].At != lines[i].At - first)
                return false;
        }
        return true;
    }

    private static void Remember(Entry entry, string text, in TextPainter.Style style, IReadOnlyList<TextPainter.PlacedLine> lines)
    {
        entry.Text = text;
        entry.Style = style;
        entry.Ready = false;
        entry.Lines.Clear();
        var first = lines[0].At;
        foreach (var line in lines)
            entry.Lines.Add(line with { At = line.At - first });
    }

    /// <summary>Draws the placed label into the entry's target; false when it cannot have one (too large, or no framebuffer).</summary>
    private bool Render(Entry entry, string text, in TextPainter.Style style, Vector2 first)
    {
        var (min, max) = painter.PlacedBounds(text, style);
        int width = (int)(max.X - min.X), height = (int)(max.Y - min.Y);
        entry.Ready = true;
        entry.Width = width;
        entry.Height = height;
        entry.Corner = min - first;
        if (width == 0 || height == 0)
            return true;
        if (width > MaxSide || height > MaxSide)
        {
            entry.Ready = false;
            return false;
        }
        if (entry.Target.Id == 0 || entry.Target.Texture.Width < width || entry.Target.Texture.Height < height)
        {
            Release(entry);
            entry.Target = RL.LoadRenderTexture(RoundUp(width), RoundUp(height));
            if (entry.Target.Id == 0 || !RL.IsRenderTextureValid(entry.Target))
            {
                Release(entry);
                entry.Ready = false;
                _unavailable = true;
                Log.Warning("UI labels are drawn directly: the driver gave no render target for them.");
                return false;
            }
            RL.SetTextureFilter(entry.Target.Texture, TextureFilter.Point);
        }
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(entry.Target);
        RL.ClearBackground(new RlColor(0, 0, 0, 0));
        // coverage adds up in alpha as the screen's would under the label. In one colour every glyph pixel is that
        // colour (the atlas is white), so the colour is written as it is; in several, colour blends as on the
        // screen, which leaves it premultiplied
        entry.Premultiplied = style.Outline is not null || style.Shadow is not null;
        if (entry.Premultiplied)
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        else
            Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        painter.DrawPlaced(text, style, -min);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        RL.EndTextureMode();
        WorldRenderer.RestoreScreenSpace();
        return true;
    }

    private static int RoundUp(int pixels) => Math.Min(MaxSide, (pixels + Step - 1) / Step * Step);

    private static void Release(Entry entry)
    {
        if (entry.Target.Id != 0)
            RL.UnloadRenderTexture(entry.Target);
        entry.Target = default;
        entry.Ready = false;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry);
        _entries.Clear();
    }
}
