using Quorvex;

/// <summary>
/// The coordinator of one attempt at a level: its state and the events raised on every change, the score,
/// the persistent coin and gem balances, the days since the last opening, and named scene objects.
/// One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : SceneInstance<GameManager>
{
    public const string GAME_OPEN_KEY = "Last Game Open Date";

    /// <summary>The scene's manager while it is alive and in <see cref="GameState.Play"/>; null otherwise.</summary>
    public static GameManager? Playing => instance is { gameState: GameState.Play } manager && manager.IsAlive() ? manager : null;

    /// <summary>Whether the scene's manager is alive and in <see cref="GameState.Play"/>.</summary>
    public static bool IsPlaying => Playing is not null;

    public GameState gameState = GameState.Pause;

    public float score;

    public float coins;

    public float gems;

    /// <summary>Whole days since the previous opening; 9999999 on the first opening.</summary>
    public int gameClosedDayCount;

    public bool canLoadCoinsOnStart = true;

    public bool canLoadGemOnStart = true;

    /// <summary>Objects other components find by name through <see cref="GetGlobalObj"/>.</summary>
    public List<SceneObject> globalObjs = [];

    private Manager_Analytics? _analytics;

    protected override void Awake()
    {
        base.Awake();
        if (canLoadCoinsOnStart)
            LoadCoins();
        if (canLoadGemOnStart)
            LoadGems();
    }

    protected override void Start()
    {
        _analytics = Manager_Analytics.instance;
        _analytics?.GameStarted();
        if (Manager_Scene.instance is not null && !Useful.isSaveGameEnabled)
            Log.Error("SAVE/LOAD PROGRESS IS DISABLE!", this);
        CalculateGameClosedDays();
        Invoke(nameof(SaveGameOpenDay), 1f);
    }

    /// <summary>Starts play after <paramref name="delay"/> seconds of game time.</summary>
    public void PlayGameDelayed(float delay) => Invoke(nameof(PlayGame), delay);

    public void AddScore(float amount) => score += amount;

    /// <summary>Releases the haptics service, then replaces the scene with the one at build index <paramref name="id"/>.</summary>
    public void ChangeScene(int id)
    {
        Haptics.Release();
        SceneLoader.LoadScene(id);
    }

    /// <summary>The first registered object named exactly <paramref name="objName"/>, or null.</summary>
    public SceneObject? GetGlobalObj(string objName)
    {
        foreach (var o in globalObjs)
        {
            if (o is not null && o.Name == objName)
                return o;
        }
        return null;
    }
}
