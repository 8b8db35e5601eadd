namespace Quorvex.Engine;

/// <summary>How an immediate-mode label, box or button is drawn.</summary>
public sealed record GuiStyle
{
    public static readonly GuiStyle Default = new();

    /// <summary>Font size in screen pixels.</summary>
    public int FontSize { get; init; } = 14;

    public Color TextColor { get; init; } = Color.White;

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    public bool Bold { get; init; }

    /// <summary>The fill behind the text; clear for labels.</summary>
    public Color Background { get; init; } = Color.Clear;

    /// <summary>Wraps long text onto several lines.</summary>
    public bool WordWrap { get; init; }
}
