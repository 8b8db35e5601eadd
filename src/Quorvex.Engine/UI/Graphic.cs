namespace Quorvex.Engine;

/// <summary>A drawable UI element: a colour, a tint set by selectables, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether the pointer can hit this element; a hit element hides those drawn under it and the world behind.
    /// On by default for images, off for text.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a selectable's state laid over <see cref="Color"/>.</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The product of the alphas of the canvas groups above this element.</summary>
    public float GroupAlpha => CanvasGroup.AlphaOf(SceneObject);

    /// <summary>The colour to draw with: the colour, the tint, and the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * TintColor;
            return c with { A = c.A * GroupAlpha };
        }
    }

    internal override void OnAttached() => RectTransform.EnsureOn(SceneObject);
}
