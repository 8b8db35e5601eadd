namespace Quorvex.Content;

public static partial class CheckScene
{
    /// <summary>The shared HUD views (gem readout, loading text); placeholders until those views are in the build.</summary>
    private static void HudViews(Canvas canvas, float top)
    {
        CheckUi.Label(canvas, "Gem View", "[gem readout view: not in this build yet]", top, 22);
        CheckUi.Label(canvas, "Loading View", "[loading text view: not in this build yet]", top + 44f, 22);
    }
}
