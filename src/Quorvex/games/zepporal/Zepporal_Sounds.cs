using Quorvex;

/// <summary>The sound names of the Zepporal game, played on the scene's audio manager when it has one.</summary>
public static class Zepporal_Sounds
{
    public const string Collect = "Collect";
    public const string Lose_Piece = "Lose Piece";
    public const string Hit = "Hit";
    public const string Speed = "Speed";
    public const string Shield = "Shield";
    public const string Block = "Block";
    public const string Coin = "Coin";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Click = "Click";

    public static readonly string[] All = [Collect, Lose_Piece, Hit, Speed, Shield, Block, Coin, Win, Lose, Click];

    public static void Play(string name) => GameSounds.Play(name);
}
