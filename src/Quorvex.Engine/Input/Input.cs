namespace Quorvex.Engine;

/// <summary>Keys, mouse, touches and axes of the running engine, as read at the start of this frame.</summary>
public static class Input
{
    private static InputSystem System => EngineHost.Current.Input;

    public static bool GetKey(Key key) => System.GetKey(key);

    /// <summary>The key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    /// <summary>The key went up this frame.</summary>
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => System.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => System.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => System.GetMouseButtonUp(button);

    /// <summary>The mouse in screen pixels, origin bottom-left, y up.</summary>
    public static Vector2 MousePosition => System.MousePosition;

    public static Vector2 MouseScrollDelta => System.MouseScrollDelta;

    /// <summary>Touches in the order they began; with none reported, the held left mouse button is one.</summary>
    public static int TouchCount => System.TouchCount;

    public static Touch GetTouch(int index) => System.GetTouch(index);

    /// <summary>"Horizontal" or "Vertical" from the arrows and WASD, smoothed; also "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public static float GetAxis(string axisName) => System.GetAxis(axisName);

    public static float GetAxisRaw(string axisName) => System.GetAxisRaw(axisName);

    public static bool AnyKey => System.AnyKey;

    public static bool AnyKeyDown => System.AnyKeyDown;
}
