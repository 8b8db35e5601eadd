namespace Quorvex.Content;

public static partial class CheckScene
{
    /// <summary>
    /// The shared HUD readouts, a gem balance and a loading text, when their views are in this build;
    /// a placeholder line says so when they are not.
    /// </summary>
    private static void HudViews(Canvas canvas, float top)
    {
        View(canvas, "Gem View", "View_GemText", "[gem readout view: not in this build yet]", top);
        View(canvas, "Loading View", "View_LoadingText", "[loading text view: not in this build yet]", top + 44f);
    }

    private static void View(Canvas canvas, string name, string viewType, string placeholder, float top)
    {
        // looked up by name, so this scene builds whether or not the views have landed beside it
        var type = typeof(CheckScene).Assembly.GetType(viewType);
        var label = CheckUi.Label(canvas, name, type is null ? placeholder : "", top, type is null ? 22 : 28);
        if (type is not null)
            label.SceneObject.AddComponent(type);
    }
}
