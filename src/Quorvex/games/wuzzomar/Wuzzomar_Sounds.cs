using Quorvex;

/// <summary>The sound names of the Wuzzomar game, played on the scene's audio manager when it has one.</summary>
public static class Wuzzomar_Sounds
{
    public const string Suck = "Suck";
    public const string Collect = "Collect";
    public const string Size_Up = "Size Up Stage";
    public const string Bomb_Near = "Bomb Alarm";
    public const string Bomb = "Bomb";
    public const string Scream = "Scream";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Click = "Click";

    public static readonly string[] All = [Suck, Collect, Size_Up, Bomb_Near, Bomb, Scream, Win, Lose, Click];

    public static void Play(string name) => GameSounds.Play(name);
}
