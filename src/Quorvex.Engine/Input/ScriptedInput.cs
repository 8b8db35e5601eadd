namespace Quorvex.Engine;

/// <summary>
/// Input written by a test. Calls queue their effect for a coming frame, which each read consumes:
/// calls made one after another land in the same frame, until <see cref="NextFrame"/>, a tap or a drag
/// moves on. In mouse mode finger n is mouse button n at the mouse position; in touch mode it is touch n.
/// </summary>
public sealed partial class ScriptedInput : IInputSource
{
    private readonly List<List<Step>> _frames = [];
    private const int MaxSpareFrames = 64;
    private readonly List<List<Step>> _spareFrames = [];
    private readonly bool[] _keys = new bool[InputSnapshot.KeyCount];
    private readonly List<TouchPoint> _touches = [];
    private int _buttons;
    private Vector2 _mouse;
    private Vector2 _scroll;
    private bool _sealed;

    /// <param name="touches">Whether fingers are touches; otherwise they are mouse buttons.</param>
    public ScriptedInput(bool touches = false) => UsesTouches = touches;

    public bool UsesTouches { get; }

    /// <summary>Frames still queued.</summary>
    public int PendingFrames => _frames.Count;

    /// <summary>Puts the finger down at a screen point (or moves it there if it is down).</summary>
    public ScriptedInput Press(Vector2 screen, int finger = 0) => Add(new Step(StepKind.Press, finger, screen));

    public ScriptedInput MoveTo(Vector2 screen, int finger = 0) => Add(new Step(StepKind.Move, finger, screen));

    public ScriptedInput Release(int finger = 0) => Add(new Step(StepKind.Release, finger, default));

    /// <summary>The system takes the touch away: reported cancelled for one frame, then gone. Touch mode only.</summary>
    public ScriptedInput Cancel(int finger = 0) => Add(new Step(StepKind.Cancel, finger, default));

    /// <summary>Moves the mouse pointer without touching buttons.</summary>
    public ScriptedInput MoveMouse(Vector2 screen) => Add(new Step(StepKind.MoveMouse, 0, screen));

    /// <summary>Wheel movement for one frame.</summary>
    public ScriptedInput Scroll(Vector2 delta) => Add(new Step(StepKind.Scroll, 0, delta));

    public ScriptedInput KeyDown(Key key) => Add(new Step(StepKind.KeyDown, CheckKey(key), default));

    public ScriptedInput KeyUp(Key key) => Add(new Step(StepKind.KeyUp, CheckKey(key), default));

    /// <summary>Holds the key for one frame and releases it in the next; later calls land after the release.</summary>
    public ScriptedInput TapKey(Key key) => KeyDown(key).NextFrame().KeyUp(key).NextFrame();

    /// <summary>Presses at a point for one frame and releases in the next; later calls land after the release.</summary>
    public ScriptedInput Tap(Vector2 screen, int finger = 0) => Press(screen, finger).NextFrame().Release(finger).NextFrame();

    /// <summary>
    /// Presses at <paramref name="from"/> in the current frame, then moves in even steps over the next
    /// <paramref name="frames"/> frames to arrive at <paramref name="to"/> in the last; the finger stays down.
    /// Calls after a drag land in the frame after it.
    /// </summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Press(from, finger);
        for (int i = 1; i <= frames; i++)
        {
            NextFrame();
            MoveTo(Vector2.Lerp(from, to, i / (float)frames), finger);
        }
        return NextFrame();
    }

    /// <summary>Later calls land in the frame after the last queued one.</summary>
    public ScriptedInput NextFrame()
    {
        if (_frames.Count == 0)
            _frames.Add(RentFrame());
        _sealed = true;
        return this;
    }

    /// <summary>Leaves the current state as it is for the given number of frames.</summary>
    public ScriptedInput Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            OpenFrame();
            NextFrame();
        }
        return this;
    }

    public void Read(InputSnapshot snapshot)
    {
        _scroll = Vector2.Zero;
        DropCanceled();
        if (_frames.Count > 0)
        {
            var frame = _frames[0];
            _frames.RemoveAt(0);
            for (int i = 0; i < frame.Count; i++)
                Apply(frame[i]);
            frame.Clear();
            // a long script queued at once would grow the spares to its length: a few are enough for reuse
            if (_spareFrames.Count < MaxSpareFrames)
                _spareFrames.Add(frame);
            if (_frames.Count == 0)
                _sealed = false;
        }
        Write(snapshot);
    }

    private static int CheckKey(Key key)
        => Enum.IsDefined(key) ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");

    private ScriptedInput Add(Step step)
    {
        OpenFrame().Add(step);
        return this;
    }

    private List<Step> OpenFrame()
    {
        if (_frames.Count == 0 || _sealed)
        {
            _frames.Add(RentFrame());
            _sealed = false;
        }
        return _frames[^1];
    }

    private List<Step> RentFrame()
    {
        if (_spareFrames.Count == 0)
            return [];
        var frame = _spareFrames[^1];
        _spareFrames.RemoveAt(_spareFrames.Count - 1);
        return frame;
    }
}
