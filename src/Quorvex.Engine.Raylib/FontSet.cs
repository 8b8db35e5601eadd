using System.Diagnostics;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The UI's fonts: the system's sans-serif (regular and bold) found through fontconfig, rendered large
/// with mipmaps so small sizes stay clean; Raylib's built-in font when there is none.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int AtlasSize = 72;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public FontSet()
    {
        var codepoints = Enumerable.Range(32, 256 - 32).ToArray();
        (Regular, _ownsRegular) = Load("sans", codepoints);
        (Bold, _ownsBold) = Load("sans:bold", codepoints);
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

    private static (Font Font, bool Owned) Load(string pattern, int[] codepoints)
    {
        var path = Find(pattern);
        if (path is null)
            return (RL.GetFontDefault(), false);
        var font = RL.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
            return (RL.GetFontDefault(), false);
        var texture = font.Texture;
        RL.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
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
