namespace Quorvex.Engine;

/// <summary>What the stand-ins did in the running engine, for tests to read.</summary>
internal sealed class PlatformRecord
{
    public static PlatformRecord Current => PerEngine<PlatformRecord>.Value;

    public List<HapticType> Haptics { get; } = [];

    public int HapticReleases { get; set; }

    public int Vibrations { get; set; }

    public List<string> Links { get; } = [];
}
