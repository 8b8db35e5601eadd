namespace Quorvex.Engine;

/// <summary>A voice as the silent backend keeps it.</summary>
public readonly record struct SilentVoice(AudioClip Clip, float Volume, float Pitch, bool Loop, bool Paused);
