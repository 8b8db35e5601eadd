using System.Collections.ObjectModel;

namespace Quorvex.Engine;

/// <summary>Follows the pointers of each frame as fingers in the order they touched down; one per engine.</summary>
public sealed class FingerTracker
{
    private readonly List<Finger> _fingers = [];
    private readonly List<Finger> _notOverUi = [];
    private readonly Stack<Finger> _spare = new();

    internal FingerTracker()
    {
        List = _fingers.AsReadOnly();
        NotOverUi = _notOverUi.AsReadOnly();
    }

    /// <summary>Active fingers in the order they touched down, including those that lifted this frame.</summary>
    public ReadOnlyCollection<Finger> List { get; }

    /// <summary>A total drag longer than this many pixels is a swipe, not a tap.</summary>
    public float SwipeThreshold { get; set; } = 50f;

    /// <summary>A press that lifts within this many seconds, without swiping, is a tap.</summary>
    public float TapThreshold { get; set; } = 0.25f;

    /// <summary>
    /// The camera fingers convert to world units with when none is given; the main camera. A camera that was
    /// destroyed (its scene was unloaded) no longer counts, so the next scene's main camera takes over.
    /// </summary>
    public IScreenProjector? DefaultProjector
    {
        get => _defaultProjector is Component { IsDestroyed: true } ? _defaultProjector = null : _defaultProjector;
        set => _defaultProjector = value;
    }

    private IScreenProjector? _defaultProjector;

    /// <summary>Asked once per new finger whether its screen point is over UI; the UI system sets it.</summary>
    internal Func<Vector2, bool>? OverUiTest { get; set; }

    private ReadOnlyCollection<Finger> NotOverUi { get; }

    /// <summary>The active fingers, optionally without those that touched down over UI. The list is reused.</summary>
    public IReadOnlyList<Finger> GetFingers(bool ignoreStartedOverUi = false)
    {
        if (!ignoreStartedOverUi)
            return List;
        _notOverUi.Clear();
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (!_fingers[i].StartedOverUi)
                _notOverUi.Add(_fingers[i]);
        }
        return NotOverUi;
    }

    internal void Update(List<TouchPoint> pointers, float deltaTime)
    {
        RemoveLifted();
        for (int i = 0; i < _fingers.Count; i++)
            Follow(_fingers[i], pointers, deltaTime);
        for (int i = 0; i < pointers.Count; i++)
        {
            if (Find(pointers[i].Id) is null)
                Begin(pointers[i]);
        }
    }

    private void RemoveLifted()
    {
        int write = 0;
        for (int read = 0; read < _fingers.Count; read++)
        {
            var finger = _fingers[read];
            if (finger.Up)
                _spare.Push(finger);
            else
                _fingers[write++] = finger;
        }
        _fingers.RemoveRange(write, _fingers.Count - write);
    }

    private void Follow(Finger finger, List<TouchPoint> pointers, float deltaTime)
    {
        finger.Down = false;
        finger.Age += deltaTime;
        finger.LastScreenPosition = finger.ScreenPosition;
        int found = -1;
        for (int i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == finger.Index)
            {
                found = i;
                break;
            }
        }
        if (found >= 0)
            finger.ScreenPosition = pointers[found].Position;
        if (finger.ScreenTotalDelta.Length() > SwipeThreshold)
            finger.Swiped = true;
        if (found >= 0 && !pointers[found].Canceled)
            return;
        finger.Up = true;
        finger.Canceled = found >= 0;
        finger.Tap = !finger.Canceled && !finger.Swiped && finger.Age <= TapThreshold;
    }

    private void Begin(TouchPoint point)
    {
        var finger = _spare.Count > 0 ? _spare.Pop() : new Finger(this);
        finger.Begin(point);
        finger.StartedOverUi = OverUiTest?.Invoke(point.Position) ?? false;
        if (point.Canceled)
        {
            finger.Up = true;
            finger.Canceled = true;
        }
        _fingers.Add(finger);
    }

    private Finger? Find(int index)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Index == index)
                return _fingers[i];
        }
        return null;
    }
}
