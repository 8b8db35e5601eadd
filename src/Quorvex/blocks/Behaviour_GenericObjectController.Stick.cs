public sealed partial class Behaviour_GenericObjectController
{
    private void ReadStick()
    {
        var fingers = Fingers.List;
        if (fingers.Count == 0)
        {
            _startTouchPosition = Vector2.Zero;
            _touchDirection = readKeys ? KeyStick() : Vector2.Zero;
            return;
        }
        var finger = fingers[0];
        if (finger.Down || _startTouchPosition == Vector2.Zero)
            _startTouchPosition = InStickUnits(finger.StartScreenPosition);
        var drag = InStickUnits(finger.ScreenPosition) - _startTouchPosition;
        _touchDirection = isSmooth ? drag * _inputSensibility : drag.Normalized();
    }

    // a full press of an arrow or WASD key is a full push; two keys at once push no harder than one
    private static Vector2 KeyStick()
    {
        var keys = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        return keys.LengthSquared() > 1f ? keys.Normalized() : keys;
    }

    private Vector2 InStickUnits(Vector2 screen)
    {
        if (!isSmooth)
            return screen;
        var viewport = Camera.ScreenToViewportPoint(new Vector3(screen, 0f));
        return new Vector2(viewport.X, viewport.Y);
    }

    /// <summary>The stick turned by the camera onto the ground (not normalised).</summary>
    private Vector3 CameraRelativeDirection()
    {
        var flat = new Vector3(_touchDirection.X, 0f, _touchDirection.Y);
        // without a camera the stick maps onto the world axes
        var direction = cameraTransform.IsAlive() ? Vector3.Transform(flat, cameraTransform.Rotation) : flat;
        direction.Y = 0f;
        return direction;
    }

    private float Strength() => isSmooth ? MathF.Min(_touchDirection.Length(), 1f) : 1f;
}
