using System.Globalization;

/// <summary>
/// A Wuzzomar level's frame: the start panel (with the how-to tip on the first play), play on a tap, the lines of
/// the end screens, and their Next and Retry buttons, which go through the scene flow.
/// </summary>
public sealed class Behaviour_WuzzoLevelFlow : Behaviour
{
    public const string TipSeenKey = "wuzzomar.tipSeen";

    public SceneObject? startPanel;

    public Text? tipText;

    public string firstTip = "";

    public string tip = "";

    public Behaviour_SceneLoader? loader;

    /// <summary>The win screen's line: what the level paid.</summary>
    public Text? rewardText;

    /// <summary>The lose screen's line: why the level was lost.</summary>
    public Text? loseReasonText;

    /// <summary>A burst copied over the vacuum on a win, when given.</summary>
    public SceneObject? winEffect;

    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        startPanel?.SetActive(true);
        if (tipText.IsAlive())
            tipText.Value = Preferences.GetBool(TipSeenKey, false) ? tip : firstTip;
        Manager_Wuzzomar.instance?.OnResult.AddListener(Ended);
    }

    /// <summary>The start panel's tap: the vacuum starts driving.</summary>
    public void Begin()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        startPanel?.SetActive(false);
        Preferences.SetBool(TipSeenKey, true);
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Click);
        GameManager.instance?.PlayGame();
    }

    public void Next()
    {
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Click);
        loader?.LoopContinueScene();
    }

    public void Retry()
    {
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Click);
        loader?.RestartCurrentScene();
    }

    /// <summary>
    /// Where the win burst goes off: in front of the camera, in the band of the view between the top bar and the win
    /// screen's card, which covers the vacuum itself; over the vacuum when there is no camera.
    /// </summary>
    public static Vector3 WinEffectPoint(Transform vacuum)
        => Camera.Main is { } camera ? camera.ViewportToWorldPoint(new Vector3(0.5f, 0.77f, 16f)) : vacuum.Position + new Vector3(0f, 2f, 0f);

    private void Ended(bool won)
    {
        if (Manager_Wuzzomar.instance is not { } manager || GameManager.instance is not { } game)
            return;
        if (won && winEffect is not null && game.GetGlobalObj(Behaviour_WuzzoCharacter.PlayerName) is { } vacuum)
            SceneObject.Instantiate(winEffect, WinEffectPoint(vacuum.Transform), Quaternion.Identity);
        if (won && rewardText.IsAlive())
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "{0} swallowed: +{1} coins", game.score, MathF.Floor(game.score * manager.coinsPerPoint));
        if (!won && loseReasonText.IsAlive())
        {
            loseReasonText.Value = manager.gameTime > 0f
                ? "You swallowed a bomb!"
                : string.Format(CultureInfo.InvariantCulture, "Time's up: {0} of {1} needed.", game.score, manager.scoreToWin + 1f);
        }
    }
}
