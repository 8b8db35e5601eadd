using Quorvex;
using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

/// <summary>
/// A guard's rules, beside its patrol brain: what is worth chasing (the spy as a humanoid, or his disguise while
/// it is steered), what is worth investigating once (a still disguise that does not match its room), what makes
/// noise; the signals and animations of each patrol state; and the two-step strike that loses the level when it
/// reaches the spy. The strike is in <c>Behaviour_QuilEnemy.Attack.cs</c>.
/// </summary>
public sealed partial class Behaviour_QuilEnemy : Behaviour
{
    /// <summary>A stick or a movement longer than this counts as moving.</summary>
    public const float MovingThreshold = 0.25f;

    public Manager_Quillomax.RoomColors myRoomColor;
    public Routine? _currentAtackRoutine;
    public Behaviour_HyperCharacter? _character;
    public Behaviour_HyperCharacterAnimations? _animation;
    public SceneObject? _questionMark;
    public SceneObject? _exclamationMark;
    public SceneObject? _dieFX;
    public SceneObject? _attackFX;
    public SceneObject? _atackSlashFX;
    public List<Transform> _recentCheckedTargets = [];

    private Behaviour_NavMeshPatrol? _patrol;
    private bool _ended;
    private Transform? _investigated;

    public Behaviour_NavMeshPatrol? patrol => _patrol ??= GetComponent<Behaviour_NavMeshPatrol>();

    protected override void Awake()
    {
        if (patrol is not { } p)
        {
            Log.Warning($"Behaviour_QuilEnemy on '{Name}' has no Behaviour_NavMeshPatrol.", this);
            return;
        }
        p.OnBeginRoute = OnRoute;
        p.OnBeginChase = OnChase;
        p.OnBeginIdle = OnIdle;
        p.OnBeginAlert = OnAlert;
        p.OnCloseToTarget = OnCloseToTarget;
        p.OnCloseToAlert = OnCloseToAlert;
        p.IsTargetValidToChase = IsTargetValidToChase;
        p.IsTargetValidToAlert = IsTargetValidToAlert;
        p.IsTargetMakingNoise = IsTargetMakingNoise;
    }

    protected override void Start()
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.OnWin += OnGameWin;
        GameManager.instance.OnLose += OnGameLose;
    }

    protected override void Update()
    {
        UpdateAnimBasedOnPatrol();
        ChaseTheInvestigatedSpyWhenHeMoves();
    }

    /// <summary>The walk blend of the patrol state while the agent moves; standing still is 0.</summary>
    public void UpdateAnimBasedOnPatrol()
    {
        if (_animation is null || patrol is not { } p)
            return;
        float blend = p.patrolState switch
        {
            PatrolState.Alert => 0.7f,
            PatrolState.Chase => 1f,
            _ => 0.35f,
        };
        _animation.walkSpeed = p.agent is { } agent && agent.Velocity.Length() > 0.5f ? blend : 0f;
    }

    // a guard that went to look at a still disguise keeps it as its target, so it looks for nothing else: when the
    // spy then steers away in front of it, it gives chase instead of trailing him harmlessly for the rest of the level
    private void ChaseTheInvestigatedSpyWhenHeMoves()
    {
        if (_ended || patrol is not { patrolState: PatrolState.Alert, currentTarget: { } target } p || _currentAtackRoutine is { IsRunning: true })
            return;
        if (!target.IsDestroyed && target.GetComponent<Behaviour_GenericObjectController>() is not null && IsTargetValidToChase(target)
            && (p._fov?.visibleTargets.Contains(target) == true || Vector3.Distance(Transform.Position, target.Position) <= p._noiseRange))
            p.ChangePatrolState(PatrolState.Chase);
    }

    /// <summary>Worth chasing: something steered by the stick, or a character on the move.</summary>
    public bool IsTargetValidToChase(Transform? target) => target is not null && IsMoving(target);

    /// <summary>Makes noise: the same movement test; a guard is never heard, by itself or another.</summary>
    public bool IsTargetMakingNoise(Transform target) => !IsGuard(target) && IsMoving(target);

    /// <summary>Worth investigating, once per object: anything not yet checked that does not blend into its room.</summary>
    public bool IsTargetValidToAlert(Transform? target)
    {
        if (target is null || _recentCheckedTargets.Contains(target))
            return false;
        if (target.GetComponent<Behaviour_QuilObjectColor>() is { BlendsIn: true })
            return false;
        _recentCheckedTargets.Add(target);
        return true;
    }

    /// <summary>The spy in either form, or another character.</summary>
    public static bool IsTargetHuman(Transform? target)
        => target is not null && !target.IsDestroyed && (target.GetComponent<Behaviour_GenericObjectController>() is not null || target.GetComponent<Behaviour_HyperCharacter>() is not null);

    private bool IsMoving(Transform target)
    {
        if (target.IsDestroyed)
            return false;
        if (target.GetComponent<Behaviour_GenericObjectController>() is { Enabled: true } steered && steered.touchDirection.Length() > MovingThreshold)
            return true;
        // the stick-driven character keeps its facing as its direction: it always counts while it is steered
        return target.GetComponent<Behaviour_HyperCharacterController>() is { Enabled: true } walker && walker.MoveDirection.Length() > MovingThreshold;
    }

    private bool IsGuard(Transform target)
        => target == Transform || target.GetComponentInParent<Behaviour_QuilEnemy>() is not null || target.GetComponentInParent<Behaviour_NavMeshPatrol>() is not null;

    public void OnRoute()
    {
        _character?.ChangeState(State.Walk, 1, 1f);
        ShowSignals(question: false, exclamation: false);
    }

    public void OnIdle()
    {
        _character?.ChangeState(State.Idle, 1, 1f);
        ShowSignals(question: true, exclamation: false);
    }

    public void OnAlert()
    {
        if (patrol is { } p && !p.IsCloseToDestination())
            _character?.ChangeState(State.Walk, 1, 1f);
        if (Manager_Quillomax.instance.IsAlive())
            Manager_Quillomax.instance.ShowEnemyAlert();
        ShowSignals(question: true, exclamation: false);
    }

    public void OnChase()
    {
        if (Manager_Quillomax.instance.IsAlive())
            Manager_Quillomax.instance.ShowEnemyChase();
        _character?.ChangeState(State.Run, 1, 1f);
        ShowSignals(question: false, exclamation: true);
    }

    public void OnCloseToTarget() => AtackTarget();

    public void OnCloseToAlert()
    {
        if (patrol is not { } p)
            return;
        if (p.currentTarget is null)
        {
            p.ChangePatrolState(PatrolState.Idle);
            return;
        }
        // an investigation is one look: the still spy struck at once (to no effect) is let be, and the guard goes back
        // to its round; otherwise it would stand by him swinging for the rest of the level
        if (p.currentTarget == _investigated && _currentAtackRoutine is not { IsRunning: true })
        {
            p.Losttarget();
            return;
        }
        AtackTarget();
        p.SendAlertInRange();
    }

    private void ShowSignals(bool question, bool exclamation)
    {
        if (_ended)
            question = exclamation = false;
        _questionMark?.SetActive(question);
        _exclamationMark?.SetActive(exclamation);
    }
}
