/*
 * Selectable.State tests these as Disabled, then Pressed, then Highlighted, else Normal.
 */
namespace Quorvex.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
