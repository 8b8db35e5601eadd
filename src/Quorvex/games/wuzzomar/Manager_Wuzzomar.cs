using Quorvex;
using VoderevevovOrod;

/// <summary>
/// The level's Wuzzomar coordinator: the stage slider, the score and the countdown on screen, and the one outcome
/// of the attempt (a score above <see cref="scoreToWin"/> wins, the countdown running out loses). It also keeps
/// the slow motion of bad objects being pulled, counted, so the time scale comes back when the last one goes and
/// on every outcome. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Wuzzomar : SceneInstance<Manager_Wuzzomar>
{
    /// <summary>The time scale while a bad object is being pulled.</summary>
    public const float SlowMotionScale = 0.1f;

    /// <summary>Units a second at which caught objects fly to the suction point.</summary>
    public float attractForce = 20f;

    /// <summary>The countdown, in seconds.</summary>
    public float gameTime = 59f;

    /// <summary>The level is won once the score is above this.</summary>
    public float scoreToWin = 30f;

    public WuzzoCharacterStage? currentStage;

    public List<WuzzoCharacterStage> stages = [];

    public Slider? gameProgressSlider;

    public SceneObject? maxOutSlider;

    public Text? textGameTimer;

    public Text? textGameScore;

    public SceneObject? winScreen;

    public SceneObject? loseScreen;

    public LegacyAnimation? starAnimation;

    public AuthoredEvent OnSizeUp = new();

    /// <summary>Coins paid on a win for every point scored.</summary>
    public float coinsPerPoint = 1f;

    /// <summary>Raised once, with true for a win and false for a loss.</summary>
    public AuthoredEvent<bool> OnResult = new();

    private readonly HashSet<Behaviour_WuzzoCollectable> _slowing = [];
    private readonly List<Behaviour_WuzzoCollectable> _active = [];
    private bool _decided;
    private int _shownScore = -1;
    private int _shownSeconds = -1;

    /// <summary>Whether the attempt has its outcome (or a bad swallow has decided it and the loss is on its way).</summary>
    public bool Decided => _decided;

    /// <summary>The index of <see cref="currentStage"/> in <see cref="stages"/>, or -1.</summary>
    public int StageIndex => currentStage is null ? -1 : stages.IndexOf(currentStage);

    /// <summary>How many bad objects are being pulled now.</summary>
    public int SlowingCount => _slowing.Count;

    protected override void Awake()
    {
        base.Awake();
        if (currentStage is null && stages.Count > 0)
            currentStage = stages[0];
    }

    protected override void OnDestroy()
    {
        // a slow motion still on when the level goes would slow the next scene down to a tenth
        ClearSlowMotion();
        base.OnDestroy();
    }

    protected override void Update()
    {
        UpdateSlider();
        UpdateGameScore();
        UpdateTimer();
        UpdateCollectables();
        CheckWinLose();
    }

    public void WinGame()
    {
        if (!Decide())
            return;
        GameManager.instance!.gameState = GameState.Win;
        if (winScreen.IsAlive() && !winScreen.ActiveSelf)
            winScreen.SetActive(true);
        float coins = MathF.Floor(GameManager.instance.score * coinsPerPoint);
        if (coins > 0f)
            GameManager.instance.AddCoins(coins);
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Win);
        Haptics.Play(HapticType.Success);
        OnResult.Invoke(true);
    }

    public void LoseGame()
    {
        // a bad swallow decides the loss a second before it shows
        if (!Decide() && GameManager.instance is not { gameState: GameState.Wait })
            return;
        GameManager.instance!.gameState = GameState.Lose;
        if (loseScreen.IsAlive() && !loseScreen.ActiveSelf)
            loseScreen.SetActive(true);
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Lose);
        Haptics.Play(HapticType.Failure);
        OnResult.Invoke(false);
    }

    /// <summary>A bad object was swallowed: the state waits at once and the loss follows a second later.</summary>
    public void LoseAfterBadSwallow()
    {
        if (!Decide())
            return;
        GameManager.instance!.gameState = GameState.Wait;
        Invoke(nameof(LoseGame), 1f);
    }

    public void ShowStar()
    {
        if (starAnimation.IsAlive())
        {
            starAnimation.SceneObject.SetActive(true);
            starAnimation.Play();
        }
    }

    public void InvokeSizeUp()
    {
        OnSizeUp.Invoke();
        ShowStar();
        Manager_HyperUI.instance?.CreateCanvas(0, 1f);
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Size_Up);
    }

    /// <summary>Starts or ends the slow motion of one bad object being pulled; the scale is slow while any is.</summary>
    public void SetSlowMotion(Behaviour_WuzzoCollectable bad, bool pulled)
    {
        bool changed = pulled ? _slowing.Add(bad) : _slowing.Remove(bad);
        if (!changed)
            return;
        if (pulled && _slowing.Count == 1)
            Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Bomb_Near);
        Time.TimeScale = _slowing.Count > 0 && !_decided ? SlowMotionScale : 1f;
    }

    /// <summary>Ends every slow motion and puts the time scale back.</summary>
    public void ClearSlowMotion()
    {
        _slowing.Clear();
        Time.TimeScale = 1f;
    }

    /// <summary>A collectable the player touches: it is moved and recoloured every frame of play until it is let go.</summary>
    internal void Track(Behaviour_WuzzoCollectable piece, bool touched)
    {
        if (touched)
        {
            if (!_active.Contains(piece))
                _active.Add(piece);
        }
        else
        {
            _active.Remove(piece);
        }
    }

    private bool Decide()
    {
        if (_decided || !GameManager.instance.IsAlive())
            return false;
        _decided = true;
        ClearSlowMotion();
        return true;
    }

    private void UpdateCollectables()
    {
        if (!GameManager.IsPlaying)
            return;
        float dt = Time.DeltaTime;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var piece = _active[i];
            if (!piece.IsAlive())
                _active.RemoveAt(i);
            else
                piece.Tick(dt);
        }
    }
}
