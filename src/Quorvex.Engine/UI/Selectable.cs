namespace Quorvex.Engine;

/// <summary>A UI element that reacts to the pointer and tints its target graphic by its state.</summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the state tints the target graphic.</summary>
    public bool TintTransition { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, active, and not in a non-interactable canvas group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    internal override void OnAttached() => RectTransform.EnsureOn(SceneObject);

    internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // the pointer is over the original, not over its copy
        IsHovered = false;
        IsPressed = false;
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    internal void PointerEnter()
    {
        IsHovered = true;
        ApplyTint();
    }

    internal void PointerExit()
    {
        IsHovered = false;
        ApplyTint();
    }

    internal void PointerDown(Vector2 position)
    {
        IsPressed = true;
        ApplyTint();
        OnPressed(position);
    }

    internal void PointerDrag(Vector2 position) => OnDragged(position);

    internal void PointerUp(Vector2 position, bool click)
    {
        IsPressed = false;
        ApplyTint();
        if (click && IsInteractable)
            OnClicked();
    }

    /// <summary>The pointer went down on this element.</summary>
    protected virtual void OnPressed(Vector2 position) { }

    /// <summary>The pointer moved while held after going down on this element.</summary>
    protected virtual void OnDragged(Vector2 position) { }

    /// <summary>The pointer went down and up on this element.</summary>
    protected virtual void OnClicked() { }

    /// <summary>Lays the current state's tint over the target graphic.</summary>
    public void ApplyTint()
    {
        if (!TintTransition || !IsAttached)
            return;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is null)
            return;
        var tint = State switch
        {
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
        var scaled = tint * Colors.ColorMultiplier;
        target.TintColor = scaled with { A = Maths.Clamp01(tint.A) };
    }
}
