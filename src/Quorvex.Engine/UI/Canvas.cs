namespace Quorvex.Engine;

/// <summary>
/// The root of a UI tree: its rect covers the screen, its children are laid out in reference units
/// scaled to the screen, and canvases are drawn and hit-tested by <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The resolution the UI was authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>0 matches the width, 1 the height, in between a logarithmic blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale used with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Higher orders are drawn later, on top, and receive the pointer first.</summary>
    public int SortOrder { get; set; }

    internal long Sequence { get; set; }

    /// <summary>Screen pixels per reference unit at the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
                return ConstantScaleFactor;
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || Screen.Width <= 0 || Screen.Height <= 0)
                return 1f;
            // a blend in log space, so halving one side and doubling the other cancel out
            var logWidth = MathF.Log2(Screen.Width / ReferenceResolution.X);
            var logHeight = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, Maths.LerpUnclamped(logWidth, logHeight, Maths.Clamp01(MatchWidthOrHeight)));
        }
    }

    /// <summary>The screen area the canvas covers.</summary>
    public static Rect ScreenRect => new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>True for a canvas that is not inside another canvas.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    internal override void OnAttached()
    {
        RectTransform.EnsureOn(SceneObject);
        if (EngineHost.IsRunning)
            UiSystem.Current.CountCanvas(1);
    }

    internal override void OnDetached()
    {
        if (EngineHost.IsRunning)
            UiSystem.Current.CountCanvas(-1);
    }

    protected internal override void OnEnable() => UiSystem.Current.Register(this);

    protected internal override void OnDisable() => UiSystem.Current.Unregister(this);
}
