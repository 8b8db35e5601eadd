namespace Quorvex.Engine;

/// <summary>
/// The rendering-quality presets, lowest first, and the current level. The default, "Medium", is the lowest
/// with shadow maps, so the first step down from it (a frame-rate stepper's first move) turns shadows off
/// before anything else is lost; "Very Low" then also draws the 3D view at half resolution.
/// </summary>
public static class QualityPresets
{
    /// <summary>The level an engine starts at: "Medium".</summary>
    public const int DefaultLevel = 2;
    private static int _level = DefaultLevel;

    public static IReadOnlyList<QualityPreset> All { get; } =
    [
        new("Very Low", 0, 0, 0.5f),
        new("Low", 0, 0, 1f),
        new("Medium", 512, 0, 1f),
        new("High", 1024, 4, 1f),
        new("Very High", 2048, 4, 1f),
        new("Ultra", 4096, 8, 1f),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(p => p.Name)];

    /// <summary>The current preset's index; values outside the list are clamped.</summary>
    public static int Level
    {
        get => _level;
        set
        {
            var clamped = Math.Clamp(value, 0, All.Count - 1);
            if (clamped == _level)
                return;
            _level = clamped;
            Changed?.Invoke(Current);
        }
    }

    public static QualityPreset Current => All[_level];

    /// <summary>Raised after the level changes.</summary>
    public static event Action<QualityPreset>? Changed;

    /// <summary>The index of a preset by name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i].Name, name, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }

    internal static void Reset()
    {
        _level = DefaultLevel;
        Changed = null;
    }
}
