namespace Quorvex.Content.Pako;

/// <summary>
/// Each side's three matches, easiest first. As a hider: one computer hunter, then two, then two sharper ones
/// over a longer match. As the hunter: four hiders with the computer hunter's help, then six, then six warier
/// ones alone.
/// </summary>
internal static class PakoLevels
{
    public static List<Data_PakoLevel> Hider() =>
    [
        new() { hunters = 1 },
        new() { hunters = 2 },
        // a craziness of 2 takes draws 0 to 2 of 100: a random suspicion three times as often
        new() { hunters = 2, gameTime = 40f, hunterCraziness = 2f, hunterFarCooldown = 2.5f },
    ];

    public static List<Data_PakoLevel> Hunter() =>
    [
        new() { hunters = 2, hiders = 4 },
        new() { hunters = 2, hiders = 6 },
        new() { hunters = 1, hiders = 6, hiderAwareness = 4f },
    ];
}
