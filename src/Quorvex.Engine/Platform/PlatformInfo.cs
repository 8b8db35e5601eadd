namespace Quorvex.Engine;

/// <summary>The identity of the running platform.</summary>
public static class PlatformInfo
{
    /// <summary>The desktop's platform, or the one the settings ask to act as.</summary>
    public static RuntimePlatform Current => PlatformSettings.Current.ActAs ?? Desktop;

    public static bool IsMobile => Current is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static RuntimePlatform Desktop =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
