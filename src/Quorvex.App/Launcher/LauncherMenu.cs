using System.Globalization;

namespace Quorvex.App;

/// <summary>The launcher's live parts: the cards, the developer buttons, the coin balance and the settings panel.</summary>
public sealed class LauncherMenu : Behaviour
{
    /// <summary>The player's coins, shared by every game.</summary>
    public const string CoinsKey = "coins";

    private float _shownCoins = float.NaN;

    public List<LauncherCard> Cards { get; } = [];

    public List<Button> DeveloperButtons { get; } = [];

    public Text? Coins { get; set; }

    public Button? SettingsButton { get; set; }

    public SettingsPanel? Settings { get; set; }

    public static string FormatCoins(float coins) => "Coins " + MathF.Floor(coins).ToString("N0", CultureInfo.InvariantCulture);

    protected override void Awake() => ShowCoins();

    // a game may pay out while the launcher is loaded (a rewarded ad), so the balance is read every frame
    protected override void Update() => ShowCoins();

    private void ShowCoins()
    {
        var coins = Preferences.GetFloat(CoinsKey, 0f);
        if (Coins is null || coins.Equals(_shownCoins))
            return;
        _shownCoins = coins;
        Coins.Value = FormatCoins(coins);
    }
}
