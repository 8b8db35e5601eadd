/*
 * Tells which Gui method, Label, Box or Button, recorded a command.
 */
namespace Quorvex.Engine;

public enum GuiCommandKind
{
    Label,
    Box,
    Button,
}
