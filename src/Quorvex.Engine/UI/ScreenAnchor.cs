namespace Quorvex.Engine;

/// <summary>
/// Keeps a UI element (a bar, a label) over a point of the world: every LateUpdate it places the element's pivot
/// where the camera sees <see cref="Target"/>'s position plus <see cref="WorldOffset"/> (or
/// <see cref="WorldPoint"/> without a target), moved by <see cref="ScreenOffset"/> reference units, and hides it
/// while the point is behind the camera (at or nearer than its near plane), through a <see cref="CanvasGroup"/>
/// on the element that it owns.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    /// <summary>The object followed; when null or destroyed, <see cref="WorldPoint"/> is used.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position in world axes, so the element does not turn with the target.</summary>
    public Vector3 WorldOffset { get; set; }

    public Vector3 WorldPoint { get; set; }

    /// <summary>Moves the element on the screen from the projected point, in the canvas's reference units.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>The camera the point is seen through; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Whether the point was in front of the camera at the last placement.</summary>
    public bool IsInFront { get; private set; }

    /// <summary>The world point the element follows now.</summary>
    public Vector3 AnchorPoint => Target.IsAlive() ? Target.Position + WorldOffset : WorldPoint;

    private CanvasGroup? _group;

    protected internal override void Awake() => _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected internal override void LateUpdate() => Place();

    /// <summary>Places the element now (it is also done every LateUpdate).</summary>
    public void Place()
    {
        var camera = Camera.IsAlive() ? Camera : Camera.Main;
        var rect = GetComponent<RectTransform>();
        var group = _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        var screen = camera is null ? Vector3.Zero : camera.WorldToScreenPoint(AnchorPoint);
        IsInFront = camera is not null && rect is not null && screen.Z > camera.NearClip;
        group.Alpha = IsInFront ? 1f : 0f;
        group.BlocksRaycasts = IsInFront;
        if (!IsInFront)
            return;
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var origin = parent is null ? Vector2.Zero : parent.Rect.Min;
        float scale = rect!.Canvas?.ScaleFactor ?? 1f;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = (new Vector2(screen.X, screen.Y) - origin) / MathF.Max(scale, 1e-6f) + ScreenOffset;
    }
}
