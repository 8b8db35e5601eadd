namespace Quorvex.Engine;

/// <summary>
/// The UI of the running engine: its canvases in sort order, the pointer's hover, press and click on
/// their elements, and the draw list the window backend walks.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _scratch = [];
    private readonly List<Rect> _scratchRects = [];
    private long _sequence;
    private Selectable? _hovered;
    private Selectable? _pressed;

    /// <summary>The UI of the running engine.</summary>
    public static UiSystem Current => PerEngine<UiSystem>.Value;

    /// <summary>
    /// Where the per-frame pointer comes from: by default the first finger (the left mouse button or the first touch),
    /// else the hovering mouse. Null leaves the pointer to explicit <see cref="ProcessPointer"/> calls.
    /// </summary>
    public Func<PointerSample>? PointerSource { get; set; } = PointerFromInput;

    private static PointerSample PointerFromInput()
    {
        var fingers = Fingers.List;
        if (fingers.Count == 0)
            return new PointerSample(Input.MousePosition, false, false, false);
        var finger = fingers[0];
        return new PointerSample(finger.ScreenPosition, finger.Down, !finger.Up, finger.Up);
    }

    /// <summary>True when the last pointer sample was over a UI element that catches the pointer.</summary>
    public static bool IsPointerOverUi => Current.PointerOverUi;

    /// <summary>True when the UI took the last pointer press, hold or release: world input should ignore it.</summary>
    public static bool PointerConsumedThisFrame => Current.PointerConsumed;

    public bool PointerOverUi { get; private set; }

    public bool PointerConsumed { get; private set; }

    /// <summary>The last pointer sample processed.</summary>
    public PointerSample LastPointer { get; private set; }

    /// <summary>Position of the last press, for clicks that must start and end in the same place.</summary>
    public Vector2 LastPressPosition { get; private set; }

    /// <summary>The live root canvases, in draw order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    // canvases made (switched on or not), and room in the live list for all of them: a canvas switched on in play,
    // such as a burst's word kept switched off until its turn, grows nothing
    private int _canvasesMade;

    internal void CountCanvas(int change)
    {
        _canvasesMade += change;
        if (_canvasesMade > _canvases.Capacity)
            _canvases.EnsureCapacity(_canvasesMade);
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.Sequence = _sequence++;
        _canvases.Add(canvas);
        Sort();
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
    }

    private void Sort() => _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));

    /// <summary>Called once per frame after input is polled.</summary>
    internal void OnInputPolled()
    {
        if (PointerSource is { } source)
        {
            var s = source();
            ProcessPointer(s.Position, s.Down, s.Held, s.Up);
        }
    }

    /// <summary>Feeds one pointer sample: hover, press, drag and click on the topmost element under it.</summary>
    public void ProcessPointer(Vector2 position, bool down, bool held, bool up)
    {
        LastPointer = new PointerSample(position, down, held, up);
        if (AdsService.Overlay is { } ad)
        {
            // a full-screen ad covers the game: it takes the pointer and nothing under it reacts
            if (up)
                ad.Release(position);
            PointerOverUi = true;
            PointerConsumed = down || held || up;
            return;
        }
        var hit = Raycast(position);
        PointerOverUi = hit is not null;
        var target = hit?.GetComponentInParent<Selectable>();
        if (target is not null && !target.IsActiveAndEnabled)
            target = null;
        bool wasPressed = _pressed is not null;

        if (target != _hovered)
        {
            if (_hovered.IsAlive())
                _hovered.PointerExit();
            _hovered = target;
            _hovered?.PointerEnter();
        }

        if (down)
        {
            LastPressPosition = position;
            _pressed = target is not null && target.IsInteractable ? target : null;
            _pressed?.PointerDown(position);
        }
        if (held && !down && _pressed.IsAlive())
            _pressed.PointerDrag(position);
        bool pressedAtRelease = _pressed is not null;
        if (up && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed.IsAlive())
            {
                pressed.PointerDrag(position);
                pressed.PointerUp(position, click: pressed == target);
            }
        }
        PointerConsumed = (PointerOverUi && (down || held || up)) || (wasPressed && (held || up)) || (pressedAtRelease && up);
    }

    /// <summary>The topmost element under a screen point that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        // sort orders may have changed since the canvases registered
        Sort();
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            // a nested canvas is hit as part of its parent's tree
            if (!_canvases[c].IsRoot)
                continue;
            Collect(_canvases[c].SceneObject, forRaycast: true);
            // last drawn is on top
            for (int i = _scratch.Count - 1; i >= 0; i--)
            {
                if (_scratchRects[i].Contains(position))
                    return _scratch[i];
            }
        }
        return null;
    }

    /// <summary>What to draw this frame: canvases in sort order, each one's elements in hierarchy order.</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        var items = new List<UiDrawItem>();
        BuildDrawList(items);
        return items;
    }

    /// <summary>Fills a list the caller keeps, to draw without allocating every frame.</summary>
    public void BuildDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        Sort();
        foreach (var canvas in _canvases)
        {
            // a nested canvas is drawn as part of its parent's tree
            if (!canvas.IsRoot)
                continue;
            Collect(canvas.SceneObject, forRaycast: false);
            for (int i = 0; i < _scratch.Count; i++)
            {
                var g = _scratch[i];
                var color = g.DrawColor;
                if (color.A > 0f)
                    into.Add(new UiDrawItem(canvas, g, _scratchRects[i], color));
            }
        }
    }

    /// <summary>
    /// Fills the scratch lists with a canvas tree's graphics in drawing order and their screen rects. Rects are
    /// laid out top-down on the way, as <see cref="RectTransform.Rect"/> would find them, without each element
    /// walking its parent chain again.
    /// </summary>
    private void Collect(SceneObject root, bool forRaycast)
    {
        _scratch.Clear();
        _scratchRects.Clear();
        if (!root.ActiveInHierarchy)
            return;
        // the canvas root checks the groups above it once; below it each node checks only its own group
        if (forRaycast && !CanvasGroup.AllowsRaycasts(root))
            return;
        var canvas = root.GetComponentInParent<Canvas>();
        CollectBelow(root, root.GetComponent<RectTransform>()?.Rect, canvas, canvas?.ScaleFactor ?? 1f, forRaycast);
    }

    private void CollectBelow(SceneObject node, Rect? rect, Canvas? canvas, float scale, bool forRaycast)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled && (!forRaycast || g.RaycastTarget))
            {
                // a graphic adds a missing RectTransform when asked for it (a copy in progress)
                rect ??= g.RectTransform.Rect;
                _scratch.Add(g);
                _scratchRects.Add(rect.Value);
            }
        }
        var children = node.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            var childCanvas = child.GetComponent<Canvas>();
            // a nested canvas that is switched off hides its subtree
            if (childCanvas is { Enabled: false })
                continue;
            // the parent passed, so a group here can only block its own subtree
            if (forRaycast && child.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
                continue;
            float childScale = childCanvas is null ? scale : childCanvas.ScaleFactor;
            Rect? childRect = null;
            if (child.GetComponent<RectTransform>() is { } childRt)
            {
                // the same cases as RectTransform.Rect: a root canvas or a parent without a layout spans the screen
                childRect = rect is null || (childCanvas is not null && childCanvas.IsRoot)
                    ? Canvas.ScreenRect
                    : childRt.Layout(rect.Value, childScale);
            }
            CollectBelow(child, childRect, childCanvas ?? canvas, childScale, forRaycast);
        }
    }
}
