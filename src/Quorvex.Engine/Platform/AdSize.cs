namespace Quorvex.Engine;

/// <summary>A banner size in density-independent points; a width of -1 spans the screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50);

    /// <summary>Spans the screen's width; its height adapts to the screen.</summary>
    public static readonly AdSize FullWidthAdaptive = new(FullWidth, 0);

    /// <summary>The banner's strip on the screen, in pixels (origin bottom-left).</summary>
    public Rect ScreenRect(AdPosition position)
    {
        float pointsToPixels = MathF.Max(1f, Screen.Dpi / 160f);
        float width = Width == FullWidth ? Screen.Width : MathF.Min(Screen.Width, Width * pointsToPixels);
        // adaptive banners are about a fifteenth of a portrait screen, never under the standard 50 points
        float height = Height > 0 ? Height * pointsToPixels : MathF.Max(50f * pointsToPixels, MathF.Min(90f * pointsToPixels, Screen.Height / 15f));
        float x = (Screen.Width - width) * 0.5f;
        return new Rect(x, position == AdPosition.Bottom ? 0f : Screen.Height - height, width, height);
    }
}
