namespace Quorvex.Engine;

/// <summary>Immediate-mode screen labels recorded during OnGui, drawn by the presentation.</summary>
public sealed partial class GuiBuffer
{
    internal void BeginFrame() { }
}
