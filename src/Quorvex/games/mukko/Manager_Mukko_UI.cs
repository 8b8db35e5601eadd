/*
 * Keeps the on-screen readouts in step with the game and passes button presses on to
 * Manager_Mukko. Update refreshes the coins and the track slider, while Manager_Mukko pushes score
 * and level; the texts remember what they last showed, so unchanged values cost no rewrite. After
 * a run, CheckWin calls EnableRestartButton or EnableNextLevelButton, and the latter picks one win
 * offer and rearms the reward that ClaimReward pays once. EnableRewards and RewardErro queue their
 * work on MainThreadQueue, so it runs later than the call. Missing widgets are skipped, some with
 * a logged warning.
 */
using System.Collections;
using System.Globalization;
using Quorvex;

/// <summary>
/// The Mukko interface: score against the requirement, level numbers, coins, the progress bar along the track,
/// and the start, loss and win screens with the win screen's gift, mutation and reward offers. Its operations
/// are the buttons' calls.
/// </summary>
public sealed partial class Manager_Mukko_UI : SceneInstance<Manager_Mukko_UI>
{
    public const string FEVER_MESSAGE = "FEVER !!";
    public const string AD_FAILED_MESSAGE = "FAILED TO LOAD AD !!";
    public const float MessageTime = 3f;

    public Text? scoreProgress;
    public Text? currentLevel;
    public Text? nextLevel;
    public Text? coinsText;
    public Text? messageText;
    public SceneObject? playButton;
    public SceneObject? restartButton;
    public SceneObject? nextLevelButton;
    public SceneObject? buffButton;
    public SceneObject? buffPanel;
    public SceneObject? sliderExplosion;
    public SceneObject? mutationButton;
    public SceneObject? giftButton;
    public SceneObject? skillButtonClaim;
    public SceneObject? skillButtonEnable;
    public SceneObject? awesomePanel;
    public SceneObject? awesomeButtonClaim;
    public SceneObject? awesomeButtonEnable;
    public SceneObject? awsomeButtonClose;
    public SceneObject? claimAweasomeButton;
    public SceneObject? failAweasomeButton;
    public Image? giftWinnedSkinImg;
    public SceneObject? giftCongratulationsPanel;
    public SceneObject? giftNormalContinueButton;
    public SceneObject? rateUsPanel;
    public Slider? levelProgressSlider;

    /// <summary>Coins a claimed reward pays.</summary>
    public float rewardCoins = 30f;

    /// <summary>
    /// Empty means nothing has been written to the current readout yet, which forces the next
    /// UpdateScoreProgress to write.
    /// </summary>
    private string _shownScore = "";
    private float _shownScoreValue = float.NaN;
    private float _shownNeeded = float.NaN;
    /// <summary>
    /// NaN equals no real balance, so the first refresh writes the text even when the player has 0
    /// coins.
    /// </summary>
    private float _shownCoins = float.NaN;
    /// <summary>
    /// Saved levels load as 0 or more, so -1 matches none of them and the first call fills both
    /// labels.
    /// </summary>
    private int _shownLevel = -1;
    /// <summary>
    /// Set by ClaimReward and cleared when EnableNextLevelButton opens the next win's offer.
    /// </summary>
    private bool _rewardPaid;

    protected override void Start()
    {
        UpdateScoreProgress();
        UpdateCurrentLevel();
    }

    protected override void Update()
    {
        UpdateCoinText();
        UpdateProgressSlider();
    }

    /// <summary>
    /// Resolved again on each use through the manager, and null while the manager, the player
    /// object or its component is missing.
    /// </summary>
    private static Behaviour_Mukko_Player? Player => Manager_Mukko.instance?.playerObj?.GetComponent<Behaviour_Mukko_Player>();

    public void UpdateScoreProgress()
    {
        if (!scoreProgress.IsAlive())
            return;
        // Rounding comes before the comparison, so a score going from 12.1 to 12.4 stays "12" and
        // makes no new string.
        float score = Rounded(GameManager.instance?.score ?? 0f), needed = Rounded(Manager_Mukko.instance?.scoreToLevelUp ?? 0f);
        // the text is made again only when a rounded number changes (or something else wrote the readout)
        if (_shownScore.Length > 0 && score.Equals(_shownScoreValue) && needed.Equals(_shownNeeded) && scoreProgress.Value == _shownScore)
            return;
        _shownScoreValue = score;
        _shownNeeded = needed;
        string text = Whole(score) + "/" + Whole(needed);
        _shownScore = text;
        scoreProgress.Value = text;
    }

