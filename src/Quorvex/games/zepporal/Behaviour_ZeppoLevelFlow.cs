using System.Globalization;

/// <summary>
/// A Zepporal level's frame (<see cref="Behaviour_LevelFlow"/>): the swiping tip on the first play, and the end
/// screens' lines, written when the end trigger decides the level.
/// </summary>
public sealed class Behaviour_ZeppoLevelFlow : Behaviour_LevelFlow
{
    public const string TipSeenKey = "zepporal.tipSeen";

    public Behaviour_ZeppoEndTrigger? end;

    protected override string TipKey => TipSeenKey;

    protected override void Start()
    {
        base.Start();
        end?.OnEnded.AddListener(Ended);
    }

    private void Ended(bool won)
    {
        var structure = end?.structure;
        int blocks = structure?.blocks ?? 0, needed = structure?.maxBlocks ?? 0;
        if (won && rewardText.IsAlive())
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "{0} blocks placed: +{1} coins", blocks, blocks * (end?.coinsPerBlock ?? 0f));
        if (!won && loseReasonText.IsAlive())
        {
            loseReasonText.Value = Manager_Zepporal.instance?.ball is { genericLife.hp: <= 0f }
                ? "The ball broke on the spikes."
                : string.Format(CultureInfo.InvariantCulture, "The tower needs {0} blocks; you brought {1}.", needed, blocks);
        }
    }
}
