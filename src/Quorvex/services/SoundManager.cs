/// <summary>
/// A scene's player of sounds on an audio source of its own: one per scene, the last created is
/// <see cref="instance"/>.
/// </summary>
public abstract class SoundManager<TSelf> : Behaviour
    where TSelf : SoundManager<TSelf>
{
    public static TSelf? instance;

    private AudioSource? _source;

    /// <summary>The source it plays on: the one on this object, added when the object has none.</summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);

    protected override void Awake()
    {
        instance = (TSelf)this;
        _ = Source;
    }

    // a destroyed scene's manager would keep its whole scene alive through the static
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