    /// <summary>
    /// Halves go away from zero, so 2.5 shows as 3 where the default rounding would give 2. This
    /// serves the display; CheckWin compares the unrounded score.
    /// </summary>
    private static float Rounded(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);

    private static string Whole(float rounded) => rounded.ToString("0", CultureInfo.InvariantCulture);

    public void UpdateCurrentLevel()
    {
        int level = Manager_Mukko.instance?.currentLevel ?? 0;
        if (level == _shownLevel)
            return;
        _shownLevel = level;
        // Levels count from 0 inside the game and from 1 on screen: level 0 shows 1 here and 2 as
        // the next.
        if (currentLevel.IsAlive())
            currentLevel.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
        if (nextLevel.IsAlive())
            nextLevel.Value = (level + 2).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCoinText()
    {
        float coins = GameManager.instance?.coins ?? 0f;
        // The balance is remembered only after this check, so one that changed while the label was
        // missing is still written once a label exists.
        if (!coinsText.IsAlive() || coins.Equals(_shownCoins))
            return;
        _shownCoins = coins;
        coinsText.Value = Useful.GetFormatedScore(coins, Useful.FormatedType.SpaceSeparated);
    }

    public void UpdateProgressSlider()
    {
        if (!levelProgressSlider.IsAlive() || Player is not { } player)
            return;
        // The range is read from the player again on each call and set before the value, so the
        // position is placed against the current track's ends.
        if (levelProgressSlider.MinValue != player.minZ)
            levelProgressSlider.MinValue = player.minZ;
        if (levelProgressSlider.MaxValue != player.maxZ)
            levelProgressSlider.MaxValue = player.maxZ;
        float z = player.Transform.Position.Z;
        levelProgressSlider.Value = z;
        if (sliderExplosion is null)
            return;
        // Checking ActiveSelf makes each switch happen once per crossing of maxZ, not on every
        // frame spent beyond it. The effect goes off again when the player is put back before the
        // end.
        if (z >= player.maxZ && !sliderExplosion.ActiveSelf)
            sliderExplosion.SetActive(true);
        else if (z < player.maxZ && sliderExplosion.ActiveSelf)
        {
            sliderExplosion.GetComponent<Behaviour_AutoScale>()?.ResetScale();
            sliderExplosion.SetActive(false);
        }
    }

    public void SetScoreProgressText(Text text)
    {
        scoreProgress = text;
        // Forgetting the old text makes the next UpdateScoreProgress fill the new widget even if
        // the numbers have not changed.
        _shownScore = "";
    }

    public void EnablePlayButton() => Enable(playButton, "Missing playButton on MukkorinUI.");

    public void EnableRestartButton() => Enable(restartButton, "Missing restartButton on MukkorinUI.");

    public void EnableBuffButton()
    {
        if (buffButton is null)
        {
            Log.Warning("Missing buffButton on MukkorinUI.", this);
            return;
        }
        // The panel opens only when the button exists. EnableRewards later shows the fever claim
        // only if this panel is visible.
        buffPanel?.SetActive(true);
        buffButton.SetActive(true);
    }

    public void EnableGiftButton() => Enable(giftButton, "Missing giftButton on MukkorinUI!");

    /// <summary>The win screen's offer: the gift when one is ready, else the reward panel, else a mutation.</summary>
    public void EnableNextLevelButton()
    {
        _rewardPaid = false;
        var game = Manager_Mukko.instance;
        // A ready gift goes before a ready mutation, whose flag is left set and can still be
        // offered at a later win.
        if (game is { giftReady: true })
            giftButton?.SetActive(true);
        else if (game is not { mutationReady: true })
        {
            awesomePanel?.SetActive(true);
            awesomeButtonEnable?.SetActive(true);
        }
        else
        {
            mutationButton?.SetActive(true);
            // Showing the offer uses it up, whether or not the player takes it; CheckMutationRedy
            // has to draw a new one.
            game.mutationReady = false;
        }
    }

    public void DisableMainCanvas() => SceneObject.SetActive(false);

    public void DisablePanels()
    {
        // Works by position in the hierarchy: whatever object is the first child gets hidden, so
        // reordering the children changes the result.
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(false);
    }

    public void PlayGame() => Manager_Mukko.instance?.ResumeGame();

    /// <summary>
    /// Control comes back here: the manager rebuilds the track, clears the score and then calls
    /// UpdateScoreProgress.
    /// </summary>
    public void RestartGame() => Manager_Mukko.instance?.RestartGame();

    public void NextLevel() => Manager_Mukko.instance?.NextLevel();

    public void ShowIntersterial() => Manager_Mukko.instance?.ShowIntersterialAd();

    public void ShowVideoAd() => Manager_Mukko.instance?.ShowVideoAd();

    public void EarnCoins(float value)
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.coins += value;
        // Saved at once, so the payment does not wait for the next level load to be stored.
        GameManager.instance.SaveCoins();
        UpdateCoinText();
    }

