namespace Quorvex.App;

/// <summary>
/// Moves a highlight over a list of buttons with the keyboard (arrows, Tab, Shift+Tab), follows the mouse
/// when it hovers one, and presses the highlighted button on Enter or Space. Esc runs <see cref="OnBack"/>.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    private const float HighlightMargin = 4f;
    // the pointer's first readings after a window opens jump to wherever the cursor rests; they are not moves
    private const int SettleFrames = 3;
    private int _enabledFrame = -1;
    private Vector2? _lastMouse;

    public List<MenuItem> Items { get; } = [];

    /// <summary>The frame drawn around the highlighted button; created before the buttons, so it lies under them.</summary>
    public Image? Highlight { get; set; }

    public Action? OnBack { get; set; }

    public int Index { get; private set; }

    public MenuItem? Current => Index >= 0 && Index < Items.Count ? Items[Index] : null;

    public void Select(int index)
    {
        if (Items.Count == 0)
            return;
        Index = (index % Items.Count + Items.Count) % Items.Count;
        PlaceHighlight();
    }

    protected override void OnEnable()
    {
        // the key that opened this menu must not act on it in the same frame
        _enabledFrame = Time.FrameCount;
        if (Highlight is not null)
            Highlight.SceneObject.SetActive(true);
        Select(Index);
    }

    protected override void OnDisable()
    {
        if (Highlight.IsAlive())
            Highlight.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Items.Count == 0 || Time.FrameCount == _enabledFrame)
            return;
        FollowHover();
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetKeyDown(Key.Down) || (Input.GetKeyDown(Key.Tab) && !shift))
            Select(Index + 1);
        else if (Input.GetKeyDown(Key.Up) || (Input.GetKeyDown(Key.Tab) && shift))
            Select(Index - 1);
        else if (Input.GetKeyDown(Key.Left))
            Side(Current?.Left, -1);
        else if (Input.GetKeyDown(Key.Right))
            Side(Current?.Right, +1);
        // Alt+Enter is the fullscreen shortcut, not a choice
        else if ((Input.GetKeyDown(Key.Enter) && !alt) || Input.GetKeyDown(Key.Space))
            Current?.Button.Click();
        else if (Input.GetKeyDown(Key.Escape))
            OnBack?.Invoke();
    }

    private void Side(Action? action, int step)
    {
        if (action is not null)
            action();
        else
            Select(Index + step);
    }

    private void FollowHover()
    {
        // a mouse resting where the window opened must not take the highlight from the keyboard
        var mouse = Input.MousePosition;
        bool settled = Time.FrameCount - _enabledFrame > SettleFrames;
        bool moved = settled && _lastMouse is { } last && last != mouse;
        _lastMouse = mouse;
        if (!moved)
            return;
        for (int i = 0; i < Items.Count; i++)
        {
            if (Items[i].Button.IsHovered && i != Index)
            {
                Select(i);
                return;
            }
        }
    }

    private void PlaceHighlight()
    {
        if (Highlight is null || Current is not { } item)
            return;
        var target = item.Button.RectTransform;
        var frame = Highlight.RectTransform;
        frame.AnchorMin = target.AnchorMin;
        frame.AnchorMax = target.AnchorMax;
        frame.Pivot = target.Pivot;
        // grown by the margin on every side, whatever the pivot
        frame.AnchoredPosition = target.AnchoredPosition + (target.Pivot * 2f - Vector2.One) * HighlightMargin;
        frame.SizeDelta = target.SizeDelta + new Vector2(HighlightMargin * 2f);
    }
}
