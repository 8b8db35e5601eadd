namespace Quorvex.Engine;

/// <summary>The haptics service: plays named feedback where the device supports it.</summary>
public static class Haptics
{
    public static bool IsSupported => PlatformSettings.Current.HapticsSupported;

    /// <summary>The haptics played in this engine, in order (none while unsupported).</summary>
    public static IReadOnlyList<HapticType> Played => PlatformRecord.Current.Haptics;

    /// <summary>How many times the service released its resources.</summary>
    public static int ReleaseCount => PlatformRecord.Current.HapticReleases;

    /// <summary>Plays the feedback; does nothing where haptics are unsupported or for <see cref="HapticType.None"/>.</summary>
    public static void Play(HapticType type)
    {
        if (!IsSupported || type == HapticType.None)
            return;
        PlatformRecord.Current.Haptics.Add(type);
    }

    /// <summary>Plays the feedback, or the device's plain vibration where haptics are unsupported.</summary>
    public static void PlayOrVibrate(HapticType type)
    {
        if (IsSupported)
            Play(type);
        else
            Device.Vibrate();
    }

    /// <summary>Frees the service's resources, as before a scene load; it comes back on the next play.</summary>
    public static void Release() => PlatformRecord.Current.HapticReleases++;
}
