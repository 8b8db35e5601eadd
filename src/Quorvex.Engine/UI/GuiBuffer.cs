namespace Quorvex.Engine;

/// <summary>Immediate-mode screen labels recorded during OnGui, drawn by the presentation.</summary>
public sealed partial class GuiBuffer
{
    private readonly List<GuiCommand> _commands = [];

    /// <summary>What was recorded this frame, in call order (later ones on top).</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    internal void BeginFrame()
    {
        _commands.Clear();
        Gui.Color = Color.White;
    }

    internal void Add(in GuiCommand command) => _commands.Add(command);
}
