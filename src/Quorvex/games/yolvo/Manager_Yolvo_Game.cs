using Quorvex;

/// <summary>
/// The Yolvo level loop: the balloons left, the arrow in flight, the win and lose checks, the level
/// sequence and the combo of quick pops. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Yolvo_Game : SceneInstance<Manager_Yolvo_Game>
{
    /// <summary>Registered by the bow at its start.</summary>
    public Behaviour_Yolvo_Bow? bow;

    public Behaviour_Swipe2Rotate? bowSwipeControl;

    public Behaviour_TouchReleaseEvents? bowFireButton;

    /// <summary>Index into <see cref="levelPrefabs"/>.</summary>
    public int currentLevel;

    public SceneObject[] levelPrefabs = [];

    /// <summary>The level object now in the scene: the copy of <c>levelPrefabs[currentLevel]</c>.</summary>
    public SceneObject? loadedLevelPrefab;

    /// <summary>Played where they stand when a level is won or lost (a burst and its word); none: nothing shows.</summary>
    public SceneObject? winEffect;

    public SceneObject? loseEffect;

    /// <summary>The arrow in flight, if any.</summary>
    public Behaviour_Yolvo_Arrow? arrow;

    /// <summary>Balloons left in the level.</summary>
    public List<Behaviour_Yolvo_Balloon> balloons = [];

    // the pending win or lose, stepped in LateUpdate (where the routines they replace ran, after the updates):
    // a later check replaces it
    private Countdown _levelEnd;
    private LevelEnd _endStep;
    private long _countdownOrder;

    private enum LevelEnd
    {
        None,
        // half a second after the last pop
        Win,
        // then while a combo window is open, checked every frame
        WinAfterCombo,
        // then half a second more
        WinLast,
        // a second after the last shot was lost
        Lose,
    }

    protected override void Start() => PrepareLevels();

    protected override void Update() => OnPlay();

    protected override void LateUpdate()
    {
        // the two waits fall due in the order they were started, as the routines they stand for did
        if (_comboClose.Order < _levelEnd.Order)
        {
            StepCombo();
            StepLevelEnd();
        }
        else
        {
            StepLevelEnd();
            StepCombo();
        }
    }

    private void OnPlay()
    {
        bool play = GameManager.IsPlaying;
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

    /// <summary>After every pop and every lost arrow: starts the win countdown when no balloon is left, the lose countdown when no shot is.</summary>
    public void CheckWin()
    {
        // the combo window keeps running: stopping it would leave it open, and the win waits for it
        _levelEnd.Stop();
        _endStep = LevelEnd.None;
        if (!CanStartCountdowns())
            return;
        if (balloons.Count == 0)
        {
            DestroyArrow();
            _endStep = LevelEnd.Win;
            _levelEnd.Start(0.5f, ref _countdownOrder);
        }
        else if (!ArrowInFlight && (bow is null || !bow.hasAmmo()))
        {
            _endStep = LevelEnd.Lose;
            _levelEnd.Start(1f, ref _countdownOrder);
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

    // one copy per level of levelPrefabs, by index: a level comes back as the same copy with its pieces put back
    private SceneObject?[] _levelCopies = [];
    private SceneObject[]? _levelCopiesOf;

    /// <summary>Puts the current level in the scene as the game is built, before play: the copy kept for that level.</summary>
    public void LoadFirstLevel()
    {
        var copies = LevelCopies();
        if (loadedLevelPrefab.IsAlive())
            SceneObject.Destroy(loadedLevelPrefab);
        loadedLevelPrefab = copies[currentLevel] = SceneObject.Instantiate(levelPrefabs[currentLevel]);
    }

    /// <summary>
    /// Copies every level not copied yet, switched off until its turn, and makes each level's arrow ready on the bow:
    /// done as the game starts, so reaching a level in play copies nothing.
    /// </summary>
    public void PrepareLevels()
    {
        var copies = LevelCopies();
        // the bow registers at its own start, which may come after this one
        var archer = bow.IsAlive() ? bow : SceneObject.FindFirst<Behaviour_Yolvo_Bow>();
        var most = default(Pieces);
        for (int i = 0; i < copies.Length; i++)
        {
            if (levelPrefabs[i] is not { } template)
                continue;
            if (!copies[i].IsAlive())
                copies[i] = ReadyCopy(template);
            if (archer is not null && template.GetComponent<Behaviour_Yolvo_LevelArrow>() is { arrowPrefab: { } arrow })
                archer.PrepareArrow(arrow);
            most = most.Most(Pieces.Of(template));
        }
        balloons.EnsureCapacity(most.Balloons);
        // as many bursts as one level can show at once: a blast may pop every balloon it reaches in one step
        var effects = Behaviour_Yolvo_Effects.instance;
        if (effects.IsAlive())
        {
            Behaviour_Yolvo_Effects.Prepare(effects.popEffect, Math.Max(Behaviour_Yolvo_Effects.PopsAtOnce, most.Balloons));
            Behaviour_Yolvo_Effects.Prepare(effects.coinEffect, most.Coins);
            Behaviour_Yolvo_Effects.Prepare(effects.blastEffect, most.Bombs);
        }
        Behaviour_Yolvo_Effects.Prepare(firstComboPrefabEffect);
        Behaviour_Yolvo_Effects.Prepare(secondComboPrefabEffect);
        Behaviour_Yolvo_Effects.Prepare(thirdComboPrefabEffect);
        Behaviour_Yolvo_Effects.Prepare(winEffect);
        Behaviour_Yolvo_Effects.Prepare(loseEffect);
    }

    /// <summary>
    /// A copy of a template that wakes (its bodies, shapes and parts made) and is switched off at once: it waits for
    /// its turn, and switching it on then makes nothing. Its behaviours start when it is first switched on.
    /// </summary>
    internal static SceneObject ReadyCopy(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template);
        // its bodies and shapes join the world before it is switched off, and are kept for its return
        Physics.SyncTransforms();
        copy.SetActive(false);
        return copy;
    }

    /// <summary>The balloons, coins and bombs of a level (its root's children).</summary>
    private readonly record struct Pieces(int Balloons, int Coins, int Bombs)
    {
        public static Pieces Of(SceneObject level)
        {
            int balloons = 0, coins = 0, bombs = 0;
            var root = level.Transform;
            for (int i = 0; i < root.ChildCount; i++)
            {
                var piece = root.GetChild(i).SceneObject;
                if (piece.GetComponent<Behaviour_Yolvo_Balloon>() is not null)
                    balloons++;
                else if (piece.GetComponent<Behaviour_Yolvo_Coin>() is not null)
                    coins++;
                else if (piece.GetComponent<Behaviour_Yolvo_Bomb>() is not null)
                    bombs++;
            }
            return new Pieces(balloons, coins, bombs);
        }

        public Pieces Most(Pieces other) => new(Math.Max(Balloons, other.Balloons), Math.Max(Coins, other.Coins), Math.Max(Bombs, other.Bombs));
    }

    private SceneObject?[] LevelCopies()
    {
        if (_levelCopiesOf == levelPrefabs)
            return _levelCopies;
        // another set of levels: the old set's copies go, but for the one in play, which the next load replaces
        foreach (var copy in _levelCopies)
        {
            if (copy.IsAlive() && copy != loadedLevelPrefab)
                SceneObject.Destroy(copy);
        }
        _levelCopies = new SceneObject?[levelPrefabs.Length];
        _levelCopiesOf = levelPrefabs;
        return _levelCopies;
    }

    /// <summary>
    /// Loads the current level and hands the bow one arrow: the level's copy, kept switched off since it was made or
    /// last played, comes back with its popped balloons, taken coins and spent bombs put back; the level left waits
    /// switched off for its next turn.
    /// </summary>
    public void RestartGame()
    {
        balloons.Clear();
        var copies = LevelCopies();
        var level = copies[currentLevel];
        if (!level.IsAlive() || level.IsDestroyPending)
            copies[currentLevel] = level = null;
        if (loadedLevelPrefab.IsAlive() && loadedLevelPrefab != level)
        {
            if (Array.IndexOf(copies, loadedLevelPrefab) >= 0)
                loadedLevelPrefab.SetActive(false);
            else
                SceneObject.Destroy(loadedLevelPrefab);
        }
        if (level is null)
        {
            loadedLevelPrefab = copies[currentLevel] = SceneObject.Instantiate(levelPrefabs[currentLevel]);
        }
        else
        {
            // named the level in play before it wakes, so it gives the bow its arrow
            loadedLevelPrefab = level;
            level.SetActive(true);
            PutPiecesBack(level);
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

    private void StepLevelEnd()
    {
        if (!_levelEnd.IsDue)
            return;
        switch (_endStep)
        {
            case LevelEnd.Win:
            case LevelEnd.WinAfterCombo:
                _endStep = comboStarted ? LevelEnd.WinAfterCombo : LevelEnd.WinLast;
                _levelEnd.Continue(comboStarted ? 0f : 0.5f);
                break;
            case LevelEnd.WinLast:
                EndCountdown();
                if (EndLevel(GameState.Win, Yolvo_Sounds.Win))
                    ContinueGame();
                break;
            case LevelEnd.Lose:
                EndCountdown();
                if (EndLevel(GameState.Lose, Yolvo_Sounds.Lose))
                    RestartGame();
                break;
            default:
                EndCountdown();
                break;
        }
    }

    private void EndCountdown()
    {
        _levelEnd.Stop();
        _endStep = LevelEnd.None;
    }

    private void StepCombo()
    {
        if (!_comboClose.IsDue)
            return;
        _comboClose.Stop();
        EndCombo();
    }

    /// <summary>Ends the level with <paramref name="outcome"/> if it is still being played; false when it is not.</summary>
    private bool EndLevel(GameState outcome, string sound)
    {
        if (GameManager.Playing is not { } manager)
            return false;
        manager.gameState = outcome;
        Yolvo_Sounds.Play(sound);
        // the next level (or the same one again) starts at once: the outcome shows over it for a moment
        if ((outcome == GameState.Win ? winEffect : loseEffect) is { } effect)
            Behaviour_Yolvo_Effects.Combo(effect);
        return true;
    }

    private void RefreshBalloonsLeft()
    {
        if (Manager_Yolvo_UI.instance.IsAlive())
            Manager_Yolvo_UI.instance.UpdateBallonsLeft();
    }

    // pops still arrive while the scene is torn down: nothing is started on an object on its way out
    private bool CanStartCountdowns() => this.IsAlive() && !SceneObject.IsDestroyPending && SceneObject.ActiveInHierarchy;

    /// <summary>
    /// A wait in game time that falls due on a frame after the one it started in, as a routine's
    /// <c>Wait.Seconds</c> does; its order says which of two due on the same frame started first.
    /// </summary>
    private struct Countdown
    {
        private bool _running;
        private float _due;
        private int _frame;

        public long Order { get; private set; }

        public readonly bool IsDue => _running && Time.FrameCount > _frame && Time.TimeSinceStart >= _due;

        public void Start(float seconds, ref long order)
        {
            Order = ++order;
            Continue(seconds);
        }

        /// <summary>Waits again from now, keeping its place in the order (0 s: the next frame).</summary>
        public void Continue(float seconds)
        {
            _running = true;
            _due = Time.TimeSinceStart + seconds;
            _frame = Time.FrameCount;
        }

        public void Stop() => _running = false;
    }
}
