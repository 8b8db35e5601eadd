/// <summary>Raises <see cref="OnTouch"/> when a press goes down on this object's collider.</summary>
public sealed class Behaviour_TouchEvent : Behaviour
{
    public AuthoredEvent OnTouch = new();

    protected override void OnPointerDown() => OnTouch.Invoke();
}
