using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// GPU copies of textures and UI sprites, uploaded once per version. Both keep rows bottom first, which is
/// how GL reads them, so world UVs need no flip (UI drawing flips the source rect instead).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry(object owner)
    {
        public readonly WeakReference<object> Owner = new(owner);
        public Texture2D Gpu;
        public int Version = int.MinValue;
    }

    private readonly ConditionalWeakTable<object, Entry> _entries = [];
    private readonly List<Entry> _all = [];

    public TextureCache()
    {
        byte[] white = [255, 255, 255, 255];
        White = Load(white, 1, 1, pointFilter: false, repeat: true);
    }

    /// <summary>A 1 x 1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Texture texture)
    {
        var entry = EntryFor(texture);
        if (entry.Version != texture.Version)
            Replace(entry, texture.Version, Load(texture.Pixels, texture.Width, texture.Height, texture.PointFilter, texture.Repeat));
        return entry.Gpu;
    }

    public Texture2D Get(Sprite sprite)
    {
        var entry = EntryFor(sprite);
        if (entry.Version != sprite.Version)
            Replace(entry, sprite.Version, Load(SpriteRaster.Rasterize(sprite), sprite.Width, sprite.Height, pointFilter: false, repeat: false));
        return entry.Gpu;
    }

    private Entry EntryFor(object key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(key);
            _entries.Add(key, entry);
            _all.Add(entry);
        }
        return entry;
    }

    private static void Replace(Entry entry, int version, Texture2D gpu)
    {
        if (entry.Gpu.Id != 0)
            RL.UnloadTexture(entry.Gpu);
        entry.Gpu = gpu;
        entry.Version = version;
    }

    /// <summary>Frees the GPU copies of textures and sprites that are gone.</summary>
    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Owner.TryGetTarget(out _))
                continue;
            if (_all[i].Gpu.Id != 0)
                RL.UnloadTexture(_all[i].Gpu);
            _all.RemoveAt(i);
        }
    }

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
        foreach (var entry in _all)
        {
            if (entry.Gpu.Id != 0)
                RL.UnloadTexture(entry.Gpu);
        }
        _all.Clear();
        RL.UnloadTexture(White);
    }
}
