using Quorvex;

/// <summary>The sound names of the Pako game, played on the scene's audio manager when it has one.</summary>
public static class Pako_Sounds
{
    public const string Dash = "Dash";
    public const string Smash = "Smash";
    public const string Coin = "Coin";
    public const string Hop = "Hop";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Click = "Click";

    public static readonly string[] All = [Dash, Smash, Coin, Hop, Win, Lose, Click];

    public static void Play(string name) => GameSounds.Play(name);
}
