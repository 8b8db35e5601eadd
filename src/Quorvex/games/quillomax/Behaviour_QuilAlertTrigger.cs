/// <summary>
/// A trap: the spy stepping into its volume calls every guard within twice <see cref="_alertRange"/> to where he
/// stepped and sounds its alarm; with <see cref="disableAfter"/> it fires once and switches itself off.
/// </summary>
public sealed class Behaviour_QuilAlertTrigger : Behaviour
{
    public LayerMask _layers = LayerMask.Everything;
    public float _alertRange = 5f;

    /// <summary>The index of the sound played, in the scene's sound table.</summary>
    public int soundID;
    public bool disableAfter;

    private readonly Collider[] _nearby = new Collider[32];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        var at = other.Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, 2f * _alertRange, _nearby, _layers.Value);
        for (int i = 0; i < count; i++)
        {
            if (_nearby[i].GetComponent<Behaviour_NavMeshPatrol>() is { } patrol)
                patrol.ReceiveAlert(at);
        }
        Array.Clear(_nearby, 0, count);
        PlaySound();
        SceneObject.SetActive(!disableAfter);
    }

    private void PlaySound()
    {
        if (!Manager_Audio.instance.IsAlive())
            return;
        // the id is authored against a table that may have changed since: a wrong one is skipped, not thrown
        if (soundID < 0 || soundID >= Manager_Audio.instance.audios.Count)
        {
            Log.Warning($"Behaviour_QuilAlertTrigger on '{Name}': no sound {soundID} in the sound table.", this);
            return;
        }
        Manager_Audio.instance.PlaySFX(soundID, true, true);
    }
}