    /// <summary>
    /// Pays the shown reward once: the claim buttons hide, and so does the video offer, used up until the next win
    /// (a second video would pay nothing); later presses before the next offer pay nothing.
    /// </summary>
    public void ClaimReward()
    {
        if (_rewardPaid)
            return;
        _rewardPaid = true;
        awesomeButtonClaim?.SetActive(false);
        claimAweasomeButton?.SetActive(false);
        awesomeButtonEnable?.SetActive(false);
        awsomeButtonClose?.SetActive(false);
        EarnCoins(rewardCoins);
        Mukko_Sounds.Play(Mukko_Sounds.Coin);
    }

    /// <summary>
    /// Sets the next gift level from the current one: with levelsToGift at 5, a gift opened at
    /// level 7 makes 12 the next.
    /// </summary>
    public void EndGift() => Manager_Mukko.instance?.ResetGift();

    public void EndMutation()
    {
        if (Manager_Mukko.instance is { } game)
            game.mutationReady = false;
    }

    public void EnableFeverBoost()
    {
        // The buffs run on the power-up component but the message runs on this one, so StopBuffs
        // ends the fever without cutting the message short.
        Manager_Mukko_PowerUp.instance?.EnableFever();
        StartRoutine(ShowMessage(FEVER_MESSAGE));
    }

    /// <summary>
    /// A video was watched: the claim of the offer on screen shows. An offer on a screen not shown (the start
    /// screen's fever while the win screen's video plays) gets no claim.
    /// </summary>
    public void EnableRewards() => MainThreadQueue.Instance.Enqueue(() =>
    {
        // The queued action can run after this component has been destroyed, so that is checked
        // when it runs, not when it is queued.
        if (IsDestroyed)
            return;
        // ActiveInHierarchy also takes the parents into account, so a panel left active under a
        // hidden screen does not get its claim button.
        if (awesomePanel is { ActiveInHierarchy: true })
            awesomeButtonClaim?.SetActive(true);
        if (buffPanel is { ActiveInHierarchy: true })
            skillButtonClaim?.SetActive(true);
    });

    public void DisableRewards()
    {
        awesomeButtonClaim?.SetActive(false);
        skillButtonClaim?.SetActive(false);
    }

    public void RewardErro() => MainThreadQueue.Instance.Enqueue(() =>
    {
        if (IsDestroyed)
            return;
        StartRoutine(ShowMessage(AD_FAILED_MESSAGE));
        // After a failed ad both ways on are restored: closing the offer or asking for the video
        // again.
        awsomeButtonClose?.SetActive(true);
        awesomeButtonEnable?.SetActive(true);
    });

    public IEnumerator ShowMessage(string newText)
    {
        if (!messageText.IsAlive())
            yield break;
        messageText.Value = newText;
        messageText.SceneObject.SetActive(true);
        yield return Wait.Seconds(MessageTime);
        // The label may have been destroyed during the wait, so it is checked a second time before
        // it is hidden.
        if (messageText.IsAlive())
            messageText.SceneObject.SetActive(false);
    }

    public void PlaySFX(string audioName)
    {
        if (Manager_Audio.instance.IsAlive())
            Manager_Audio.instance.PlaySFX(audioName, true, true);
    }

    public void PlayMusic(string audioName) => Mukko_Sounds.Music(audioName, true);

    public void ChangeGraphics()
    {
        // Stops at the last pipeline: with 3 of them, quality 0 or 1 is raised and 2 is left
        // alone.
        if (Manager_Graphics.instance is { } graphics && graphics.quality < graphics.pipelines.Length - 1)
            graphics.IncreaseQuality();
    }

    public void OpenUrl(string url) => Links.Open(url);

    public void OpenRateUs()
    {
    }

    private void Enable(SceneObject? button, string missing)
    {
        // An unassigned button leaves a warning naming the field, and the caller carries on
        // without it.
        if (button is null)
        {
            Log.Warning(missing, this);
            return;
        }
        button.SetActive(true);
    }
}
