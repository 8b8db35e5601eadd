namespace Quorvex.Engine;

/// <summary>The audio of the running engine: the backend, the voice numbers, and a clock that stops while the listener is paused.</summary>
internal sealed class AudioMixer
{
    private int _nextVoice = 1;
    private float _volume = 1f;
    private bool _paused;
    private float _pausedAt;
    private float _pausedTotal;

    public static AudioMixer Current => PerEngine<AudioMixer>.Value;

    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public int NewVoice() => _nextVoice++;

    /// <summary>Unscaled seconds of playback, not counting listener pauses; the sounds' clock.</summary>
    public float Now => (_paused ? _pausedAt : Time.RealTimeSinceStart) - _pausedTotal;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Maths.Clamp01(value);
            Backend.SetMasterVolume(_volume);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            if (value)
                _pausedAt = Time.RealTimeSinceStart;
            else
                _pausedTotal += Time.RealTimeSinceStart - _pausedAt;
            _paused = value;
            Backend.SetAllPaused(value);
        }
    }
}
