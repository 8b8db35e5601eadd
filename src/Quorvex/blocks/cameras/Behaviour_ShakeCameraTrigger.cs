/// <summary>Shakes the main camera when a collider with the chosen tag enters this trigger volume.</summary>
public sealed class Behaviour_ShakeCameraTrigger : Behaviour
{
    /// <summary>Only colliders with this tag start a shake; empty accepts every collider.</summary>
    public string _tag = "";

    public float duration;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.IsNullOrEmpty(_tag) && !other.CompareTag(_tag))
            return;
        var shake = Camera.Main?.GetComponent<Behaviour_CameraShake>();
        if (shake is null)
        {
            Log.Warning("Behaviour_ShakeCameraTrigger: the main camera has no Behaviour_CameraShake.", this);
            return;
        }
        // the routine is this trigger's: it ends if the trigger's object goes away
        StartRoutine(shake.Shake(duration));
    }
}
