namespace Quorvex.App;

/// <summary>The rows of the settings panel, top to bottom.</summary>
public enum SettingRow
{
    Volume,
    Sound,
    VSync,
    FrameRate,
    Quality,
    ColorBlind,
}
