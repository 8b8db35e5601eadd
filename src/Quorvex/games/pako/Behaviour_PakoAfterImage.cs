using Quorvex;

/// <summary>
/// A trace a hunter leaves for a moment (an after-image of its dash, the line of its reach): shown for a
/// number of seconds, then put away inactive for its hunter to show again.
/// </summary>
public sealed class Behaviour_PakoAfterImage : Behaviour
{
    /// <summary>Seconds it stays each time it is shown.</summary>
    public float lifetime = 0.5f;

    /// <summary>An after-image's transforms, depth first, in the order of the figure it copies.</summary>
    public Transform[] bones = [];

    private float _left;

    /// <summary>Shows it (again) for <paramref name="seconds"/>.</summary>
    public void Show(float seconds)
    {
        lifetime = seconds;
        _left = seconds;
        SceneObject.SetActive(true);
    }

    protected override void OnEnable() => _left = lifetime;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            SceneObject.SetActive(false);
    }
}
