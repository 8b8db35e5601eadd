public sealed partial class GameManager
{
    public const string COINS_KEY = "coins";

    public const string GEMS_KEY = "gems";

    /// <summary>Told the key ("coins" or "gems") and the new balance whenever a balance is saved.</summary>
    public delegate void OnBalanceChangedDelegate(string key, float balance);

    /// <summary>
    /// Raised after every save of a balance, by whichever scene's manager saved it, so a readout never has to
    /// poll the preferences. It is static: a balance belongs to the player, not to a scene. Subscribers leave
    /// in their <c>OnDisable</c>.
    /// </summary>
    public static event OnBalanceChangedDelegate? OnBalanceChanged;

    /// <summary>The saved coin balance, for screens that have no manager (the launcher).</summary>
    public static float SavedCoins => Preferences.GetFloat(COINS_KEY, 0f);

    /// <summary>The saved gem balance.</summary>
    public static float SavedGems => Preferences.GetFloat(GEMS_KEY, 0f);

    /// <summary>Adds <paramref name="amount"/> coins (negative to spend) and saves the balance at once.</summary>
    public void AddCoins(float amount)
    {
        coins += amount;
        SaveCoins();
    }

    /// <summary>Adds <paramref name="amount"/> gems (negative to spend) and saves the balance at once.</summary>
    public void AddGems(float amount)
    {
        gems += amount;
        SaveGems();
    }

    public void SaveCoins() => Save(COINS_KEY, coins);

    public void SaveGems() => Save(GEMS_KEY, gems);

    public void LoadCoins() => coins = SavedCoins;

    public void LoadGems() => gems = SavedGems;

    public void ClearCoins()
    {
        coins = 0f;
        SaveCoins();
    }

    public void ClearGems()
    {
        gems = 0f;
        SaveGems();
    }

    private static void Save(string key, float balance)
    {
        Preferences.SetFloat(key, balance);
        OnBalanceChanged?.Invoke(key, balance);
    }
}
