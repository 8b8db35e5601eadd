using System.Globalization;

namespace Quorvex.App;

/// <summary>The launcher's live parts: the cards, the developer buttons, the coin balance and the settings panel.</summary>
public sealed class LauncherMenu : Behaviour
{
    public List<LauncherCard> Cards { get; } = [];

    public List<Button> DeveloperButtons { get; } = [];

    public Text? Coins { get; set; }

    public Button? SettingsButton { get; set; }

    public SettingsPanel? Settings { get; set; }

    /// <summary>The name of the developer button that starts the scene <paramref name="scene"/>.</summary>
    public static string DeveloperButtonName(string scene) => "Dev " + scene;

    /// <summary>The button that starts a built game (by its id) or a developer scene (by its name), or null.</summary>
    public Button? ButtonFor(string destination)
    {
        foreach (var card in Cards)
        {
            if (card.Game.IsBuilt && string.Equals(card.Game.Id, destination, StringComparison.OrdinalIgnoreCase))
                return card.Button;
        }
        var name = DeveloperButtonName(destination);
        return DeveloperButtons.Find(b => b.Name == name);
    }

    public static string FormatCoins(float coins) => "Coins " + MathF.Floor(coins).ToString("N0", CultureInfo.InvariantCulture);

    // a game may pay out while the launcher is loaded (a rewarded ad): the wallet says when
    protected override void OnEnable()
    {
        GameManager.OnBalanceChanged += BalanceChanged;
        ShowCoins(GameManager.SavedCoins);
    }

    protected override void OnDisable() => GameManager.OnBalanceChanged -= BalanceChanged;

    private void BalanceChanged(string key, float balance)
    {
        if (key == GameManager.COINS_KEY)
            ShowCoins(balance);
    }

    private void ShowCoins(float coins)
    {
        if (Coins is not null)
            Coins.Value = FormatCoins(coins);
    }
}
