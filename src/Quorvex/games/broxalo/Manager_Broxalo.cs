using Quorvex;

/// <summary>
/// One Broxalo room: after the intro the find phase (pointing hand, camera panning, object dragging), the shoot
/// phase once an alien is unmasked, the clock, and when every alien is dead the win with its five-part score paid
/// as coins. The room is lost when its time runs out or the magazine is empty with an alien alive. One per scene:
/// the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Broxalo : SceneInstance<Manager_Broxalo>
{
    public enum Phase
    {
        Intro = 0,
        Find = 1,
        Shoot = 2,
        Won = 3,
        Lost = 4,
    }

    /// <summary>The room's magazine: the gun's rounds when the shoot phase starts.</summary>
    public int bulletsLimit = 20;

    public int aliveEnemys;
    public bool timerEnable;
    public float timer;
    public int findCount;
    public float gemScore = 50f;
    public float alienScore = 100f;
    public float maxTimeScore = 60f;
    public float maxFindScore = 100f;
    public float maxShootScore = 100f;
    public float scoreLostFind = 10f;
    public float scoreLostShoot = 10f;

    /// <summary>Seconds the room gives the player before the aliens get away; 0 for no limit.</summary>
    public float timeLimit;

    /// <summary>Gems found in this room; they score and go to the wallet as they are found.</summary>
    public int roomGems;

    public Text? gemScoreValueText, alienScoreValueText, timeScoreValueText, findScoreValueText, shootScoreValueText, finalScoreValueText;
    public SceneObject? _confettiInstance;
    public Animator? _playerAnimator;
    public Behaviour_PanCameraMove? _playerPanCamera;
    public Behaviour_ObjectDragger? _playerObjDragger;
    public Behaviour_BroxWeapon? _playerWeapon;
    public SceneObject? _playerWeaponObj;
    public Behaviour_BroxIdentifier? _playerIdentifier;
    public SceneObject? _playerHand;
    public Text? timerValueText, ammoValueText, findCountValueText;
    public Text? inGameCoinsValueText, menuCoinsValueText, scoreboardCoinsValueText;
    public List<Image> bulletImgsInstances = [];
    public SceneObject? messageFindTheFake, messaShootTheAlien, messageAwesome;
    public SceneObject? lastBulletScreenPrefab;
    public SceneObject? secretFoundScreenPrefab;
    public SceneObject? menuScreenInstance, inGameScrenInstance, winScreenInstance, loseScreenInstance;

    /// <summary>The lose screen's line: why the room was lost.</summary>
    public Text? loseReasonText;

    /// <summary>Where a wrong tap lands, a puff; optional.</summary>
    public SceneObject? wrongTapFx;

    public Behaviour_SceneLoader? sceneLoader;

    private bool _cleared;
    private int _shownClock = -1;

    public SceneObject? playerHand => _playerHand;

    public Behaviour_ObjectDragger? playerObjDragger => _playerObjDragger;

    public Behaviour_TouchTrail? touchTrail => GetComponent<Behaviour_TouchTrail>();

    /// <summary>Where the room stands.</summary>
    public Phase CurrentPhase => GameManager.instance?.gameState switch
    {
        GameState.Win => Phase.Won,
        GameState.Lose => Phase.Lost,
        _ when _playerIdentifier is { Enabled: true } && timerEnable => Phase.Find,
        _ when timerEnable || _cleared => Phase.Shoot,
        _ => Phase.Intro,
    };

    protected override void Start()
    {
        Time.TimeScale = 1f;
        UpdateTimerUI();
        UpdateAmmoUI();
        UpdateAmmoUI2();
        UpdateCoinUI();
        touchTrail?.DisableTrail();
    }

    protected override void Update()
    {
        if (!timerEnable)
            return;
        timer += Time.DeltaTime;
        maxTimeScore -= Time.DeltaTime;
        UpdateTimerUI();
        UpdateObjectDragger();
        UpdateCameraPan();
        UpdateObjectDragOutline();
        if (timeLimit > 0f && timer >= timeLimit)
            Lose("Time's up: the alien got away!");
    }

    public void ChangeTimerState(bool newState) => timerEnable = newState;

    private void UpdateObjectDragger()
    {
        if (_playerObjDragger.IsAlive())
            _playerObjDragger.Enabled = _playerIdentifier is { Enabled: true } && _playerPanCamera is not { hasSwiped: true };
    }

    private void UpdateCameraPan()
    {
        if (_playerPanCamera.IsAlive())
            _playerPanCamera.Enabled = CheckIfCanPanCamera();
    }

    private bool CheckIfCanPanCamera() => _playerIdentifier is { Enabled: true } && _playerObjDragger is not { draggingObject: not null };

    private void UpdateObjectDragOutline()
    {
        if (_playerObjDragger?.draggingObject is not { } dragged || !dragged.IsAlive())
            return;
        if (dragged.GetComponent<Behaviour_OutlineFamily>() is { } outlines)
        {
            outlines.EnableAll();
            outlines.DisableAllDelayed(0.25f);
        }
    }

    /// <summary>The find phase starts: the message, the pan, the hand and the identifier.</summary>
    public void EnablePlayerIdentifier()
    {
        ShowFindTheFake();
        if (_playerPanCamera.IsAlive())
            _playerPanCamera.Enabled = true;
        _playerHand?.SetActive(true);
        if (_playerIdentifier.IsAlive())
            _playerIdentifier.Enabled = true;
    }

    private void DisablePlayerIdentifier()
    {
        _playerHand?.SetActive(false);
        if (_playerIdentifier.IsAlive())
            _playerIdentifier.Enabled = false;
    }

    /// <summary>An alien is unmasked: the gun comes out, ready a second later.</summary>
    public void EnablePlayerWeapon()
    {
        DisablePlayerIdentifier();
        if (_playerObjDragger.IsAlive())
            _playerObjDragger.Enabled = false;
        if (_playerPanCamera.IsAlive())
            _playerPanCamera.Enabled = false;
        touchTrail?.DisableTrail();
        ShowShootTheAlien();
        // the shoot phase cannot pan: the view swings back to the room's middle, where every alien's path runs
        if (_playerPanCamera is { cameraTransform: { } view } pan && view.IsAlive())
            StartRoutine(Recentre(view, pan.cameraStartPosition));
        if (_playerAnimator.IsAlive())
            _playerAnimator.Enabled = true;
        _playerWeaponObj?.SetActive(true);
        if (_playerWeapon.IsAlive())
            _playerWeapon.Ammo = bulletsLimit;
        UpdateAmmoUI();
        UpdateAmmoUI2();
        Invoke(nameof(EnableWeaponComponent), 1f);
    }

    private static IEnumerator Recentre(Transform view, Vector3 centre)
    {
        var from = view.Position;
        for (float t = 0f; t < RecentreTime; t += Time.DeltaTime)
        {
            view.Position = Vector3.Lerp(from, centre, Maths.SmoothStep(0f, 1f, t / RecentreTime));
            yield return null;
        }
        view.Position = centre;
    }

    /// <summary>Seconds the view takes to swing back to the room's middle when the gun comes out.</summary>
    public const float RecentreTime = 0.6f;

    private void EnableWeaponComponent()
    {
        if (_playerWeapon.IsAlive() && !_cleared && GameManager.IsPlaying)
            _playerWeapon.Enabled = true;
    }

    private void ShowFindTheFake() => ShowMessage(messageFindTheFake);

    private void ShowShootTheAlien() => ShowMessage(messaShootTheAlien);

    private void ShowAwesome() => ShowMessage(messageAwesome);

    private void ShowMessage(SceneObject? message)
    {
        foreach (var m in new[] { messageFindTheFake, messaShootTheAlien, messageAwesome })
            m?.SetActive(m == message);
        CancelInvoke(nameof(HideMessages));
        Invoke(nameof(HideMessages), 2f);
    }

    private void HideMessages()
    {
        messageFindTheFake?.SetActive(false);
        messaShootTheAlien?.SetActive(false);
        messageAwesome?.SetActive(false);
    }
}
