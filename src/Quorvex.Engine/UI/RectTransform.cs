namespace Quorvex.Engine;

/// <summary>
/// The layout of a UI object, beside its transform: anchors in the parent's rect, a pivot, and an
/// offset and size in the canvas's reference units. <see cref="Rect"/> is the result in screen pixels.
/// </summary>
public sealed class RectTransform : Component
{
    // objects of a copy in progress whose copied RectTransform is not attached yet: a canvas, graphic or
    // selectable attached before it must not add a second, default one
    private static readonly HashSet<SceneObject> Incoming = new(ReferenceEqualityComparer.Instance);

    /// <summary>Adds a RectTransform to an object that has none and is not about to receive a copied one.</summary>
    internal static void EnsureOn(SceneObject o)
    {
        if (!Incoming.Contains(o) && o.GetComponent<RectTransform>() is null)
            o.AddComponent<RectTransform>();
    }

    internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        Incoming.Add(map.Resolve(source.SceneObject));
    }

    internal override void OnAttached() => Incoming.Remove(SceneObject);

    /// <summary>The lower-left anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor; equal to <see cref="AnchorMin"/> for a fixed-size element.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed and scaled about, as a fraction of its own rect.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the distance between the anchors, in reference units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Sets anchors that stretch over the whole parent, with no offset.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The canvas this element belongs to, or null outside any canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The element's rect on the screen, in pixels (origin bottom-left, y up).</summary>
    public Rect Rect
    {
        get
        {
            var canvas = SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRoot)
                return Canvas.ScreenRect;
            var parent = ParentRectTransform;
            if (parent is null)
                return Canvas.ScreenRect;
            var scale = (Canvas?.ScaleFactor ?? 1f);
            return Layout(parent.Rect, scale);
        }
    }

    /// <summary>The rect in the parent's reference units: what the element spans before the canvas scale.</summary>
    public Vector2 SizeInUnits
    {
        get
        {
            var scale = Canvas?.ScaleFactor ?? 1f;
            return Rect.Size / scale;
        }
    }

    private RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    internal Rect Layout(Rect parent, float scale)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var local = Transform.LocalScale;
        var size = (anchorHigh - anchorLow + SizeDelta * scale) * new Vector2(local.X, local.Y);
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition * scale;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
