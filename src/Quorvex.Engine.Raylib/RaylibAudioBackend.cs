using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Plays voices through Raylib's audio device. Each clip is uploaded once as a sound; each voice plays an
/// alias of it, so one clip can sound several times at once. Looping voices restart when they end.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    private readonly ConditionalWeakTable<AudioClip, StrongBox<Sound>> _clips = [];
    private readonly List<Sound> _loaded = [];
    private readonly Dictionary<int, Voice> _voices = [];
    // stopped voices' records, filled in again by the next sound
    private readonly Stack<Voice> _spareVoices = new();
    private readonly List<int> _finished = [];
    private bool _allPaused;
    private bool _open = true;

    private RaylibAudioBackend() { }

    /// <summary>Whether QUORVEX_NO_AUDIO=1 asks for silence.</summary>
    public static bool DisabledByEnvironment => Environment.GetEnvironmentVariable("QUORVEX_NO_AUDIO") is "1" or "true";

    /// <summary>Opens the sound device; null (and one info line) when it is switched off or missing.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (DisabledByEnvironment)
        {
            Log.Info("Audio off (QUORVEX_NO_AUDIO=1): sounds are silent.");
            return null;
        }
        // without a device the sound libraries print dozens of lines of their own; the one below says it all
        RL.SetTraceLogLevel(TraceLogLevel.None);
        using (QuietNativeErrors.Begin())
            RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            Log.Info("No sound device: sounds are silent.");
            return null;
        }
        return new RaylibAudioBackend();
    }

    public int LiveVoices => _voices.Count;

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        Stop(voice);
        var alias = RL.LoadSoundAlias(SoundOf(clip));
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, MathF.Max(0.01f, pitch));
        RL.PlaySound(alias);
        if (_allPaused)
            RL.PauseSound(alias);
        var v = _spareVoices.TryPop(out var spare) ? spare : new Voice();
        v.Sound = alias;
        v.Loop = loop;
        v.Paused = false;
        _voices[voice] = v;
    }

    public void ReserveVoices(int count)
    {
        _voices.EnsureCapacity(_voices.Count + count);
        _finished.EnsureCapacity(_voices.Count + count);
        // spares kept up to the count asked, so a scene built again adds none
        for (int i = _spareVoices.Count; i < count; i++)
            _spareVoices.Push(new Voice());
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        _spareVoices.Push(v);
        RL.StopSound(v.Sound);
        RL.UnloadSoundAlias(v.Sound);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused)
            return;
        v.Paused = paused;
        if (_allPaused)
            return;
        if (paused)
            RL.PauseSound(v.Sound);
        else
            RL.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
            RL.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
    }

    public void SetMasterVolume(float volume) => RL.SetMasterVolume(volume);

    public void SetAllPaused(bool paused)
    {
        if (_allPaused == paused)
            return;
        _allPaused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Paused)
                continue;
            if (paused)
                RL.PauseSound(v.Sound);
            else
                RL.ResumeSound(v.Sound);
        }
    }

    /// <summary>Once a frame: restarts looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        if (_allPaused)
            return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || RL.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                RL.PlaySound(v.Sound);
            else
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var box))
            return box.Value;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.Frames, // frames, despite the name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // the sound keeps its own converted copy, so the clip's array need not stay pinned
            sound = RL.LoadSoundFromWave(wave);
        }
        _clips.Add(clip, new StrongBox<Sound>(sound));
        _loaded.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _loaded)
            RL.UnloadSound(sound);
        _loaded.Clear();
        RL.CloseAudioDevice();
    }
}
