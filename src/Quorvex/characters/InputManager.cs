namespace Quorvex.InputMaster;

/// <summary>Shared input settings and the kinds of swipe the touch controls react to.</summary>
public static class InputManager
{
    /// <summary>Which swipe movement a control follows.</summary>
    public enum SwipeType
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
    }
}
