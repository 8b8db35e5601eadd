namespace Quorvex.Engine;

/// <summary>The backend when there is no sound device: plays nothing, keeps the voices it was given for tests.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, SilentVoice> _voices = [];

    /// <summary>Voices started and not stopped.</summary>
    public IReadOnlyDictionary<int, SilentVoice> Voices => _voices;

    /// <summary>How many voices were ever started.</summary>
    public int PlayCount { get; private set; }

    public float MasterVolume { get; private set; } = 1f;

    public bool AllPaused { get; private set; }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        PlayCount++;
        _voices[voice] = new SilentVoice(clip, volume, pitch, loop, false);
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(int voice, bool paused) => Change(voice, v => v with { Paused = paused });

    public void SetVolume(int voice, float volume) => Change(voice, v => v with { Volume = volume });

    public void SetPitch(int voice, float pitch) => Change(voice, v => v with { Pitch = pitch });

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void SetAllPaused(bool paused) => AllPaused = paused;

    public void ReserveVoices(int count) => _voices.EnsureCapacity(_voices.Count + count);

    private void Change(int voice, Func<SilentVoice, SilentVoice> change)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = change(v);
    }
}
