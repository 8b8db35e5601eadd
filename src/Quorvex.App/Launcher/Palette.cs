/*
 * Holds the shared colours that the launcher, its cards and the home button read when they are
 * built, so one edit here recolours them together.
 */
namespace Quorvex.App;

/// <summary>The app's colours: a dark backdrop, light ink, a warm highlight.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.FromHex("#1E2230");
    public static readonly Color Card = Color.FromHex("#2C3246");
    public static readonly Color CardLocked = Color.FromHex("#262A38");
    public static readonly Color Button = Color.FromHex("#3D4663");
    public static readonly Color Ink = Color.FromHex("#F4F1E8");
    public static readonly Color Muted = Color.FromHex("#A3A9BC");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Highlight = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Black at 0.72 alpha, so about 28% of what lies beneath still shows through.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.72f);
}
