namespace Quorvex.Engine;

/// <summary>A light: directional along its forward axis, or a point light with a range.</summary>
public sealed class Light : RenderComponent
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Whether the scene's main directional light casts shadow-mapped shadows (at presets that draw them).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>How much of this light a shadow takes away: 0 none, 1 all of it (the ambient still lights the shade).</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>Where a directional light shines, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The enabled directional lights come first in the backend's list; this finds the brightest.</summary>
    public static Light? MainDirectional
    {
        get
        {
            Light? best = null;
            foreach (var light in EngineHost.Current.Rendering.Lights.AsSpan())
            {
                if (light.Enabled && light.Type == LightType.Directional && (best is null || light.Intensity > best.Intensity))
                    best = light;
            }
            return best;
        }
    }

    internal override bool IsListedIn(RenderRegistry registry) => registry.Lights.Contains(this);

    internal override void Register(RenderRegistry registry) => registry.Lights.Add(this);

    internal override void Unregister(RenderRegistry registry) => registry.Lights.Remove(this);
}
