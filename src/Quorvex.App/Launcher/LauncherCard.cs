using Quorvex.Games;

namespace Quorvex.App;

/// <summary>A game's card on the launcher: choosing it starts the game, or says it is coming soon.</summary>
public sealed class LauncherCard(GameInfo game, Button button, Text status)
{
    public GameInfo Game { get; } = game;

    public Button Button { get; } = button;

    /// <summary>"Play", or "Coming soon" for a game not built yet.</summary>
    public Text Status { get; } = status;

    public void Choose()
    {
        if (!GameSwitcher.TryStartGame(Game))
            Status.Value = "Coming soon!";
    }
}
