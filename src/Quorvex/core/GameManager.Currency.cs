public sealed partial class GameManager
{
    public const string COINS_KEY = "coins";

    public const string GEMS_KEY = "gems";

    public void SaveCoins() => Preferences.SetFloat(COINS_KEY, coins);

    public void SaveGems() => Preferences.SetFloat(GEMS_KEY, gems);

    public void LoadCoins() => coins = Preferences.GetFloat(COINS_KEY, 0f);

    public void LoadGems() => gems = Preferences.GetFloat(GEMS_KEY, 0f);

    public void ClearCoins()
    {
        Preferences.SetFloat(COINS_KEY, 0f);
        coins = 0f;
    }

    public void ClearGems()
    {
        Preferences.SetFloat(GEMS_KEY, 0f);
        gems = 0f;
    }
}
