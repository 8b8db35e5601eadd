namespace Quorvex.Engine;

/// <summary>
/// How a surface looks: a colour, a main texture with offset and scale, named colour, float and texture
/// properties, a blend mode and emission. "_BaseColor" and "_Color" are both <see cref="Color"/>;
/// "_MainTex" and "_BaseMap" are both the main texture.
/// </summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, Vector2> _offsets = [];
    private readonly Dictionary<string, Vector2> _scales = [];

    /// <summary>The renderer that made this material as its own instance, if any.</summary>
    internal object? InstanceOwner;

    public Material() { }

    public Material(Color color, string name = "")
    {
        Color = color;
        Name = name;
    }

    /// <summary>A copy with every property of the source.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderMode = source.RenderMode;
        Emission = source.Emission;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
        RenderQueue = source.RenderQueue;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._offsets) _offsets[k] = v;
        foreach (var (k, v) in source._scales) _scales[k] = v;
    }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public RenderMode RenderMode { get; set; }

    /// <summary>True when blended (transparent or additive); setting it picks alpha blending or opaque.</summary>
    public bool Transparent
    {
        get => RenderMode != RenderMode.Opaque;
        set => RenderMode = value ? RenderMode.Transparent : RenderMode.Opaque;
    }

    /// <summary>Light the surface gives off by itself, added to the lit colour; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Ignores lights: the colour is shown as it is.</summary>
    public bool Unlit { get; set; }

    /// <summary>Draws back faces too.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Draw order among materials of the same blend mode; lower first.</summary>
    public int RenderQueue { get; set; }

    public bool HasProperty(string name)
        => IsColorAlias(name) || IsTextureAlias(name) || IsEmissionAlias(name)
        || _colors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetColor(string name, Color color)
    {
        if (IsColorAlias(name))
            Color = color;
        else if (IsEmissionAlias(name))
            Emission = color;
        else
            _colors[name] = color;
    }

    /// <summary>The named colour; black when the material has no such property.</summary>
    public Color GetColor(string name)
        => IsColorAlias(name) ? Color : IsEmissionAlias(name) ? Emission : _colors.GetValueOrDefault(name, Color.Black);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (IsTextureAlias(name))
            MainTexture = texture;
        else
            _textures[name] = texture;
    }

    public Texture? GetTexture(string name) => IsTextureAlias(name) ? MainTexture : _textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (IsTextureAlias(name))
            MainTextureOffset = offset;
        else
            _offsets[name] = offset;
    }

    public Vector2 GetTextureOffset(string name) => IsTextureAlias(name) ? MainTextureOffset : _offsets.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (IsTextureAlias(name))
            MainTextureScale = scale;
        else
            _scales[name] = scale;
    }

    public Vector2 GetTextureScale(string name) => IsTextureAlias(name) ? MainTextureScale : _scales.GetValueOrDefault(name, Vector2.One);

    private static bool IsColorAlias(string name) => name is "_BaseColor" or "_Color";

    private static bool IsEmissionAlias(string name) => name is "_EmissionColor";

    private static bool IsTextureAlias(string name) => name is "_MainTex" or "_BaseMap";
}
