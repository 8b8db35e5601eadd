namespace Quorvex;

/// <summary>
/// The app's colour-blind setting: when on, games where colour decides play add a second cue (a shape, symbol
/// or pattern per colour). Saved in the preferences, so it holds across launches.
/// </summary>
public static class ColorBlindMode
{
    public const string Key = "settings.colorBlind";

    public static bool Enabled
    {
        get => Preferences.GetBool(Key, false);
        set => Preferences.SetBool(Key, value);
    }
}
