/// <summary>Coins the Yolvo game pays, added to the shared balance and saved at once.</summary>
public static class Yolvo_Coins
{
    public static void Add(float amount)
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.AddCoins(amount);
    }
}
