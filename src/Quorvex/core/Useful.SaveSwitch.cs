namespace Quorvex;

public static partial class Useful
{
    /// <summary>Preferences key of the global switch for loading progress; nothing in the app writes it.</summary>
    public const string GLOBAL_SAVE_KEY = "Global Save Enable";

    /// <summary>Whether progress may be loaded: true unless "Global Save Enable" holds false.</summary>
    public static bool isSaveGameEnabled => !Preferences.HasKey(GLOBAL_SAVE_KEY) || Preferences.GetBool(GLOBAL_SAVE_KEY, true);
}
