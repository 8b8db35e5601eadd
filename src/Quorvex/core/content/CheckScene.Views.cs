namespace Quorvex.Content;

public static partial class CheckScene
{
    /// <summary>The shared HUD readouts: the gem balance and an animated loading text.</summary>
    private static void HudViews(Canvas canvas, float top)
    {
        UiKit.Label(canvas.Transform, "Gem View", "", Anchor.Top, new Vector2(0f, -top), new Vector2(500f, 44f), 28, bold: true).SceneObject.AddComponent<View_GemText>();
        UiKit.Label(canvas.Transform, "Loading View", "", Anchor.Top, new Vector2(0f, -(top + 44f)), new Vector2(500f, 44f), 28, bold: true).SceneObject.AddComponent<View_LoadingText>();
    }
}
