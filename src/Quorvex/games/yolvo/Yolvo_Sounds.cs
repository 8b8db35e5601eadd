using Quorvex;

/// <summary>The sound names of the Yolvo game, played on the scene's audio manager when it has one.</summary>
public static class Yolvo_Sounds
{
    public const string Shot = "Shot";
    public const string Bounce = "Bounce";
    public const string Pop = "Pop";
    public const string Bomb = "Bomb";
    public const string Coin = "Coin";
    public const string Combo = "Combo";
    public const string Win = "Win";
    public const string Lose = "Lose";

    public static readonly string[] All = [Shot, Bounce, Pop, Bomb, Coin, Combo, Win, Lose];

    public static void Play(string name) => GameSounds.Play(name);
}
