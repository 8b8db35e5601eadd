namespace Quorvex.Engine;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, looped or once) and any number of one-shots over it.
/// Without a sound device the clocks still run, so <see cref="IsPlaying"/> holds for the clip's length.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // voices belong to the backend under their numbers: a copy of a playing source starts silent
    [NonSerialized] private readonly List<AudioVoice> _oneShots = [];
    // finished one-shots, started again for the next sound instead of a new voice each
    [NonSerialized] private readonly Stack<AudioVoice> _spareVoices = new();
    [NonSerialized] private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Maths.Clamp01(value);
            RefreshVolumes();
        }
    }

    /// <summary>Playback speed and pitch; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var now = Mixer.Now;
            _main?.Rebase(now, _pitch);
            foreach (var v in _oneShots)
                v.Rebase(now, _pitch);
            _pitch = Math.Clamp(value, -3f, 3f);
            if (_main is not null)
                Backend.SetPitch(_main.Id, _pitch);
            foreach (var v in _oneShots)
                Backend.SetPitch(v.Id, _pitch);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null)
                _main.Loop = value;
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>True while the main clip or a one-shot is playing (a paused source is not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            Prune();
            return (_main is { Paused: false }) || _oneShots.Count > 0;
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get
        {
            Prune();
            return _main?.Position(Mixer.Now, _pitch) ?? 0f;
        }
        set
        {
            if (_main is null)
                return;
            var t = Math.Clamp(value, 0f, _main.Clip.Length);
            _main.Seek(t, Mixer.Now);
            Backend.Stop(_main.Id);
            Backend.Play(_main.Id, _main.Clip, EffectiveVolume(1f), _pitch, _main.Loop, t);
        }
    }

    private static AudioMixer Mixer => AudioMixer.Current;

    private static IAudioBackend Backend => AudioMixer.Current.Backend;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main clip (one-shots go on).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null)
            return;
        _main = new AudioVoice(Mixer.NewVoice(), Clip, 1f, _loop, 0f, Mixer.Now);
        Backend.Play(_main.Id, Clip, EffectiveVolume(1f), _pitch, _loop, 0f);
    }

    /// <summary>Plays a clip once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
            return;
        Prune();
        AudioVoice voice;
        if (_spareVoices.TryPop(out var spare))
        {
            voice = spare;
            voice.Reuse(Mixer.NewVoice(), clip, MathF.Max(0f, volumeScale), Mixer.Now);
        }
        else
        {
            voice = new AudioVoice(Mixer.NewVoice(), clip, MathF.Max(0f, volumeScale), false, 0f, Mixer.Now);
        }
        _oneShots.Add(voice);
        Backend.Play(voice.Id, clip, EffectiveVolume(voice.Scale), _pitch, false, 0f);
    }

    /// <summary>
    /// Makes voices ready for <paramref name="count"/> one-shots playing at once (and room for the device's
    /// voices), so that many sounds over one another start no new voice; called as a scene is built.
    /// </summary>
    public void ReserveVoices(int count)
    {
        _oneShots.EnsureCapacity(count);
        _spareVoices.EnsureCapacity(count);
        for (int made = _oneShots.Count + _spareVoices.Count; made < count; made++)
            _spareVoices.Push(AudioVoice.Spare());
        Backend.ReserveVoices(count);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots)
        {
            Backend.Stop(v.Id);
            _spareVoices.Push(v);
        }
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip where it is; <see cref="UnPause"/> or <see cref="Play"/> goes on.</summary>
    public void Pause()
    {
        if (_main is null || _main.Paused)
            return;
        _main.Pause(Mixer.Now);
        Backend.SetPaused(_main.Id, true);
    }

    public void UnPause()
    {
        if (_main is null || !_main.Paused)
            return;
        _main.Resume(Mixer.Now);
        Backend.SetPaused(_main.Id, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (_main is null)
            return;
        Backend.Stop(_main.Id);
        _main = null;
    }

    private void Prune()
    {
        var now = Mixer.Now;
        if (_main is not null && _main.Finished(now, _pitch))
            StopMain();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Finished(now, _pitch))
            {
                Backend.Stop(_oneShots[i].Id);
                _spareVoices.Push(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
        }
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private void RefreshVolumes()
    {
        if (_main is not null)
            Backend.SetVolume(_main.Id, EffectiveVolume(1f));
        foreach (var v in _oneShots)
            Backend.SetVolume(v.Id, EffectiveVolume(v.Scale));
    }
}
