/*
 * Lays out the patrol scene's screen text once, while the scene is built, and returns the labels
 * that change in a PatrolHud, which Behaviour_PatrolDirector then writes to as the game runs.
 */
namespace Quorvex.Ai.Content;

public static partial class PatrolScene
{
    private static PatrolHud Hud(int guardCount)
    {
        var canvas = UiKit.Canvas("HUD");
        var page = canvas.Transform;
        var hud = new PatrolHud { canvas = canvas };
        UiKit.Label(page, "Title", "Patrol", Anchor.Top, new Vector2(0f, -18f), new Vector2(300f, 44f), 34, UiKit.Paper, bold: true);
        hud.status = UiKit.Label(page, "Status", "", Anchor.Top, new Vector2(0f, -66f), new Vector2(420f, 40f), 28, UiKit.Gold, bold: true);
        hud.caught = UiKit.Label(page, "Caught", "Caught: 0", Anchor.TopLeft, new Vector2(16f, -70f), new Vector2(160f, 32f), 20, UiKit.Paper, alignment: TextAnchor.MiddleLeft);
        // A crowd of 10 guards still gets 3 rows; the director's ShowStates stops at the shorter
        // of rows and guards.
        int shown = Math.Min(guardCount, 3);
        hud.guardStates = new Text[shown];
        for (int i = 0; i < shown; i++)
        {
            // Rows step down by their own height, at y -20, -50 and -80, so they never overlap.
            hud.guardStates[i] = UiKit.Label(page, $"Guard {i + 1} State", "", Anchor.TopRight, new Vector2(-16f, -20f - 30f * i), new Vector2(200f, 30f), 20,
                UiKit.Paper, alignment: TextAnchor.MiddleRight);
        }
        UiKit.Label(page, "Hint", Hint, Anchor.Bottom, new Vector2(0f, 12f), new Vector2(520f, 40f), 16, UiKit.Paper);
        return hud;
    }
}

/// <summary>The scene's readouts, for the director to fill.</summary>
public sealed class PatrolHud
{
    public Canvas? canvas;
    public Text? status;
    public Text? caught;
    /// <summary>
    /// Entry i shows the director's guards[i], so both arrays must keep the same order.
    /// </summary>
    public Text[] guardStates = [];
}
