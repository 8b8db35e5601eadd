using Quorvex;

/// <summary>
/// The Yolvo level loop: the balloons left, the arrow in flight, the win and lose checks, the level
/// sequence and the combo of quick pops. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Yolvo_Game : Behaviour
{
    public static Manager_Yolvo_Game? instance;

    /// <summary>Registered by the bow at its start.</summary>
    public Behaviour_Yolvo_Bow? bow;

    public Behaviour_Swipe2Rotate? bowSwipeControl;

    public Behaviour_TouchReleaseEvents? bowFireButton;

    /// <summary>Index into <see cref="levelPrefabs"/>.</summary>
    public int currentLevel;

    public SceneObject[] levelPrefabs = [];

    /// <summary>The level object now in the scene.</summary>
    public SceneObject? loadedLevelPrefab;

    /// <summary>Played where they stand when a level is won or lost (a burst and its word); none: nothing shows.</summary>
    public SceneObject? winEffect;

    public SceneObject? loseEffect;

    /// <summary>The arrow in flight, if any.</summary>
    public Behaviour_Yolvo_Arrow? arrow;

    /// <summary>Balloons left in the level.</summary>
    public List<Behaviour_Yolvo_Balloon> balloons = [];

    // the pending win or lose routine, so a later check replaces it
    private Routine? _endRoutine;

    protected override void Awake() => instance = this;

    protected override void Update() => OnPlay();

    private void OnPlay()
    {
        bool play = GameManager.instance.IsAlive() && GameManager.instance.gameState == GameState.Play;
        if (bowSwipeControl is not null && bowSwipeControl.Enabled != play)
            bowSwipeControl.Enabled = play;
        if (bowFireButton is not null && bowFireButton.Enabled != play)
            bowFireButton.Enabled = play;
    }

    public void AddBalloon(Behaviour_Yolvo_Balloon balloon)
    {
        if (!balloons.Contains(balloon))
            balloons.Add(balloon);
        RefreshBalloonsLeft();
    }

    public void RemoveBalloon(Behaviour_Yolvo_Balloon balloon)
    {
        balloons.Remove(balloon);
        Yolvo_Coins.Add(1);
        RefreshBalloonsLeft();
        CheckWin();
        StartCombo();
    }

    /// <summary>After every pop and every lost arrow: starts the win routine when no balloon is left, the lose routine when no shot is.</summary>
    public void CheckWin()
    {
        // the combo routine keeps running: stopping it would leave its window open, and the win routine waits for it
        StopRoutine(_endRoutine);
        _endRoutine = null;
        if (!CanRunRoutines())
            return;
        if (balloons.Count == 0)
        {
            DestroyArrow();
            _endRoutine = StartRoutine(WinRoutine());
        }
        else if (!ArrowInFlight && (bow is null || !bow.hasAmmo()))
        {
            _endRoutine = StartRoutine(LoseRoutine());
        }
    }

    /// <summary>An arrow exists and is not on its way out.</summary>
    public bool ArrowInFlight => arrow.IsAlive() && !arrow.Spent && !arrow.SceneObject.IsDestroyPending;

    /// <summary>Takes the arrow in flight out of play (the bow keeps it to shoot again).</summary>
    public void DestroyArrow()
    {
        if (arrow.IsAlive())
            arrow.PutAway();
        arrow = null;
    }

    /// <summary>Gives up the shot in flight; the checks that follow decide the outcome.</summary>
    public void LoseGame()
    {
        DestroyArrow();
        CheckWin();
    }

    // the template of the level in play: the same level played again (after a loss) reuses its copy
    private SceneObject? _loadedTemplate;

    /// <summary>
    /// Loads the current level and hands the bow one arrow: the level in play again has its popped balloons, taken
    /// coins and spent bombs put back; another level is a fresh copy.
    /// </summary>
    public void RestartGame()
    {
        balloons.Clear();
        var template = levelPrefabs[currentLevel];
        if (loadedLevelPrefab.IsAlive() && template == _loadedTemplate && !loadedLevelPrefab.IsDestroyPending)
        {
            PutPiecesBack(loadedLevelPrefab);
        }
        else
        {
            if (loadedLevelPrefab.IsAlive())
                SceneObject.Destroy(loadedLevelPrefab);
            loadedLevelPrefab = SceneObject.Instantiate(template);
            _loadedTemplate = template;
        }
        var ui = Manager_Yolvo_UI.instance;
        if (ui.IsAlive())
        {
            ui.PlayingUI();
            ui.UpdateBallonsLeft();
        }
        if (GameManager.instance.IsAlive())
            GameManager.instance.gameState = GameState.Play;
        if (ui.IsAlive())
            ui.UpdateGameState();
        if (bow.IsAlive())
        {
            bow.AddAmmo(1);
            bow.Transform.Rotation = Quaternion.Identity;
        }
    }

    private void PutPiecesBack(SceneObject level)
    {
        var root = level.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var piece = root.GetChild(i).SceneObject;
            if (piece.GetComponent<Behaviour_Yolvo_Balloon>() is { } balloon)
            {
                balloon.PutBack();
                // a balloon registers at its start, which one put back has had (one not started yet is not added twice)
                AddBalloon(balloon);
            }
            else if (piece.GetComponent<Behaviour_Yolvo_Coin>() is { } coin)
            {
                coin.PutBack();
            }
            else if (piece.GetComponent<Behaviour_Yolvo_Bomb>() is { } bomb)
            {
                bomb.PutBack();
            }
        }
    }

    /// <summary>The next level, after the last the first; then <see cref="RestartGame"/>.</summary>
    public void ContinueGame()
    {
        currentLevel = levelPrefabs.Length == 0 ? 0 : (currentLevel + 1) % levelPrefabs.Length;
        RestartGame();
    }

    private IEnumerator WinRoutine()
    {
        yield return Wait.Seconds(0.5f);
        while (comboStarted)
            yield return null;
        yield return Wait.Seconds(0.5f);
        if (EndLevel(GameState.Win, Yolvo_Sounds.Win))
            ContinueGame();
    }

    private IEnumerator LoseRoutine()
    {
        yield return Wait.Seconds(1f);
        if (EndLevel(GameState.Lose, Yolvo_Sounds.Lose))
            RestartGame();
    }

    /// <summary>Ends the level with <paramref name="outcome"/> if it is still being played; false when it is not.</summary>
    private bool EndLevel(GameState outcome, string sound)
    {
        if (PlayingManager() is not { } manager)
            return false;
        manager.gameState = outcome;
        Yolvo_Sounds.Play(sound);
        // the next level (or the same one again) starts at once: the outcome shows over it for a moment
        if ((outcome == GameState.Win ? winEffect : loseEffect) is { } effect)
            Behaviour_Yolvo_Effects.Combo(effect);
        _endRoutine = null;
        return true;
    }

    private void RefreshBalloonsLeft()
    {
        if (Manager_Yolvo_UI.instance.IsAlive())
            Manager_Yolvo_UI.instance.UpdateBallonsLeft();
    }

    private static GameManager? PlayingManager()
        => GameManager.instance is { gameState: GameState.Play } manager && manager.IsAlive() ? manager : null;

    // pops still arrive while the scene is torn down; routines cannot start on an object on its way out
    private bool CanRunRoutines() => this.IsAlive() && !SceneObject.IsDestroyPending && SceneObject.ActiveInHierarchy;
}
