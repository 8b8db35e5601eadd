using Quorvex;

/// <summary>
/// The Quillomax level's coordinator: the level's player, the level camera that follows the player's active body,
/// the three notices (transformation ready, a guard investigating, a guard chasing) with their cooldowns, sounds and
/// the chase music; and (the other half of the class) the star counter, the progress strip and the win and lose
/// presentations. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed partial class Manager_Quillomax : SceneInstance<Manager_Quillomax>
{
    /// <summary>The room palette; only equality between values matters.</summary>
    public enum RoomColors
    {
        None = 0,
        White1 = 1,
        Pink2 = 2,
        Grey3 = 3,
        Green4 = 4,
        Beige5 = 5,
        Cyan6 = 6,
        Yellow7 = 7,
        Violet8 = 8,
        Orange9 = 9,
        Black10 = 10,
    }

    /// <summary>How long the investigating and the chasing notices stay blocked after showing.</summary>
    public const float NoticeCooldown = 5f;

    public bool alertCD;

    public bool chaseCD;

    /// <summary>Set by the player at its start.</summary>
    public Behaviour_QuilPlayer? player;

    public SceneObject? _transformationReadyScreen;
    public SceneObject? _enemyAlertScreen;
    public SceneObject? _enemyChaseScreen;

    /// <summary>The virtual camera on the main camera's object.</summary>
    public VirtualCamera? _playerCamera;

    protected override void Awake()
    {
        base.Awake();
        _playerCamera = Camera.Main?.GetComponent<VirtualCamera>();
    }

    protected override void Start()
    {
        SetGameManagerEvents();
        Invoke(nameof(UpdateProgressUI), 0.25f);
        Quillomax_Sounds.Music(Quillomax_Sounds.DefaultMusic, true);
    }

    /// <summary>The level camera follows and looks at <paramref name="target"/>.</summary>
    public void UpdateCameraTarget(Transform target)
    {
        if (_playerCamera is null)
            return;
        _playerCamera.Follow = target;
        _playerCamera.LookAt = target;
    }

    /// <summary>Shows the transformation-ready notice, unless a guard's notice is up.</summary>
    public void ShowTransformationReady()
    {
        if (IsShown(_enemyAlertScreen) || IsShown(_enemyChaseScreen))
            return;
        _transformationReadyScreen?.SetActive(true);
    }

    /// <summary>A guard started investigating: the notice and "Alert", at most once every five seconds, never over a chase notice.</summary>
    public void ShowEnemyAlert()
    {
        if (IsShown(_enemyChaseScreen) || alertCD || chaseCD)
            return;
        _enemyAlertScreen?.SetActive(true);
        alertCD = true;
        Invoke(nameof(ClearAlertCooldown), NoticeCooldown);
        Quillomax_Sounds.Play(Quillomax_Sounds.Alert);
    }

    /// <summary>A guard started chasing: the notice in place of the investigating one, "Alarm" and the chase music, at most once every five seconds.</summary>
    public void ShowEnemyChase()
    {
        if (chaseCD)
            return;
        _enemyChaseScreen?.SetActive(true);
        _enemyAlertScreen?.SetActive(false);
        chaseCD = true;
        Invoke(nameof(ClearChaseCooldown), NoticeCooldown);
        Quillomax_Sounds.Play(Quillomax_Sounds.Alarm);
        Quillomax_Sounds.Music(Quillomax_Sounds.ActionMusic, true);
    }

    public void ClearAlertCooldown() => alertCD = false;

    public void ClearChaseCooldown() => chaseCD = false;

    private static bool IsShown(SceneObject? notice) => notice is { ActiveSelf: true, IsDestroyed: false };
}
