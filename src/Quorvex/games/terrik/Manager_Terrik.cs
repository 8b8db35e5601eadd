using Quorvex.Content.Terrik;

/// <summary>
/// A Terrik match: which character the player controls and which rivals take part, the map bounds, the
/// pause flag, the countdown and the payout. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Terrik : SceneInstance<Manager_Terrik>
{
    /// <summary>Choose the rivals at random.</summary>
    public bool _gameIsProcedural = true;

    public int currentLevel;

    /// <summary>Number of rivals activated.</summary>
    public int maxAI = 5;

    /// <summary>Minimum distance between chosen rivals and from the player.</summary>
    public float aiSecuritySpawnDistance = 5f;

    /// <summary>Seconds left in the match.</summary>
    public float gameTime = 30f;

    public float areaCreationRangeX = 49f;

    public float areaCreationRangeZ = 49f;

    public float coinsOnWin = 250f;

    public float coinsOnLose = 50f;

    /// <summary>Eliminations so far.</summary>
    public float deathCount;

    public float totalMapSize = 10000f;

    /// <summary>Freezes painting, the countdown, the camera and the ranking rows.</summary>
    public bool pause;

    /// <summary>Set once the result is decided: nothing paints, cuts or eliminates any more.</summary>
    public bool matchOver;

    /// <summary>The match has paid its coins (once, whatever ends it).</summary>
    public bool paid;

    /// <summary>The coins the match paid, and whether they were the win's.</summary>
    public float paidCoins;

    public bool playerWon;

    public List<Behaviour_TerrikCharacter> _characters = [];

    public Behaviour_TerrikCharacter? playerCharacter;

    /// <summary>Every enabled territory and new area that takes contacts.</summary>
    public List<Behaviour_TerrikCharacterArea> areas = [];

    private Manager_GameTips? _tips;

    // a button and the timed continue after a loss may both ask to leave: the first one leaves
    private bool _leaving;

    protected override void Awake()
    {
        base.Awake();
        SetPlayerBasedOnStore();
        if (_gameIsProcedural)
            ChooseRivals();
    }

    protected override void Start()
    {
        totalMapSize = 4f * areaCreationRangeX * areaCreationRangeZ;
        if (Manager_GameTips.instance.IsAlive())
        {
            _tips = Manager_GameTips.instance;
            _tips.OnShowTip += PauseGame;
            _tips.OnEndTip += ResumeGame;
            _tips.ShowCurrentTip();
        }
    }

    protected override void OnDestroy()
    {
        if (_tips is not null)
        {
            _tips.OnShowTip -= PauseGame;
            _tips.OnEndTip -= ResumeGame;
        }
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (pause)
            return;
        gameTime -= Time.DeltaTime;
        if (gameTime < 0f && !matchOver)
        {
            gameTime = 0f;
            Manager_TerrikUI.instance?.OnGameEnd();
            pause = true;
        }
    }

    /// <summary>Whether a point lies on the map (bounds included).</summary>
    public bool IsInArea(Vector3 position) => MathF.Abs(position.X) <= areaCreationRangeX && MathF.Abs(position.Z) <= areaCreationRangeZ;

    /// <summary>An area as a percentage of the map.</summary>
    public float MyAreaPercentage(float myArea) => myArea / totalMapSize * 100f;

    public void PauseGame() => pause = true;

    public void ResumeGame() => pause = false;

    /// <summary>Pays the win, once per match.</summary>
    public void EarnWinCoins() => Pay(coinsOnWin, won: true);

    /// <summary>Pays the consolation, once per match.</summary>
    public void EarnLoseCoins() => Pay(coinsOnLose, won: false);

    public void ContinueGame() => NextScene();

    /// <summary>Plays the same match again.</summary>
    public void RestartGame()
    {
        if (_leaving)
            return;
        _leaving = true;
        Haptics.Release();
        SceneLoader.LoadScene(SceneLoader.ActiveScene.Name);
    }

    /// <summary>Goes on to the next scene after <paramref name="seconds"/>.</summary>
    public void ContinueAfter(float seconds) => StartRoutine(ContinueLater(seconds));

    public void ShowInterstitial()
    {
        if (Manager_AdMob.instance.IsAlive())
            Manager_AdMob.instance.ShowInterstitial();
    }

    public int GetRandomCharacterIndex() => Rng.Range(0, _characters.Count);

    // the seconds count once no ad covers the screen, so the player sees the game-over screen and its buttons
    private IEnumerator ContinueLater(float seconds)
    {
        yield return null;
        while (AdsService.Overlay is not null)
            yield return null;
        yield return Wait.Seconds(seconds);
        ContinueGame();
    }

    private void Pay(float coins, bool won)
    {
        matchOver = true;
        if (paid)
            return;
        paid = true;
        paidCoins = coins;
        playerWon = won;
        if (GameManager.instance.IsAlive())
        {
            GameManager.instance.AddCoins(coins);
        }
        Terrik_Sounds.Play(won ? Terrik_Sounds.Win : Terrik_Sounds.Lose);
    }

    private void NextScene()
    {
        if (_leaving)
            return;
        _leaving = true;
        Haptics.Release();
        if (Manager_Scene.instance.IsAlive())
            Manager_Scene.instance.GoToNextScene();
        else
            Log.Warning("Manager_Scene not found: the match cannot go on to the next scene.", this);
    }
}
