namespace Quorvex.Engine;

/// <summary>
/// Plays voices for the audio sources. A voice is one clip playing; its number is unique for the run.
/// Volumes given are final (source volume, mute and one-shot scale applied); master volume and pause come separately.
/// </summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetMasterVolume(float volume);

    /// <summary>Pauses or resumes every voice at once (the listener's pause).</summary>
    void SetAllPaused(bool paused);

    /// <summary>Makes room for <paramref name="count"/> more voices playing at once, ahead of play.</summary>
    void ReserveVoices(int count)
    {
    }
}
