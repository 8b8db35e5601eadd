namespace Quorvex.Engine;

/// <summary>
/// One finger on the screen, from the frame it touched down to the frame it lifted. Positions are screen
/// pixels (origin bottom-left, y up). The tracker reuses finger objects: do not keep one after it lifted.
/// </summary>
public sealed class Finger
{
    /// <summary>The <see cref="Index"/> of the mouse acting as a finger.</summary>
    public const int MouseIndex = -1;

    internal Finger(FingerTracker tracker) => Tracker = tracker;

    internal FingerTracker Tracker { get; }

    /// <summary>The source's id for this touch, or <see cref="MouseIndex"/> for the mouse.</summary>
    public int Index { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger touched down.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    /// <summary>Where the finger was in the last frame; its touch-down position in the first.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Movement since the last frame, resolution-independent (see <see cref="Fingers.ScaleFactor"/>).</summary>
    public Vector2 ScaledDelta => ScreenDelta / Fingers.ScaleFactor;

    /// <summary>Movement since touch-down, in pixels.</summary>
    public Vector2 ScreenTotalDelta => ScreenPosition - StartScreenPosition;

    public Vector2 ScaledTotalDelta => ScreenTotalDelta / Fingers.ScaleFactor;

    /// <summary>The finger touched down this frame.</summary>
    public bool Down { get; internal set; }

    /// <summary>The finger lifted (or was cancelled) this frame; it leaves the list next frame.</summary>
    public bool Up { get; internal set; }

    /// <summary>The system cancelled this touch; it is also <see cref="Up"/>, and never a tap.</summary>
    public bool Canceled { get; internal set; }

    /// <summary>Unscaled seconds since the finger touched down.</summary>
    public float Age { get; internal set; }

    /// <summary>
    /// Lifted this frame after a press shorter than <see cref="FingerTracker.TapThreshold"/> that never
    /// travelled past <see cref="FingerTracker.SwipeThreshold"/>.
    /// </summary>
    public bool Tap { get; internal set; }

    /// <summary>The finger has travelled past the swipe threshold at some point since touch-down.</summary>
    public bool Swiped { get; internal set; }

    /// <summary>The total drag is now longer than <see cref="Fingers.SwipeThreshold"/>.</summary>
    public bool SwipedBeyondThreshold => ScreenTotalDelta.Length() > Tracker.SwipeThreshold;

    /// <summary>The finger touched down over a UI element; the UI system sets it in the frame the finger goes down.</summary>
    public bool StartedOverUi { get; internal set; }

    /// <summary>The finger's screen point as a world point at <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 GetWorldPosition(float distance, IScreenProjector? camera = null)
        => ToWorld(ScreenPosition, distance, camera);

    public Vector3 GetStartWorldPosition(float distance, IScreenProjector? camera = null)
        => ToWorld(StartScreenPosition, distance, camera);

    public Vector3 GetLastWorldPosition(float distance, IScreenProjector? camera = null)
        => ToWorld(LastScreenPosition, distance, camera);

    /// <summary>The movement since the last frame in world units, both ends taken at the same depth.</summary>
    public Vector3 GetWorldDelta(float distance, IScreenProjector? camera = null)
    {
        var projector = Projector(camera);
        return projector.ScreenToWorldPoint(new Vector3(ScreenPosition, distance))
            - projector.ScreenToWorldPoint(new Vector3(LastScreenPosition, distance));
    }

    public override string ToString() => $"Finger {Index} at {ScreenPosition}";

    private Vector3 ToWorld(Vector2 screen, float distance, IScreenProjector? camera)
        => Projector(camera).ScreenToWorldPoint(new Vector3(screen, distance));

    private IScreenProjector Projector(IScreenProjector? camera)
        => camera ?? Tracker.DefaultProjector ?? Camera.Main
            ?? throw new InvalidOperationException("No camera to convert a finger to world units: pass one, set Fingers.DefaultProjector or add a main camera.");

    internal void Begin(TouchPoint point)
    {
        Index = point.Id;
        ScreenPosition = StartScreenPosition = LastScreenPosition = point.Position;
        Down = true;
        Up = Tap = Swiped = Canceled = StartedOverUi = false;
        Age = 0f;
    }
}
