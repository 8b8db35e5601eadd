namespace Quorvex.InputMaster;

/// <summary>Shared input settings, the sideways finger drag the steering games read, and the kinds of swipe the touch controls react to.</summary>
public static class InputManager
{
    /// <summary>Which swipe movement a control follows.</summary>
    public enum SwipeType
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
    }

    /// <summary>Scale of <see cref="TouchHorizontalMovement"/>; callers set it before use.</summary>
    public static float touchHorizontalSensibility = 5f;

    /// <summary>
    /// The sideways movement of finger <paramref name="touchID"/> since the last frame, in screen-size-independent
    /// units times <see cref="touchHorizontalSensibility"/> × 0.1, positive to the right; 0 when that finger is not down.
    /// </summary>
    public static float TouchHorizontalMovement(int touchID)
    {
        var fingers = Fingers.List;
        if (touchID < 0 || fingers.Count < touchID + 1)
            return 0f;
        return fingers[touchID].ScaledDelta.X * (touchHorizontalSensibility * 0.1f);
    }
}
