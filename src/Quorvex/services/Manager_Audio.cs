/// <summary>
/// Plays the scene's sound effects by name or by index, on its own <see cref="SoundManager{TSelf}.Source"/> (global)
/// or on a given one (local). One per scene: the last created is <see cref="SoundManager{TSelf}.instance"/>.
/// </summary>
public sealed class Manager_Audio : SoundManager<Manager_Audio>
{
    private const string NoLocalSource = "Local Audio Source não especificado/encontrado.";

    public List<Audio> audios = [];

    // ids asked for that the table does not hold, each warned about once
    private HashSet<int>? _badIds;

    /// <summary>Sounds the global source plays over one another without starting a new voice.</summary>
    public const int VoicesAtOnce = 16;

    protected override void Awake()
    {
        base.Awake();
        Source.ReserveVoices(VoicesAtOnce);
    }

    /// <summary>Plays the first sound named <paramref name="audioName"/>.</summary>
    public void PlaySFX(string audioName, bool isGlobal, bool simultaneous, AudioSource? localAudioSource = null)
    {
        var clip = ClipNamed(audioName);
        if (!isGlobal)
        {
            // a source destroyed with its object counts as absent: it must not play on
            if (!localAudioSource.IsAlive())
            {
                Log.Error(NoLocalSource, this);
                return;
            }
            if (clip is null)
            {
                Log.Error("AudioClip " + audioName + "não foi encontrado!", this);
                return;
            }
        }
        else if (clip is null)
        {
            Log.Error("AudioClip " + audioName + " não foi encontrado!", this);
            return;
        }
        Play(clip, isGlobal ? Source : localAudioSource, simultaneous);
    }

    /// <summary>
    /// Plays the sound at <paramref name="audioID"/> in <see cref="audios"/>; an id the table does not hold plays
    /// nothing, with one warning per id.
    /// </summary>
    public void PlaySFX(int audioID, bool isGlobal, bool simultaneous, AudioSource? localAudioSource = null)
    {
        // the id comes from a game's table, authored apart from this scene's list: a stale one must not throw mid-play
        if ((uint)audioID >= (uint)audios.Count)
        {
            if ((_badIds ??= []).Add(audioID))
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Sound id {0} is not in the sound table of {1} ({2} sounds): nothing played.", audioID, SceneObject.Name, audios.Count), this);
            return;
        }
        var clip = audios[audioID].clip;
        if (clip is null)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cannot find AudioClip of id {0} at {1}", audioID, SceneObject.Name), this);
            return;
        }
        if (!isGlobal && !localAudioSource.IsAlive())
        {
            Log.Error(NoLocalSource, this);
            return;
        }
        Play(clip, isGlobal ? Source : localAudioSource, simultaneous);
    }

    // a plain loop rather than a predicate: a lambda capturing the name would allocate on every sound played
    private AudioClip? ClipNamed(string audioName)
    {
        foreach (var audio in audios)
        {
            if (audio._name == audioName)
                return audio.clip;
        }
        return null;
    }

    private static void Play(AudioClip clip, AudioSource? source, bool simultaneous)
    {
        if (source is null)
            return;
        // a sound that may not overlap is dropped while the source is busy
        if (simultaneous || !source.IsPlaying)
            source.PlayOneShot(clip);
    }
}
