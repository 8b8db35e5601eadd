namespace Quorvex.App;

/// <summary>The small home button the app draws over every game, above the game's own UI.</summary>
public static class HomeOverlay
{
    public const string Name = "AppHome";
    public const int SortOrder = 1000;

    /// <summary>Adds the button to the active scene; clicking it goes back to the launcher.</summary>
    public static Button Build()
    {
        var canvas = Ui.Canvas(Name, SortOrder);
        return Ui.Button("Home", canvas.Transform, "Home", Palette.Button.WithAlpha(0.85f), 10f, 10f, 84f, 38f, GameSwitcher.ToLauncher, fontSize: 18);
    }
}
