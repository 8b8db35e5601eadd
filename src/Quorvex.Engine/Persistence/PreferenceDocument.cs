namespace Quorvex.Engine;

/// <summary>The shape of <c>preferences.json</c>: a version and one sorted map per value type.</summary>
internal sealed class PreferenceDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; set; }

    public SortedDictionary<string, int>? Ints { get; set; }

    public SortedDictionary<string, float>? Floats { get; set; }

    public SortedDictionary<string, string>? Strings { get; set; }
}
