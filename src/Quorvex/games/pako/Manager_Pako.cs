using System.Globalization;
using Quorvex;

/// <summary>
/// Runs one Pako match: the side choice, the start that hands the player one actor of that side and wakes the
/// rest, the match timer, the one outcome screen, the coin readouts and the coins flying to the counter. The
/// match ends in <c>Pause</c> with its screen shown; it never raises the game manager's win or loss.
/// </summary>
public sealed partial class Manager_Pako : SceneInstance<Manager_Pako>
{
    public enum PlayMode
    {
        Hider = 0,
        Hunter = 1,
    }

    public PlayMode playMode = PlayMode.Hider;
    public float gameTime = 30f;
    public List<Behaviour_PakoHunter> huntersInScene = [];
    public List<PakoBehaviour_Hider> hidersInScene = [];
    public List<SceneObject> propsInScene = [];
    public List<Behaviour_PakoCoin> coinsInScene = [];
    public Data_NameList? _nickNameList;
    public Manager_NameGenerator nameGenerator = new(null);
    public Text? _timerText;
    public LegacyAnimation? _coinsMenuAnim;
    public LegacyAnimation? _coinsInGameAnim;
    public Text? _coinsMenuText;
    public Text? _coinsInGameText;
    public RectTransform? _coinUpTargetRectPosition;
    public SceneObject? _coinUpPrefab;
    public float coinUpSpeed = 1.5f;
    public Canvas? _inGameCanvas;
    public SceneObject? _hunterWinScreen;
    public SceneObject? _hiderWinScreen;
    public SceneObject? _hiderDieScreen;
    public Button? _hiderButton;
    public Button? _hunterButton;

    /// <summary>The frame behind the chosen side's button.</summary>
    public RectTransform? sideMarker;

    /// <summary>The side menu, hidden when the match starts, and the in-play readout shown then.</summary>
    public SceneObject? menu;
    public SceneObject? hud;

    /// <summary>The first-play tip of each side, shown over the first match played on it.</summary>
    public SceneObject? hiderTip;
    public SceneObject? hunterTip;

    /// <summary>
    /// Each side's ladder of matches, easiest first: a win moves that side to its next match, saved, so a
    /// relaunch goes on from there. An empty ladder plays the scene as built.
    /// </summary>
    public List<Data_PakoLevel> hiderLevels = [];
    public List<Data_PakoLevel> hunterLevels = [];

    /// <summary>The menu's readout of the chosen side's match ("Match 2 of 3").</summary>
    public Text? levelText;

    /// <summary>The burst copied where a hider is smashed, and the one over the player's actor when the player wins.</summary>
    public SceneObject? smashEffect;
    public SceneObject? winEffect;

    /// <summary>
    /// The colour of an end screen's message and button for the player's win and for a loss; the hiders' screen
    /// is seen by a winning hider and by a beaten hunter. Unset, a screen keeps the colours it was built with.
    /// </summary>
    public Color? winColor;
    public Color? loseColor;

    private Transform? _mine;

    private bool _started;
    private bool _ended;

    /// <summary>The save key of the first-play tip of a side.</summary>
    public static string TipKey(PlayMode side) => "pako.tip." + side.ToString().ToLowerInvariant();

    /// <summary>The save key of a side's place on its ladder.</summary>
    public static string LevelKey(PlayMode side) => "pako.level." + side.ToString().ToLowerInvariant();

    public List<Data_PakoLevel> Ladder(PlayMode side) => side == PlayMode.Hunter ? hunterLevels : hiderLevels;

    /// <summary>The chosen side's match on its ladder, from 1 (always 1 with an empty ladder).</summary>
    public int Level => Math.Clamp(Preferences.GetInt(LevelKey(playMode), 1), 1, Math.Max(Ladder(playMode).Count, 1));

    /// <summary>True once the match has started.</summary>
    public bool Started => _started;

    /// <summary>True once an outcome has frozen the match.</summary>
    public bool Ended => _ended;

    protected override void Awake()
    {
        base.Awake();
        nameGenerator = new Manager_NameGenerator(_nickNameList);
    }

    protected override void Start()
    {
        UpdateGameModeButtonSelection();
        UpdateCoinsUI();
    }

    public void UpdateGameModeButtonSelection()
    {
        _hunterButton?.Interactable = playMode != PlayMode.Hunter;
        _hiderButton?.Interactable = playMode != PlayMode.Hider;
        if (sideMarker is not null && (playMode == PlayMode.Hunter ? _hunterButton : _hiderButton)?.GetComponent<RectTransform>() is { } chosen)
            sideMarker.AnchoredPosition = chosen.AnchoredPosition;
        if (Ladder(playMode).Count > 0)
            levelText?.Value = string.Create(CultureInfo.InvariantCulture, $"{playMode}: match {Level} of {Ladder(playMode).Count}");
    }

