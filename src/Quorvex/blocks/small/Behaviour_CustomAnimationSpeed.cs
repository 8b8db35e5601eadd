/// <summary>Sets the playback speed of the default clip of the legacy animation on this object.</summary>
public sealed class Behaviour_CustomAnimationSpeed : Behaviour
{
    public float _customSpeed = 1f;

    public float customSpeed
    {
        get => _customSpeed;
        set => _customSpeed = value;
    }

    protected override void Start() => UpdateAnimationSpeed();

    protected override void OnEnable() => UpdateAnimationSpeed();

    public void UpdateAnimationSpeed()
    {
        var state = GetComponent<LegacyAnimation>()?.DefaultState;
        if (state is not null)
            state.Speed = _customSpeed;
    }
}
