using System.Globalization;

/// <summary>
/// A Zepporal level's frame: the start panel (with the swiping tip on the first play), the start of play on a
/// tap, and the end screens' next and retry buttons, which go through the scene flow.
/// </summary>
public sealed class Behaviour_ZeppoLevelFlow : Behaviour
{
    public const string TipSeenKey = "zepporal.tipSeen";

    public SceneObject? startPanel;

    public Text? tipText;

    public string firstTip = "";

    public string tip = "";

    public Behaviour_SceneLoader? loader;

    public Behaviour_ZeppoEndTrigger? end;

    /// <summary>The lose screen's line: why the level was lost.</summary>
    public Text? loseReasonText;

    /// <summary>The win screen's line: what the level paid.</summary>
    public Text? rewardText;

    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        startPanel?.SetActive(true);
        if (tipText.IsAlive())
            tipText.Value = Preferences.GetBool(TipSeenKey, false) ? tip : firstTip;
        end?.OnEnded.AddListener(Ended);
    }

    /// <summary>The start panel's tap: the ball starts rolling.</summary>
    public void Begin()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        startPanel?.SetActive(false);
        Preferences.SetBool(TipSeenKey, true);
        Zepporal_Sounds.Play(Zepporal_Sounds.Click);
        GameManager.instance?.PlayGame();
    }

    public void Next()
    {
        Zepporal_Sounds.Play(Zepporal_Sounds.Click);
        loader?.LoopContinueScene();
    }

    public void Retry()
    {
        Zepporal_Sounds.Play(Zepporal_Sounds.Click);
        loader?.RestartCurrentScene();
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
