/// <summary>Whether the app's colour-blind setting asks for a second cue beside colour.</summary>
public static class TerrikColourCue
{
    public const string KEY = "settings.colourBlind";

    public static bool Enabled => Preferences.GetBool(KEY);
}
