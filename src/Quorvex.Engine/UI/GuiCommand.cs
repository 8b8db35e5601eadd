namespace Quorvex.Engine;

/// <summary>
/// One recorded immediate-mode element. <see cref="Rect"/> is as given, in GUI coordinates (origin
/// top-left, y down); <see cref="ScreenRect"/> is the same area in screen pixels (origin bottom-left).
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, GuiStyle Style, Color Tint)
{
    public Rect ScreenRect => Gui.ToScreen(Rect);
}
