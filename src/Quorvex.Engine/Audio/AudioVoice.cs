namespace Quorvex.Engine;

/// <summary>One clip playing on a source, with its own clock.</summary>
internal sealed class AudioVoice(int id, AudioClip clip, float scale, bool loop, float offset, float now)
{
    private float _offset = offset;
    private float _startedAt = now;
    private float _pausedAt;

    public int Id { get; private set; } = id;
    public AudioClip Clip { get; private set; } = clip;
    public float Scale { get; private set; } = scale;
    public bool Loop { get; set; } = loop;
    public bool Paused { get; private set; }

    private static readonly AudioClip Nothing = new("", 1, 1, []);

    /// <summary>A voice made ahead, for a source's spares: silent until <see cref="Reuse"/> starts it.</summary>
    public static AudioVoice Spare() => new(0, Nothing, 0f, false, 0f, 0f);

    /// <summary>Starts the voice again as a new one: a source keeps its finished one-shots for the next.</summary>
    public void Reuse(int newId, AudioClip newClip, float newScale, float now)
    {
        Id = newId;
        Clip = newClip;
        Scale = newScale;
        Loop = Paused = false;
        _offset = 0f;
        _startedAt = now;
        _pausedAt = 0f;
    }

    /// <summary>Seconds into the clip, counted without wrapping.</summary>
    public float Elapsed(float now, float pitch) => _offset + ((Paused ? _pausedAt : now) - _startedAt) * Rate(pitch);

    public float Position(float now, float pitch)
    {
        var e = Elapsed(now, pitch);
        return Loop && Clip.Length > 0f ? e % Clip.Length : MathF.Min(e, Clip.Length);
    }

    public bool Finished(float now, float pitch) => !Loop && Elapsed(now, pitch) >= Clip.Length;

    public void Pause(float now)
    {
        if (Paused)
            return;
        Paused = true;
        _pausedAt = now;
    }

    public void Resume(float now)
    {
        if (!Paused)
            return;
        Paused = false;
        _startedAt += now - _pausedAt;
    }

    /// <summary>Restarts the clock from the current position, before the rate changes.</summary>
    public void Rebase(float now, float oldPitch)
    {
        _offset = Elapsed(now, oldPitch);
        _startedAt = Paused ? _pausedAt : now;
    }

    public void Seek(float seconds, float now)
    {
        _offset = seconds;
        _startedAt = Paused ? _pausedAt : now;
    }

    private static float Rate(float pitch) => MathF.Max(0.01f, MathF.Abs(pitch));
}
