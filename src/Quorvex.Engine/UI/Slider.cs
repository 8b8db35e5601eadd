/*
 * Turns pointer positions and assigned numbers into one value held within a range, and mirrors it
 * in the anchors of a fill and a handle. Presses and drags reach DragTo, which sets
 * NormalizedValue, then Value. Changes to the value, the limits or the rounding all end in the
 * private Set, which stores the value, redraws and raises OnValueChanged only if the value
 * changed.
 */
namespace Quorvex.Engine;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, set by dragging.</summary>
public sealed class Slider : Selectable
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public float MinValue
    {
        get => _minValue;
        set
        {
            // The stored value is clamped again at once, so moving a limit can change it and raise
            // the event: with value 0 and maximum 1, a minimum of 5 gives 1.
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Maths.LerpUnclamped(_minValue, _maxValue, Maths.Clamp01(value));
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value along the slider.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rect a drag is measured across; the slider's own rect when not set.</summary>
    public RectTransform? DragArea { get; set; }

    public AuthoredEvent<float> OnValueChanged = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // The limits are sorted first because Math.Clamp throws when the lower exceeds the upper,
        // which happens while they are set one at a time. NaN becomes the lower limit.
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        var v = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        if (_wholeNumbers)
            v = MathF.Round(v);
        bool changed = v != _value;
        // Stored before the redraw and the event, since UpdateVisuals reads it back through
        // NormalizedValue and handlers may read Value.
        _value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Moves the fill and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        var t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            // Only anchors move, so the rects' own offset and size still add to the result. At a
            // quarter of the range the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                min = Set(min, axis, 1f - t);
            else
                max = Set(max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var at = Reversed ? 1f - t : t;
            // Both anchors meet at the value on the slider's axis and stay 0 and 1 across it.
            HandleRect.AnchorMin = Set(Vector2.Zero, axis, at);
            HandleRect.AnchorMax = Set(Vector2.One, axis, at);
        }
    }

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    protected override void OnPressed(Vector2 position) => DragTo(position);

    protected override void OnDragged(Vector2 position) => DragTo(position);

    private void DragTo(Vector2 position)
    {
        // Checked on each move, because a slider can be disabled while the pointer still holds it.
        if (!IsInteractable)
            return;
        var area = (DragArea ?? RectTransform).Rect;
        var n = area.NormalizedOf(position);
        var t = Maths.Clamp01(Vertical ? n.Y : n.X);
        // Undoes the mirroring of UpdateVisuals: right to left over 0 to 10, a pointer at 0.2
        // gives 0.8, so 8.
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
