namespace Quorvex.Engine;

public sealed partial class InputSystem
{
    /// <summary>Units per second a key axis moves towards its target while a key is held.</summary>
    public const float AxisSensitivity = 3f;

    /// <summary>Units per second a key axis falls back to 0 once its keys are released.</summary>
    public const float AxisGravity = 3f;

    /// <summary>Mouse axes report pixels moved times this factor.</summary>
    public const float MouseAxisSensitivity = 0.1f;

    private float _horizontal;
    private float _vertical;

    /// <summary>
    /// "Horizontal" (left/right arrows, A/D) and "Vertical" (up/down arrows, W/S), smoothed; "Mouse X",
    /// "Mouse Y" (movement this frame) and "Mouse ScrollWheel".
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => MouseDelta.X * MouseAxisSensitivity,
        "Mouse Y" => MouseDelta.Y * MouseAxisSensitivity,
        "Mouse ScrollWheel" => _current.Scroll.Y * MouseAxisSensitivity,
        _ => throw new ArgumentException($"No input axis named \"{axisName}\".", nameof(axisName)),
    };

    /// <summary>The axis without smoothing: -1, 0 or 1 for the key axes.</summary>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => RawHorizontal(),
        "Vertical" => RawVertical(),
        _ => GetAxis(axisName),
    };

    private float RawHorizontal()
        => Direction(_current.IsKeyHeld(Key.Right) || _current.IsKeyHeld(Key.D), _current.IsKeyHeld(Key.Left) || _current.IsKeyHeld(Key.A));

    private float RawVertical()
        => Direction(_current.IsKeyHeld(Key.Up) || _current.IsKeyHeld(Key.W), _current.IsKeyHeld(Key.Down) || _current.IsKeyHeld(Key.S));

    private static float Direction(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private void UpdateAxes(float deltaTime)
    {
        _horizontal = Smooth(_horizontal, RawHorizontal(), deltaTime);
        _vertical = Smooth(_vertical, RawVertical(), deltaTime);
    }

    private static float Smooth(float value, float target, float deltaTime)
    {
        if (target == 0f)
            return Maths.MoveTowards(value, 0f, AxisGravity * deltaTime);
        // reversing snaps through zero at once, so turning back does not first coast the old way
        if (value != 0f && MathF.Sign(value) != MathF.Sign(target))
            value = 0f;
        return Maths.MoveTowards(value, target, AxisSensitivity * deltaTime);
    }
}
