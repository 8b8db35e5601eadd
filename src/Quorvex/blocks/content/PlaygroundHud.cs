using System.Globalization;

namespace Quorvex.Blocks.Content;

/// <summary>The playground's corner labels: the controls, the view mode and the coin count.</summary>
public sealed class PlaygroundHud : Behaviour
{
    public PlaygroundCameraMode? mode;

    private static readonly GuiStyle Style = new() { FontSize = 18, Bold = true, TextColor = Color.White, Background = new Color(0.11f, 0.15f, 0.27f, 0.75f) };

    protected override void OnGui()
    {
        float coins = GameManager.instance is { } manager ? manager.coins : 0f;
        string view = mode is { panning: true } ? "pan (drag to look)" : "follow (drag crates)";
        // along the bottom edge: the app keeps the top corner for its own home button
        float bottom = Screen.Height;
        Gui.Label(new Rect(10f, bottom - 66f, 520f, 26f), "Arrows / WASD move   C: view " + view, Style);
        Gui.Label(new Rect(10f, bottom - 36f, 200f, 26f), "Coins " + coins.ToString("0", CultureInfo.InvariantCulture), Style);
    }
}
