namespace Quorvex.Engine;

/// <summary>
/// Marks a cheap ground shadow (a dark disc under an object): its renderers show only while the current
/// quality preset draws no shadow maps or the scene has no shadow-casting main light, so the object never
/// has two shadows.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    private readonly List<MeshRenderer> _renderers = [];

    /// <summary>Whether the blob is wanted now: no shadow map is drawn for the main light.</summary>
    public static bool Needed => !QualityPresets.Current.Shadows || Light.MainDirectional is not { CastShadows: true };

    protected internal override void Start() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        bool show = Needed;
        SceneObject.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
            renderer.Enabled = show;
    }
}
