namespace Quorvex.Engine;

/// <summary>One rendering-quality preset and the hints a renderer takes from it.</summary>
/// <param name="ShadowResolution">Shadow map size in pixels; 0 turns shadows off.</param>
/// <param name="AntiAliasing">Multisample count: 0, 2, 4 or 8.</param>
/// <param name="RenderScale">Resolution of the 3D view relative to the window.</param>
public sealed record QualityPreset(string Name, int ShadowResolution, int AntiAliasing, float RenderScale)
{
    public bool Shadows => ShadowResolution > 0;
}
