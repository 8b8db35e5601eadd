using System.Globalization;

namespace Quorvex.Blocks.Content;

/// <summary>The playground's corner labels: the controls, the view mode and the coin count.</summary>
public sealed class PlaygroundHud : Behaviour
{
    public PlaygroundCameraMode? mode;

    private const string FollowHelp = "Arrows / WASD move   C: view follow (drag crates)";
    private const string PanHelp = "Arrows / WASD move   C: view pan (drag to look)";

    private static readonly GuiStyle Style = new() { FontSize = 18, Bold = true, TextColor = Color.White, Background = new Color(0.11f, 0.15f, 0.27f, 0.75f) };

    // the label is rebuilt only when the balance changes, so a steady frame makes no garbage
    private float _shownCoins = float.NaN;
    private string _coinsLabel = "";

    protected override void OnGui()
    {
        float coins = GameManager.instance is { } manager ? manager.coins : 0f;
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            _coinsLabel = "Coins " + coins.ToString("0", CultureInfo.InvariantCulture);
        }
        // along the bottom edge: the app keeps the top corner for its own home button
        float bottom = Screen.Height;
        Gui.Label(new Rect(10f, bottom - 66f, 520f, 26f), mode is { panning: true } ? PanHelp : FollowHelp, Style);
        Gui.Label(new Rect(10f, bottom - 36f, 200f, 26f), _coinsLabel, Style);
    }
}
