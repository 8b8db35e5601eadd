using Quorvex;

/// <summary>
/// The frame of a level played one scene at a time: the start panel (with the first-play tip until the first
/// play), the start of play on a tap, and the end screens' Next and Retry, which go through the scene flow, each
/// with a click. A game derives its own flow to name its tip key and to write the lines of its end screens.
/// </summary>
public abstract class Behaviour_LevelFlow : Behaviour
{
    public SceneObject? startPanel;

    public Text? tipText;

    /// <summary>The tip shown until the first play has begun.</summary>
    public string firstTip = "";

    /// <summary>The tip shown on every later play.</summary>
    public string tip = "";

    public Behaviour_SceneLoader? loader;

    /// <summary>The win screen's line: what the level paid.</summary>
    public Text? rewardText;

    /// <summary>The lose screen's line: why the level was lost.</summary>
    public Text? loseReasonText;

    /// <summary>The sound the flow's buttons play, by name.</summary>
    public string clickSound = "Click";

    public bool IsPlaying { get; private set; }

    /// <summary>The preferences key that remembers that the first play has begun.</summary>
    protected abstract string TipKey { get; }

    protected override void Start()
    {
        startPanel?.SetActive(true);
        if (tipText.IsAlive())
            tipText.Value = Preferences.GetBool(TipKey, false) ? tip : firstTip;
    }

    /// <summary>The start panel's tap: play begins.</summary>
    public void Begin()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        startPanel?.SetActive(false);
        Preferences.SetBool(TipKey, true);
        GameSounds.Play(clickSound);
        GameManager.instance?.PlayGame();
    }

    public void Next()
    {
        GameSounds.Play(clickSound);
        loader?.LoopContinueScene();
    }

    public void Retry()
    {
        GameSounds.Play(clickSound);
        loader?.RestartCurrentScene();
    }
}
