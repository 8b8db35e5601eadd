namespace Quorvex.App;

/// <summary>The player's settings: kept in the preferences store under "settings.*" and applied to the engine.</summary>
public sealed class AppSettings
{
    public const string VolumeKey = "settings.volume";
    public const string MuteKey = "settings.mute";
    public const string VSyncKey = "settings.vsync";
    public const string FrameRateKey = "settings.frameRate";
    public const string QualityKey = "settings.quality";

    /// <summary>The frame-rate caps offered; -1 is no cap.</summary>
    public static IReadOnlyList<int> FrameRates { get; } = [30, 60, 120, -1];

    public const int DefaultFrameRate = 60;
    public const int DefaultQuality = QualityPresets.DefaultLevel;

    private float _volume = 1f;
    private int _frameRate = DefaultFrameRate;
    private int _quality = DefaultQuality;

    /// <summary>The master volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Muted { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>Second cues for colours in the games (<see cref="Quorvex.ColorBlindMode"/>).</summary>
    public bool ColorBlind { get; set; }

    /// <summary>One of <see cref="FrameRates"/>; other values fall back to the default.</summary>
    public int FrameRate
    {
        get => _frameRate;
        set => _frameRate = FrameRates.Contains(value) ? value : DefaultFrameRate;
    }

    /// <summary>An index into <see cref="QualityPresets.All"/>, clamped.</summary>
    public int Quality
    {
        get => _quality;
        set => _quality = Math.Clamp(value, 0, QualityPresets.All.Count - 1);
    }

    public static string FrameRateName(int rate) => rate < 0 ? "Unlimited" : rate.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads the settings saved in the running engine's preferences; missing or bad values take their defaults.</summary>
    public static AppSettings Load() => new()
    {
        Volume = Preferences.GetFloat(VolumeKey, 1f),
        Muted = Preferences.GetBool(MuteKey, false),
        VSync = Preferences.GetBool(VSyncKey, true),
        FrameRate = Preferences.GetInt(FrameRateKey, DefaultFrameRate),
        Quality = Preferences.GetInt(QualityKey, DefaultQuality),
        ColorBlind = Quorvex.ColorBlindMode.Enabled,
    };

    /// <summary>Writes the settings to the preferences; the store saves them at the end of the frame.</summary>
    public void Save()
    {
        Preferences.SetFloat(VolumeKey, Volume);
        Preferences.SetBool(MuteKey, Muted);
        Preferences.SetBool(VSyncKey, VSync);
        Preferences.SetInt(FrameRateKey, FrameRate);
        Preferences.SetInt(QualityKey, Quality);
        Quorvex.ColorBlindMode.Enabled = ColorBlind;
    }

    /// <summary>Hands the settings to the engine: master volume, frame pacing and the quality level.</summary>
    public void Apply()
    {
        AudioListener.Volume = Muted ? 0f : Volume;
        DisplaySettings.VSync = VSync ? 1 : 0;
        DisplaySettings.TargetFrameRate = FrameRate;
        QualityPresets.Level = Quality;
        AutoQuality.PlayerChose(Quality);
    }

    public void SaveAndApply()
    {
        Save();
        Apply();
    }
}
