using Quorvex.InputMaster;

/// <summary>Turns its object about its own axes while the first touch moves faster than the dead zone.</summary>
public sealed class Behaviour_Swipe2Rotate : Behaviour
{
    public InputManager.SwipeType swipeType;

    /// <summary>Degrees per pixel per second about each local axis.</summary>
    public Vector3 affectedAxis;

    /// <summary>Pixels per frame the touch must move before the object turns.</summary>
    public float deadZone;

    protected override void Update()
    {
        if (Input.TouchCount == 0)
            return;
        var delta = Input.GetTouch(0).DeltaPosition;
        if (delta.Length() < deadZone)
            return;
        float s = Time.SmoothDeltaTime;
        if (swipeType is InputManager.SwipeType.Horizontal or InputManager.SwipeType.Both && delta.X != 0f)
            Transform.Rotate(affectedAxis * delta.X * s, Space.Self);
        if (swipeType is InputManager.SwipeType.Vertical or InputManager.SwipeType.Both && delta.Y != 0f)
            Transform.Rotate(affectedAxis * delta.Y * s, Space.Self);
    }
}
