namespace Quorvex.Engine;

/// <summary>The ears of the scene, usually on the main camera; its master volume and pause are global.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get => AudioMixer.Current.Volume;
        set => AudioMixer.Current.Volume = value;
    }

    /// <summary>Pauses every sound; their clocks stop until it is lifted.</summary>
    public static bool Pause
    {
        get => AudioMixer.Current.Paused;
        set => AudioMixer.Current.Paused = value;
    }

    /// <summary>The device that plays the sounds; silent until the window backend sets its own.</summary>
    public static IAudioBackend Backend
    {
        get => AudioMixer.Current.Backend;
        set => AudioMixer.Current.Backend = value ?? throw new ArgumentNullException(nameof(value));
    }
}
