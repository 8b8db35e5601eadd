using Quorvex;

/// <summary>The sound and music names of the Quillomax game, played on the scene's managers when it has them.</summary>
public static class Quillomax_Sounds
{
    public const string Transformation = "Transformation";
    public const string TransformationStart = "Transformation Start";
    public const string Alert = "Alert";
    public const string Alarm = "Alarm";
    public const string EnemyAttack = "Enemy Attack";
    public const string Coin = "Coin";
    public const string PlayerHit = "Player Hit";
    public const string Click = "Click";
    public const string Lever = "Lever";
    public const string Door = "Door";
    public const string Siren = "Siren";

    /// <summary>The sound table in its order: an alert trap's <c>soundID</c> is an index into it.</summary>
    public static readonly string[] All = [Transformation, TransformationStart, Alert, Alarm, EnemyAttack, Coin, PlayerHit, Click, Lever, Door, Siren];

    public const string DefaultMusic = "Default";
    public const string ActionMusic = "Action";
    public const string WinMusic = "Win";
    public const string LoseMusic = "Lose";

    public static readonly string[] Musics = [DefaultMusic, ActionMusic, WinMusic, LoseMusic];

    public static void Play(string name) => GameSounds.Play(name);

    public static void Music(string name, bool loop) => GameSounds.Music(name, loop);
}
