namespace Quorvex.Engine;

/// <summary>How the phone-SDK stand-ins behave in the running engine; fresh defaults for every engine started.</summary>
public sealed class PlatformSettings
{
    public static PlatformSettings Current => PerEngine<PlatformSettings>.Value;

    /// <summary>Makes <see cref="PlatformInfo.Current"/> report this platform instead of the desktop's.</summary>
    public RuntimePlatform? ActAs { get; set; }

    /// <summary>Whether the device reports haptics as supported.</summary>
    public bool HapticsSupported { get; set; } = true;

    /// <summary>Whether accepted links are handed to the desktop's opener; off in tests, which only record them.</summary>
    public bool OpenLinks { get; set; } = true;

    public AdsSettings Ads { get; } = new();
}