    public void ChangeGameMode()
    {
        if (_started)
            return;
        playMode = playMode == PlayMode.Hider ? PlayMode.Hunter : PlayMode.Hider;
        UpdateGameModeButtonSelection();
        Pako_Sounds.Play(Pako_Sounds.Click);
    }

    /// <summary>The side buttons: each chooses its own side (a press on the side already chosen does nothing).</summary>
    public void ChooseHider() => Choose(PlayMode.Hider);

    public void ChooseHunter() => Choose(PlayMode.Hunter);

    private void Choose(PlayMode side)
    {
        if (playMode != side)
            ChangeGameMode();
    }

    public void UpdateCoinsUI()
    {
        if (!GameManager.instance.IsAlive())
            return;
        var text = Useful.GetFormatedScore(GameManager.instance.coins, Useful.FormatedType.SpaceSeparated);
        _coinsMenuText?.Value = text;
        _coinsInGameText?.Value = text;
        Bump(_coinsMenuAnim);
        Bump(_coinsInGameAnim);
        GameManager.instance.SaveCoins();
    }

    /// <summary>Plays a counter's bump from its start, even when the last one is still playing.</summary>
    private static void Bump(LegacyAnimation? counter)
    {
        if (!counter.IsAlive() || !counter.IsActiveAndEnabled)
            return;
        counter.Stop();
        counter.Play();
    }

    /// <summary>The Play button: accepted once, from the menu, and only when the chosen side has an actor to hand over.</summary>
    public void Play()
    {
        if (_started)
            return;
        var side = playMode == PlayMode.Hunter ? huntersInScene.Count : hidersInScene.Count;
        if (side == 0)
        {
            Log.Warning($"Pako: no {playMode.ToString().ToLowerInvariant()} in the scene to play.", this);
            return;
        }
        _started = true;
        ApplyLevel();
        menu?.SetActive(false);
        hud?.SetActive(true);
        ShowTip();
        Pako_Sounds.Play(Pako_Sounds.Click);
        if (playMode == PlayMode.Hunter)
            PlayAsHunter();
        else
            PlayAsHider();
    }

    /// <summary>Leaves out the actors the chosen side's match does not use and sets the computer's sharpness.</summary>
    private void ApplyLevel()
    {
        var ladder = Ladder(playMode);
        if (ladder.Count == 0)
            return;
        var level = ladder[Level - 1];
        gameTime = level.gameTime;
        UpdateTimerText();
        while (huntersInScene.Count > Math.Max(level.hunters, 1))
        {
            var extra = huntersInScene[^1];
            huntersInScene.RemoveAt(huntersInScene.Count - 1);
            SceneObject.Destroy(extra.SceneObject);
        }
        while (hidersInScene.Count > Math.Max(level.hiders, 1))
        {
            // out of the lists first: its going is no catch for the match to judge
            var extra = hidersInScene[^1];
            hidersInScene.RemoveAt(hidersInScene.Count - 1);
            propsInScene.Remove(extra.SceneObject);
            SceneObject.Destroy(extra.SceneObject);
        }
        foreach (var hunter in huntersInScene)
        {
            hunter._aiChanceOfCrazyness = level.hunterCraziness;
            hunter._aiFarDetectionCooldown = level.hunterFarCooldown;
        }
        foreach (var hider in hidersInScene)
            hider._awarenessRange = level.hiderAwareness;
    }

    /// <summary>After the player's win: the side's next match is saved; true when there is one.</summary>
    private bool Advance()
    {
        int count = Ladder(playMode).Count;
        int level = Level;
        if (level >= count)
            return false;
        Preferences.SetInt(LevelKey(playMode), level + 1);
        return true;
    }

    private void ShowTip()
    {
        var tip = playMode == PlayMode.Hunter ? hunterTip : hiderTip;
        if (tip is null || Preferences.GetInt(TipKey(playMode), 0) != 0)
            return;
        Preferences.SetInt(TipKey(playMode), 1);
        tip.SetActive(true);
        SceneObject.Destroy(tip, 4f);
    }

    public void PlayAsHider()
    {
        GameManager.instance?.PlayGame();
        var mine = hidersInScene[Rng.Range(0, hidersInScene.Count)];
        mine.owner = PakoBehaviour_Hider.Owner.Human;
        _mine = mine.Transform;
        Follow(mine.Transform);
        EnableAllHiders();
        EnableAllHunter();
        EnableAllCoins();
    }

    public void PlayAsHunter()
    {
        GameManager.instance?.PlayGame();
        var mine = huntersInScene[Rng.Range(0, huntersInScene.Count)];
        mine.owner = Behaviour_PakoHunter.Owner.Human;
        _mine = mine.Transform;
        Follow(mine.Transform);
        EnableAllHiders();
        EnableAllHunter();
    }

    private static void Follow(Transform target)
    {
        if (Camera.Main?.SceneObject.GetComponent<Behaviour_CameraFollow>() is { } follower)
            follower.ChangeTarget(target);
    }

