using Quorvex;

/// <summary>The sound names of the Terrik game, played on the scene's audio manager when it has one.</summary>
public static class Terrik_Sounds
{
    public const string Paint = "Paint";
    public const string Merge = "Merge";
    public const string Fail = "Fail";
    public const string Cut = "Cut";
    public const string Eliminated = "Eliminated";
    public const string StageUp = "Stage Up";
    public const string StageDown = "Stage Down";
    public const string Crown = "Crown";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Buy = "Buy";
    public const string Click = "Click";

    public static readonly string[] All = [Paint, Merge, Fail, Cut, Eliminated, StageUp, StageDown, Crown, Win, Lose, Buy, Click];

    public static void Play(string name) => GameSounds.Play(name);
}
