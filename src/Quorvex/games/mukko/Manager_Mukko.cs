using System.Collections;
using Quorvex;

/// <summary>
/// The Mukko coordinator: the saved level number, the win threshold from the level's scenario, the start,
/// restart and advance of levels inside the one scene, the win check after the end line, the colours of the
/// track, the equipped skin names the track and the cells show, and the gift and mutation offers.
/// </summary>
public sealed partial class Manager_Mukko : SceneInstance<Manager_Mukko>
{
    public const string CURRENT_LEVEL_KEY = "currentLevel";
    public const string HAS_RATED_KEY = "hasRated";
    public const string NO_ADMOB = "No ADMOB Manager found to call interstitial";
    public const string BaseColor = "_BaseColor";

    public bool alwaysWin;
    public float scoreToLevelUp;
    public bool mutationReady;
    public bool giftReady;
    public SceneObject? playerObj;
    public Behaviour_CameraFollow? cameraFollow;
    public bool hasRated;
    public string virusName = "";
    public string bgName = "";
    public int currentLevel;
    public int levelsToGift = 5;
    public int nextLevelToGift = 99;
    public Behaviour_Mukko_ScenarioLoader? scenarioLoader;
    public Color[] scenarioColors = [];
    public Material? background;
    public Material? scenario;

    /// <summary>Burst shown where a loose cell joins the cluster; optional.</summary>
    public SceneObject? joinFX;

    /// <summary>Burst shown over the core cell when a level is won; optional.</summary>
    public SceneObject? winFX;

    /// <summary>Raised when a level ends, with whether it was won.</summary>
    public event Action<bool>? Ended;

    protected override void Awake()
    {
        base.Awake();
        LoadLevelData();
        // the track's first build is the saved level's, not scenario 0's and then the saved one
        if (scenarioLoader is not null)
            scenarioLoader.currentScenario = scenarioLoader.ScenarioIndex(currentLevel);
    }

    protected override void Start()
    {
        if (Manager_Store.instance is { } store && store.skinsType.Length > 1)
        {
            store.EquipSkin(0, 0);
            store.EquipSkin(1, 0);
        }
        ResetGift();
        UpdateCameraTarget();
        ShowBanner();
        Mukko_Sounds.Music(Mukko_Sounds.GameMusic, true);
    }

    protected override void Update()
    {
        if (scenarioLoader is not null)
        {
            scenarioLoader.currentScenario = scenarioLoader.ScenarioIndex(currentLevel);
            scoreToLevelUp = scenarioLoader.GetRequiredScore(currentLevel);
        }
        UpdateBGSkin();
        UpdateVirusSkin();
        UpdateScenarioUI();
    }

    /// <summary>
    /// The app is closing: the attempt ends as a restart ends it (buffs over, score cleared, the balance saved, the
    /// play button back), without building a track that nobody will see.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        Manager_Mukko_PowerUp.instance?.StopBuffs();
        if (GameManager.instance.IsAlive())
        {
            GameManager.instance.gameState = GameState.Pause;
            GameManager.instance.score = 0f;
            GameManager.instance.SaveCoins();
        }
        Manager_Mukko_UI.instance?.EnablePlayButton();
    }

    public void ResumeGame()
    {
        if (GameManager.instance.IsAlive())
            GameManager.instance.gameState = GameState.Play;
    }

    public void RestartGame()
    {
        LoadScenario();
        UpdateCameraTarget();
        if (GameManager.instance.IsAlive())
        {
            GameManager.instance.gameState = GameState.Pause;
            GameManager.instance.score = 0f;
        }
        Manager_Mukko_UI.instance?.UpdateScoreProgress();
    }

    public void NextLevel()
    {
        if (GameManager.instance.IsAlive())
            GameManager.instance.gameState = GameState.Pause;
        Manager_Mukko_UI.instance?.EnablePlayButton();
        currentLevel++;
        SaveLevelData();
        if (GameManager.instance.IsAlive())
            GameManager.instance.score = 0f;
        LoadScenario();
        RandomizeGameColors();
        UpdateCameraTarget();
        Manager_Analytics.SendEngineEvent(Manager_Analytics.CurrentLevel, new Dictionary<string, object> { ["currentLevel"] = currentLevel });
    }

    /// <summary>Decides the level once the run has stopped at the end line: the score against the requirement.</summary>
    public void CheckWin()
    {
        if (GameManager.instance is not { gameState: GameState.Wait } game)
            return;
        bool won = game.score >= scoreToLevelUp || alwaysWin;
        game.gameState = won ? GameState.Win : GameState.Lose;
        Mukko_Sounds.Play(won ? Mukko_Sounds.Win : Mukko_Sounds.Lose);
        if (won && playerObj?.GetComponent<Behaviour_Mukko_Player>()?.Core is { } core)
            Behaviour_Mukko_Coin.Burst(winFX, core.Transform.Position + Vector3.UnitY);
        ShowIntersterialAd();
        if (won)
            Manager_Mukko_UI.instance?.EnableNextLevelButton();
        else
            Manager_Mukko_UI.instance?.EnableRestartButton();
        Ended?.Invoke(won);
    }

    public IEnumerator winCheck(float time)
    {
        yield return Wait.Seconds(time);
        CheckWin();
    }

    /// <summary>A fresh attempt at the current level: the player back at the start, its buffs over, the track rebuilt.</summary>
    public void LoadScenario()
    {
        Manager_Mukko_PowerUp.instance?.StopBuffs();
        playerObj?.GetComponent<Behaviour_Mukko_Player>()?.ResetPlayer();
        if (scenarioLoader is not null)
        {
            scenarioLoader.currentScenario = scenarioLoader.ScenarioIndex(currentLevel);
            scenarioLoader.LoadScenario();
        }
        if (currentLevel == 0)
            ResetGift();
        scoreToLevelUp = scenarioLoader?.GetRequiredScore(currentLevel) ?? 0;
        GameManager.instance?.SaveCoins();
        Mukko_Sounds.Music(Mukko_Sounds.GameMusic, true);
    }

    public void UpdateCameraTarget()
    {
        if (cameraFollow is not null && playerObj is not null)
            cameraFollow.ChangeTarget(playerObj.Transform);
    }

    public void UpdateVirusSkin()
    {
        if (Manager_Store.instance?.GetEquipedSkinName(0) is { } name && name != virusName)
            virusName = name;
    }

    public void UpdateBGSkin()
    {
        if (Manager_Store.instance is { skinsType.Length: > 1 } store && store.GetEquipedSkinName(1) is { } name)
            bgName = name;
    }

    public void UpdateScenarioUI()
    {
        if (Manager_Mukko_UI.instance is { } ui)
        {
            ui.UpdateCurrentLevel();
            ui.UpdateScoreProgress();
        }
    }

    public int GetCurrentLevel() => currentLevel;

    public void CellJoined(Behaviour_Mukko_Collectable cell) => Behaviour_Mukko_Coin.Burst(joinFX, cell.Transform.Position);
}
