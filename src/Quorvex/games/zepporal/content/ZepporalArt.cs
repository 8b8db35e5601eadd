namespace Quorvex.Content.Zepporal;

/// <summary>The Zepporal look: colours, the pieces' colours with their colour-blind shapes, and primitive builders.</summary>
internal static class ZepporalArt
{
    public static readonly Color Sky = Color.FromHex("#BDE0FE");
    public static readonly Color Track = Color.FromHex("#F1F3F8");
    public static readonly Color Lane = Color.FromHex("#DDE3EE");
    public static readonly Color Rail = Color.FromHex("#8E9AAF");
    public static readonly Color Laser = Color.FromHex("#FF4D6D");
    public static readonly Color Spikes = Color.FromHex("#D62828");
    public static readonly Color SpeedPad = Color.FromHex("#FFB703");
    public static readonly Color ShieldPad = Color.FromHex("#4CC9F0");
    public static readonly Color EnemyMagnet = Color.FromHex("#7B2CBF");
    public static readonly Color Ghost = Color.FromHex("#FFFFFF").WithAlpha(0.18f);
    public static readonly Color Ink = Color.FromHex("#22223B");
    public static readonly Color Gold = Color.FromHex("#FFD166");

    /// <summary>A colour the pieces come in, its name, and the shape pieces of it take with the colour-blind cues on.</summary>
    public sealed record Hue(string Name, Color Color, PrimitiveType Shape, string ShapeName);

    public static readonly Hue Blue = new("Blue", Color.FromHex("#3A86FF"), PrimitiveType.Sphere, "balls");
    public static readonly Hue Red = new("Red", Color.FromHex("#FF006E"), PrimitiveType.Cube, "cubes");
    public static readonly Hue Green = new("Green", Color.FromHex("#38B000"), PrimitiveType.Cone, "cones");
    public static readonly Hue Yellow = new("Yellow", Color.FromHex("#FFBE0B"), PrimitiveType.Cylinder, "drums");

    /// <summary>A child showing a primitive, in the parent's scene (or under its template).</summary>
    public static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
        => Shaped(new SceneObject(name, parent), type, position, scale, color);

    /// <summary>A root object in the active scene showing a primitive.</summary>
    public static SceneObject Root(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
        => Shaped(new SceneObject(name), type, position, scale, color);

    public static Material Glow(Color color, string name) => new(color, name) { Unlit = true, Emission = color * 0.6f };

    private static SceneObject Shaped(SceneObject o, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(type);
        renderer.SharedMaterial = new Material(color, o.Name);
        if (color.A < 1f)
            renderer.SharedMaterial.RenderMode = RenderMode.Transparent;
        return o;
    }

    /// <summary>An emitter in the scene that waits to be told to emit: the game moves it, tints it and emits a burst.</summary>
    public static ParticleSystem Emitter(string name, int count, float speed, float size, float lifetime)
    {
        var template = Burst(name, Color.White, count, speed, size, lifetime);
        var settings = template.GetComponent<ParticleSystem>()!;
        settings.PlayOnAwake = false;
        settings.StopAction = ParticleStopAction.None;
        settings.MaxParticles = count * 8;
        return SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
    }

    /// <summary>A one-shot burst of particles, as a template; the game tints it for each piece.</summary>
    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime)
    {
        var effect = Template.Create(name);
        effect.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.StartLifetime = lifetime;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.StartSizeRandomness = 0.4f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.EndSizeMultiplier = 0.3f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.2f;
            p.Drag = 1.5f;
            p.GravityModifier = 0.4f;
            p.SimulationSpace = SimulationSpace.World;
            p.StopAction = ParticleStopAction.Destroy;
            p.Material = new Material(Color.White, name) { Unlit = true };
        });
        return effect;
    }
}
