/// <summary>Raises <see cref="onTouchRelease"/> in the frame the touch at <see cref="touchId"/> ends or is cancelled.</summary>
public sealed class Behaviour_TouchReleaseEvents : Behaviour
{
    /// <summary>Index into the engine's touch list.</summary>
    public int touchId;

    public AuthoredEvent onTouchRelease = new();

    protected override void Update()
    {
        if (touchId < 0 || Input.TouchCount <= touchId)
            return;
        if (Input.GetTouch(touchId).Phase is TouchPhase.Ended or TouchPhase.Canceled)
            onTouchRelease.Invoke();
    }
}
