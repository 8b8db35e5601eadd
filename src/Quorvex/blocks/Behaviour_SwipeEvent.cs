/// <summary>Raises <see cref="OnSwipe"/> every frame the first finger is more than 2 pixels from where it touched.</summary>
public sealed class Behaviour_SwipeEvent : Behaviour
{
    public AuthoredEvent OnSwipe = new();

    protected override void Update()
    {
        var fingers = Fingers.List;
        if (fingers.Count > 0 && fingers[0].ScreenTotalDelta.Length() > 2f)
            OnSwipe.Invoke();
    }
}
