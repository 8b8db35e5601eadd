namespace Quorvex.Content;

public static partial class CheckScene
{
    /// <summary>The shared HUD readouts: the gem balance and an animated loading text.</summary>
    private static void HudViews(Canvas canvas, float top)
    {
        CheckUi.Label(canvas, "Gem View", "", top, 28).SceneObject.AddComponent<View_GemText>();
        CheckUi.Label(canvas, "Loading View", "", top + 44f, 28).SceneObject.AddComponent<View_LoadingText>();
    }
}
