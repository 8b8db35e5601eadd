namespace Quorvex.DrawBench;

/// <summary>An immediate-mode frame counter in the top-left corner.</summary>
public sealed class HudLabel : Behaviour
{
    private static readonly GuiStyle Style = new() { FontSize = 20, Bold = true };

    protected override void OnGui() => Gui.Box(new Rect(10f, 10f, 170f, 36f), $"frame {Time.FrameCount}", Style);
}
