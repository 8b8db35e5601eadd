namespace Quorvex.Engine;

/// <summary>
/// The touch-gesture library of the running engine: fingers in the order they touched down. With no
/// touches reported, the left mouse button acts as the first finger (<see cref="Finger.MouseIndex"/>).
/// </summary>
public static class Fingers
{
    /// <summary>The screen height scaled deltas are measured against.</summary>
    public const float ReferenceHeight = 960f;

    private static FingerTracker Tracker => EngineHost.Current.Input.FingerTracker;

    /// <summary>Active fingers in the order they touched down, including those that lifted this frame.</summary>
    public static IReadOnlyList<Finger> List => Tracker.List;

    /// <summary>The active fingers, optionally without those that touched down over UI. The list is reused.</summary>
    public static IReadOnlyList<Finger> GetFingers(bool ignoreStartedOverUi = false) => Tracker.GetFingers(ignoreStartedOverUi);

    /// <summary>A total drag longer than this many pixels is a swipe; 50 by default.</summary>
    public static float SwipeThreshold
    {
        get => Tracker.SwipeThreshold;
        set => Tracker.SwipeThreshold = value;
    }

    /// <summary>The camera fingers convert to world units with when none is given.</summary>
    public static IScreenProjector? DefaultProjector
    {
        get => Tracker.DefaultProjector;
        set => Tracker.DefaultProjector = value;
    }

    /// <summary>
    /// Scaled deltas are pixel deltas divided by this: the screen height over <see cref="ReferenceHeight"/>,
    /// so a drag across the same share of the screen gives the same scaled movement at any window size.
    /// </summary>
    public static float ScaleFactor => Screen.Height > 0 ? Screen.Height / ReferenceHeight : 1f;
}
