namespace Quorvex.Engine;

/// <summary>The shape of <c>preferences.json</c>: a version and one sorted map per value type.</summary>
internal sealed class PreferenceDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; set; }

    // values are nullable so a null in an edited file reads as a missing key, not as a broken file

    public SortedDictionary<string, int?>? Ints { get; set; }

    public SortedDictionary<string, float?>? Floats { get; set; }

    public SortedDictionary<string, string?>? Strings { get; set; }
}
