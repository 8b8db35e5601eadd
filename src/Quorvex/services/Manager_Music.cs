/// <summary>Switches the scene's background music by name. One per scene: the last created is <see cref="instance"/>.</summary>
public sealed class Manager_Music : Behaviour
{
    public static Manager_Music? instance;

    public List<Music> musics = [];

    private AudioSource? _source;

    /// <summary>The source the music plays on: the one on this object, added when the object has none.</summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);

    protected override void Awake()
    {
        instance = this;
        _ = Source;
    }

    // a destroyed scene's manager would keep its whole scene alive through the static
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Plays the music named <paramref name="name"/> unless its clip is already the current one.</summary>
    public void ChangeMusic(string name, bool loop)
    {
        var music = musics.Find(m => m.name == name);
        if (music is null)
        {
            Log.Error("Cannot find music with name " + name, this);
            return;
        }
        if (Source.Clip == music.clip)
            return;
        Source.Clip = music.clip;
        Source.Loop = loop;
        Source.Play();
    }
}
