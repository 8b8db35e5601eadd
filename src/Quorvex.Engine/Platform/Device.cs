namespace Quorvex.Engine;

/// <summary>The device's own facilities.</summary>
public static class Device
{
    /// <summary>How many times the device vibrated in this engine.</summary>
    public static int VibrationCount => PlatformRecord.Current.Vibrations;

    /// <summary>The plain vibration every phone has.</summary>
    public static void Vibrate() => PlatformRecord.Current.Vibrations++;
}
