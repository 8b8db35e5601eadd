using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// GPU copies of textures and UI sprites, uploaded once per version. Both keep rows bottom first, which is
/// how GL reads them, so world UVs need no flip (UI drawing flips the source rect instead).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly GpuCopies<Texture2D> _copies = new(RL.UnloadTexture);

    public TextureCache()
    {
        byte[] white = [255, 255, 255, 255];
        White = Load(white, 1, 1, pointFilter: false, repeat: true);
    }

    /// <summary>A 1 x 1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Texture texture)
        => _copies.Get(texture, texture.Version, static t => Load(t.Pixels, t.Width, t.Height, t.PointFilter, t.Repeat)).GetValueOrDefault();

    public Texture2D Get(Sprite sprite)
        => _copies.Get(sprite, sprite.Version, static s => Load(SpriteRaster.Rasterize(s), s.Width, s.Height, pointFilter: false, repeat: false)).GetValueOrDefault();

    /// <summary>Frees the GPU copies of textures and sprites that are gone.</summary>
    public void Sweep() => _copies.Sweep();

    private static Texture2D Load(byte[] rgba, int width, int height, bool pointFilter, bool repeat)
    {
        uint id;
        fixed (byte* data = rgba)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureFilter(texture, pointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        _copies.Clear();
        RL.UnloadTexture(White);
    }
}
