namespace Quorvex.Engine;

/// <summary>
/// Immediate-mode labels, boxes and buttons, called from <c>OnGui</c>. Rects are in GUI coordinates:
/// origin at the top-left of the screen, y down, in pixels.
/// </summary>
public static class Gui
{
    /// <summary>A tint laid over everything recorded after it is set; white again at the start of every frame's drawing.</summary>
    public static Color Color { get; set; } = Color.White;

    public static void Label(Rect rect, string text, GuiStyle? style = null)
        => Record(GuiCommandKind.Label, rect, text, style ?? GuiStyle.Default);

    public static void Box(Rect rect, string text = "", GuiStyle? style = null)
        => Record(GuiCommandKind.Box, rect, text, style ?? BoxStyle);

    /// <summary>Records a button; true when the last pointer sample released a press that began inside it.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        Record(GuiCommandKind.Button, rect, text, style ?? ButtonStyle);
        var ui = UiSystem.Current;
        var pointer = ui.LastPointer;
        if (!pointer.Up)
            return false;
        var screen = ToScreen(rect);
        return screen.Contains(pointer.Position) && screen.Contains(ui.LastPressPosition);
    }

    private static readonly GuiStyle BoxStyle = new() { Background = new Color(0f, 0f, 0f, 0.6f), Alignment = TextAnchor.UpperCenter };

    private static readonly GuiStyle ButtonStyle = new() { Background = new Color(0.3f, 0.3f, 0.3f, 0.9f), Alignment = TextAnchor.MiddleCenter };

    /// <summary>A GUI rect (top-left origin) as screen pixels (bottom-left origin).</summary>
    public static Rect ToScreen(Rect guiRect) => guiRect with { Y = Screen.Height - guiRect.Y - guiRect.Height };

    private static void Record(GuiCommandKind kind, Rect rect, string text, GuiStyle style)
        => EngineHost.Current.Gui.Add(new GuiCommand(kind, rect, text ?? "", style, Color));
}
