namespace Quorvex.App;

/// <summary>The small home button the app draws over every game, above the game's own UI.</summary>
public static class HomeOverlay
{
    public const string Name = "AppHome";
    public const int SortOrder = 1000;

    /// <summary>Adds the button to the active scene; clicking it goes back to the launcher.</summary>
    public static Button Build()
    {
        var canvas = UiKit.Canvas(Name, SortOrder);
        return UiKit.Button(canvas.Transform, "Home", "Home", Anchor.TopLeft, new Vector2(10f, -10f), new Vector2(84f, 38f), Palette.Button.WithAlpha(0.85f), GameSwitcher.ToLauncher, fontSize: 18, captionColor: Palette.Ink);
    }
}
