using System.Diagnostics;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The UI's fonts: the system's sans-serif (regular and bold) found through fontconfig, rendered large
/// with mipmaps so small sizes stay clean; Raylib's built-in font when there is none.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int AtlasSize = 72;

    // raylib's padding around each glyph in the atlas
    private const int GlyphPadding = 4;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <summary>
    /// Finds and rasterises both fonts on a worker thread: the slow part (fontconfig, then 448 glyphs at 72 px and
    /// their atlases' mipmaps) needs no GL context, so it runs while the window opens. Hand the result to the constructor.
    /// </summary>
    public static Task<(Rasterised? Regular, Rasterised? Bold)> Prepare()
        => Task.Run(() =>
        {
            var codepoints = Enumerable.Range(32, 256 - 32).ToArray();
            var regularFile = Find("sans");
            var boldFile = Find("sans:bold");
            StartMarks.Mark("fonts found (worker)");
            var regular = Rasterise(regularFile, codepoints);
            var bold = Rasterise(boldFile, codepoints);
            StartMarks.Mark("fonts rasterised (worker)");
            return (regular, bold);
        });

    /// <summary>Uploads the prepared fonts; call on the window's thread once its context exists.</summary>
    public FontSet(Task<(Rasterised? Regular, Rasterised? Bold)> prepared)
    {
        var (regular, bold) = prepared.GetAwaiter().GetResult();
        (Regular, _ownsRegular) = Upload(regular);
        (Bold, _ownsBold) = Upload(bold);
        if (!_ownsBold && _ownsRegular)
            Bold = Regular;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Whether a system font was found (else Raylib's small bitmap font is used).</summary>
    public bool HasSystemFont => _ownsRegular || _ownsBold;

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Extra space between letters: the bitmap font needs some, a real font none.</summary>
    public float Spacing(float size) => HasSystemFont ? 0f : size / 10f;

    /// <summary>A font's glyphs and atlas image in memory, not yet a texture.</summary>
    internal sealed class Rasterised
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Raylib_cs.Image Atlas;
    }

    /// <summary>What raylib's LoadFontEx does before its texture upload; null when there is no usable file.</summary>
    private static Rasterised? Rasterise(string? path, int[] codepoints)
    {
        if (path is null)
            return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(bytes, data.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        if (atlas.Data is null)
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // the smaller sizes are made here too: a driver without a fast path for it (a software one) can take a
        // tenth of a second over its first mipmap chain, on the window's thread, before the first frame
        AddMipmaps(ref atlas);
        return new Rasterised { Glyphs = glyphs, Recs = recs, Count = codepoints.Length, Atlas = atlas };
    }

    /// <summary>
    /// Appends the atlas's mipmap chain, each level the 2 × 2 average of the one above, as a driver makes it; the
    /// upload then sends every level. Only the two-channel atlas raylib makes is handled; others are left as they are.
    /// </summary>
    private static void AddMipmaps(ref Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps > 1)
            return;
        const int Channels = 2;
        int levels = 1, total = atlas.Width * atlas.Height * Channels;
        for (int w = atlas.Width, h = atlas.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * Channels;
        }
        var data = (byte*)RL.MemAlloc((uint)total);
        if (data is null)
            return;
        var source = (byte*)atlas.Data;
        int width = atlas.Width, height = atlas.Height;
        Buffer.MemoryCopy(source, data, total, width * height * Channels);
        for (byte* above = data; width > 1 || height > 1;)
        {
            byte* level = above + width * height * Channels;
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            for (int y = 0; y < h; y++)
            {
                int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                    for (int c = 0; c < Channels; c++)
                    {
                        int sum = above[(y0 * width + x0) * Channels + c] + above[(y0 * width + x1) * Channels + c]
                            + above[(y1 * width + x0) * Channels + c] + above[(y1 * width + x1) * Channels + c];
                        level[(y * w + x) * Channels + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            above = level;
            width = w;
            height = h;
        }
        RL.MemFree(source);
        atlas.Data = data;
        atlas.Mipmaps = levels;
    }

    private static (Font Font, bool Owned) Upload(Rasterised? r)
    {
        if (r is null)
            return (RL.GetFontDefault(), false);
        var texture = RL.LoadTextureFromImage(r.Atlas);
        RL.UnloadImage(r.Atlas);
        if (texture.Id == 0)
        {
            RL.UnloadFontData(r.Glyphs, r.Count);
            RL.MemFree(r.Recs);
            return (RL.GetFontDefault(), false);
        }
        if (texture.Mipmaps <= 1)
            RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = r.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = r.Recs,
            Glyphs = r.Glyphs,
        };
        return (font, true);
    }

    /// <summary>The font file fontconfig picks for a pattern, or null when fontconfig is missing.</summary>
    private static string? Find(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output)
                && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_ownsRegular)
            RL.UnloadFont(Regular);
        if (_ownsBold)
            RL.UnloadFont(Bold);
    }
}
