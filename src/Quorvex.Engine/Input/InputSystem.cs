using System.Diagnostics.CodeAnalysis;

namespace Quorvex.Engine;

/// <summary>Keys, mouse, touches and fingers, read once per frame from an input source.</summary>
public sealed partial class InputSystem
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();
    private IInputSource _source = EmptyInputSource.Instance;

    // the pointers fingers follow this frame: the touches, or the left mouse button when there are none
    private readonly List<TouchPoint> _pointers = [];
    private static readonly List<TouchPoint> NoPointers = [];

    internal InputSystem()
    {
        // a finger that goes down on a UI element is marked, so world gestures can skip it
        FingerTracker.OverUiTest = static position => UiSystem.Current.Raycast(position) is not null;
    }

    /// <summary>Where input comes from; the empty source when headless. Setting null restores it.</summary>
    [AllowNull]
    public IInputSource Source
    {
        get => _source;
        set => _source = value ?? EmptyInputSource.Instance;
    }

    /// <summary>
    /// Whether the left mouse button shows up in the touch list when the source reports no touches,
    /// so code written for touches works with a mouse. Fingers always follow the mouse either way.
    /// </summary>
    public bool MouseActsAsTouch { get; set; } = true;

    /// <summary>The finger tracker behind <see cref="Fingers"/>.</summary>
    public FingerTracker FingerTracker { get; } = new();

    /// <summary>This frame's snapshot, as the source wrote it.</summary>
    internal InputSnapshot Current => _current;

    /// <summary>Reads the source and works out what changed since the last frame. First thing in every frame.</summary>
    internal void Poll()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _source.Read(_current);

        CollectPointers();
        bool touchesFromMouse = _current.Touches.Count == 0;
        UpdateTouches(touchesFromMouse && !MouseActsAsTouch ? NoPointers : _pointers);
        UpdateAxes(Time.UnscaledDeltaTime);
        FingerTracker.Update(_pointers, Time.UnscaledDeltaTime);
    }

    private void CollectPointers()
    {
        _pointers.Clear();
        var touches = _current.Touches;
        if (touches.Count > 0)
        {
            for (int i = 0; i < touches.Count; i++)
                _pointers.Add(touches[i]);
        }
        else if (_current.IsMouseButtonHeld(0))
        {
            _pointers.Add(new TouchPoint(Finger.MouseIndex, _current.MousePosition));
        }
    }
}
