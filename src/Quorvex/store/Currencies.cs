namespace Quorvex.Store;

/// <summary>Which balance of <see cref="GameManager"/> pays for an item.</summary>
public enum Currencies
{
    Coins = 0,
    Gems = 1,
}
