/*
 * Holds the colours, skin tables and prices shared by the Mukko builders, and the helpers that
 * turn them into scene objects. Both Part methods create an object under its parent, or at the
 * root without one, and pass it to Shaped, which places it and adds mesh and material. The order
 * of Viruses and Backgrounds matters, because other builders look entries up by index.
 */
namespace Quorvex.Content.Mukko;

/// <summary>The Mukko look: the palette, the shared track and background materials, the skins and primitive builders.</summary>
internal static class MukkoArt
{
    public static readonly Color Sky = Color.FromHex("#CDEBFF");
    public static readonly Color Ink = Color.FromHex("#26233A");
    public static readonly Color Gold = Color.FromHex("#FFC857");
    public static readonly Color Wall = Color.FromHex("#E4572E");
    public static readonly Color Spike = Color.FromHex("#B23A48");
    public static readonly Color HoleColor = Color.FromHex("#1B1B2F");
    public static readonly Color Rail = Color.FromHex("#8D99AE");
    public static readonly Color Loose = Color.FromHex("#E9ECEF");
    public static readonly Color Dna = Color.FromHex("#4CC9F0");

    /// <summary>The colours the track and the background take between levels.</summary>
    public static readonly Color[] Palette =
    [
        Color.FromHex("#F1F3F8"), Color.FromHex("#FDE2E4"), Color.FromHex("#E2ECE9"), Color.FromHex("#FFF1C1"),
        Color.FromHex("#DDE7F7"), Color.FromHex("#EADCF8"),
    ];

    /// <summary>A virus skin: its name (the cells' child objects carry it), its colour and its shape.</summary>
    public sealed record Skin(string Name, Color Color, PrimitiveType Shape, bool Glows = false);

    /// <summary>
    /// Index 0 is the look the core cell starts with, and its colour also fills the progress bar
    /// and the title. Materials and knock bursts are built in arrays that follow this order, and
    /// each name becomes a child object's name, so names have to differ.
    /// </summary>
    public static readonly Skin[] Viruses =
    [
        new("Classic", Color.FromHex("#70E000"), PrimitiveType.Sphere),
        new("Toxic", Color.FromHex("#9D4EDD"), PrimitiveType.Sphere, Glows: true),
        new("Cubic", Color.FromHex("#3A86FF"), PrimitiveType.Cube),
        new("Capsule", Color.FromHex("#FF006E"), PrimitiveType.Capsule),
        new("Drum", Color.FromHex("#FB8500"), PrimitiveType.Cylinder),
        new("Golden", Color.FromHex("#FFD60A"), PrimitiveType.Sphere, Glows: true),
    ];

    /// <summary>
    /// The position picks the scenery: 0 gives cones, 1 cylinders and 2 glowing spheres.
    /// </summary>
    public static readonly string[] Backgrounds = ["Meadow", "Lab", "Night"];

    public const float VirusPrice = 60f;
    public const float BackgroundPrice = 100f;

    /// <summary>
    /// Makes a new material on each call; parts that should share one go through the overload that
    /// takes a material.
    /// </summary>
    public static SceneObject Part(Transform? parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
        => Shaped((parent is null ? new SceneObject(name) : new SceneObject(name, parent)), type, position, scale, new Material(color, name));

    public static SceneObject Part(Transform? parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Material material)
        => Shaped((parent is null ? new SceneObject(name) : new SceneObject(name, parent)), type, position, scale, material);

    public static Material Glow(Color color, string name) => new(color, name) { Unlit = true, Emission = color * 0.6f };

    private static SceneObject Shaped(SceneObject o, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        // Both values are relative to the parent, so a part under a scaled block, such as a spike,
        // is stretched with it.
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(type);
            r.SharedMaterial = material;
        });
        return o;
    }

    /// <summary>A one-shot burst of particles as an inactive object (a template, or a child to copy).</summary>
    public static SceneObject Burst(SceneObject o, Color color, int count, float speed, float size, float lifetime)
        => EffectKit.AddBurst(o, color, count, speed, size, lifetime, radius: 0.2f, gravity: 0.5f);

    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime)
        => Burst(Template.Create(name), color, count, speed, size, lifetime);
}
