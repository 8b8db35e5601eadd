namespace Quorvex.Engine;

/// <summary>A coloured highlight around every mesh renderer on this object and below it.</summary>
public sealed class Outline : RenderComponent
{
    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Width in screen pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    public OutlineMode OutlineMode { get; set; }

    /// <summary>The renderers the outline surrounds, this object's and its children's.</summary>
    public MeshRenderer[] Renderers => GetComponentsInChildren<MeshRenderer>();

    /// <summary>The same renderers, into a list the caller keeps: the renderer asks every frame.</summary>
    public void GetRenderers(List<MeshRenderer> into) => SceneObject.GetComponentsInChildren(into);

    internal override bool IsListedIn(RenderRegistry registry) => registry.Outlines.Contains(this);

    internal override void Register(RenderRegistry registry) => registry.Outlines.Add(this);

    internal override void Unregister(RenderRegistry registry) => registry.Outlines.Remove(this);
}
