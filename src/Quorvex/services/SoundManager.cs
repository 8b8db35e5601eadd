/// <summary>
/// A scene's player of sounds on an audio source of its own: one per scene, the last created is
/// <see cref="instance"/>.
/// </summary>
public abstract class SoundManager<TSelf> : SceneInstance<TSelf>
    where TSelf : SoundManager<TSelf>
{
    private AudioSource? _source;

    /// <summary>The source it plays on: the one on this object, added when the object has none.</summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);

    protected override void Awake()
    {
        base.Awake();
        _ = Source;
    }
}