    public void EnableAllCoins()
    {
        foreach (var coin in coinsInScene.Where(c => c.IsAlive()))
            coin.SceneObject.SetActive(true);
    }

    public void EnableAllHunter()
    {
        foreach (var hunter in huntersInScene.Where(h => h.IsAlive()))
            hunter.SceneObject.SetActive(true);
    }

    public void EnableAllHiders()
    {
        foreach (var hider in hidersInScene.ToList().Where(h => h.IsAlive()))
            hider.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying)
            return;
        gameTime -= Time.DeltaTime;
        UpdateTimerText();
        if (gameTime > 0f)
            return;
        if (hidersInScene.Count == 0)
            ShowHunterWin();
        else
            ShowHiderWin();
        Freeze();
    }

    /// <summary>Minutes and seconds of the rounded time left, for any match length ("01:15" for 75 s).</summary>
    public static string FormatTime(float seconds)
    {
        int whole = WholeSeconds(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }

    private static int WholeSeconds(float seconds) => (int)MathF.Round(MathF.Max(seconds, 0f), MidpointRounding.AwayFromZero);

    private int _shownSeconds = -1;

    /// <summary>Writes the timer; its text is made again only when the second shown changes.</summary>
    public void UpdateTimerText()
    {
        int whole = WholeSeconds(gameTime);
        if (whole == _shownSeconds || _timerText is null)
            return;
        _shownSeconds = whole;
        _timerText.Value = FormatTime(gameTime);
    }

    public void CheckIfHunterWins()
    {
        if (hidersInScene.Count != 0)
            return;
        Freeze();
        ShowHunterWin();
    }

    private void Freeze()
    {
        if (GameManager.instance.IsAlive())
            GameManager.instance.gameState = GameState.Pause;
        _ended = true;
    }

    public void ShowHiderWin()
    {
        if (IsShown(_hiderDieScreen) || IsShown(_hunterWinScreen))
            return;
        Show(_hiderWinScreen, playerWon: playMode == PlayMode.Hider);
    }

    public void ShowHunterWin()
    {
        if (_hiderDieScreen is null || _hiderWinScreen is null || IsShown(_hiderDieScreen) || IsShown(_hiderWinScreen))
            return;
        Show(_hunterWinScreen, playerWon: playMode == PlayMode.Hunter);
    }

    public void ShowHiderDie() => Show(_hiderDieScreen, playerWon: false);

    private static bool IsShown(SceneObject? screen) => screen.IsAlive() && screen.ActiveSelf;

    private void Show(SceneObject? screen, bool playerWon)
    {
        if (!screen.IsAlive() || screen.ActiveSelf)
            return;
        screen.SetActive(true);
        hud?.SetActive(false);
        // a won match goes on to the side's next one, if there is one; anything else plays the same one again
        bool next = playerWon && Advance();
        var again = screen.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Retry");
        if (again?.GetComponentInChildren<Text>() is { } label)
            label.Value = next ? "Next" : "Retry";
        if ((playerWon ? winColor : loseColor) is { } tint)
        {
            if (screen.Transform.Find("Message")?.GetComponent<Text>() is { } message)
                message.Color = tint;
            if (again?.GetComponent<Image>() is { } button)
                button.Color = tint;
        }
        Pako_Sounds.Play(playerWon ? Pako_Sounds.Win : Pako_Sounds.Lose);
        if (playerWon && _mine.IsAlive())
            Burst(winEffect, _mine.Position + Vector3.UnitY * 2f, 2.5f);
    }

    /// <summary>Retry (or Next after a win): the match scene again, from its menu, on the side's saved match.</summary>
    public void Retry() => SceneLoader.LoadScene(SceneObject.Scene?.Name ?? "");

    public void ShowCoinUP(Vector3 fromPosition)
    {
        if (_coinUpPrefab is null || !_inGameCanvas.IsAlive() || !_coinUpTargetRectPosition.IsAlive() || Camera.Main is null)
            return;
        var coin = Useful.WorldPointToCanvas(fromPosition, _coinUpPrefab, _inGameCanvas.Transform);
        coin.SetActive(true);
        if (coin.GetComponent<RectTransform>() is { } rect)
            Useful.MoveObjectInCanvasToAnotherObj(rect, _coinUpTargetRectPosition, coinUpSpeed);
        SceneObject.Destroy(coin, coinUpSpeed + 0.1f);
    }

    /// <summary>The smash burst where a hider is caught.</summary>
    public void Burst(Vector3 at) => Burst(smashEffect, at, 1.5f);

    private static void Burst(SceneObject? effect, Vector3 at, float seconds)
    {
        if (effect is null)
            return;
        var burst = SceneObject.Instantiate(effect, at, Quaternion.Identity);
        SceneObject.Destroy(burst, seconds);
    }
}
