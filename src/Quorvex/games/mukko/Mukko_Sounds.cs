using Quorvex;

/// <summary>The sound and music names of the Mukko game, played on the scene's audio and music managers when it has them.</summary>
public static class Mukko_Sounds
{
    public const string Infect = "Infect";
    public const string Knock = "Knock";
    public const string Hole = "Hole";
    public const string Coin = "Coin";
    public const string Clear = "Clear";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Click = "Click";
    public const string Buy = "Buy";
    public const string Gift = "Gift";

    public static readonly string[] All = [Infect, Knock, Hole, Coin, Clear, Win, Lose, Click, Buy, Gift];

    public const string GameMusic = "Game";
    public const string FeverMusic = "Fever";
    public const string EndMusic = "End";

    public static readonly string[] Musics = [GameMusic, FeverMusic, EndMusic];

    public static void Play(string name) => GameSounds.Play(name);

    public static void Music(string name, bool loop) => GameSounds.Music(name, loop);
}
