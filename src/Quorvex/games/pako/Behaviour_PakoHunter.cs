/*
 * Runs one hunter under either kind of control, with owner choosing the branch in OnEnable and
 * Update. Start registers the hunter and puts it to sleep; a later activation makes OnEnable
 * configure its components. While a game is playing, a human hunter waits for a finger's release,
 * and a computer one either chases _aiTarget or wanders towards _aiMovePoint, both of which can
 * end in a new target. Each strike goes through the Attack routine, whose Action state holds back
 * further decisions until StopAction returns the character to Idle.
 */
using System.Collections;
using Quorvex;
using VoderevevovOrod.HyperCharacter;
using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

/// <summary>
/// A hunter: a humanoid steered by the player on the floating joystick (a finger's release dashes forward and
/// smashes what stands in front), or a computer hunter that wanders the navigation mesh, notices moving hiders
/// and strikes at them and, now and then, at a random suspect.
/// </summary>
public sealed partial class Behaviour_PakoHunter : Behaviour
{
    public enum Owner
    {
        Human = 0,
        AI = 1,
    }

    /// <summary>Re-draws of a wandering point before the hunter waits for the next frame.</summary>
    public const int MaxWanderDraws = 8;

    public Owner owner = Owner.AI;
    public string _playerName = "You";
    public float _moveSpeed = 150f;
    public float _dashTime = 0.25f;
    /// <summary>
    /// Seconds between dash steps: 0.25 divided by 0.025 makes about ten steps, each leaving an
    /// after-image.
    /// </summary>
    public float _dashFrames = 0.025f;
    public float _aiMoveSpeed = 2f;
    public float _aiAcceleration = 8f;
    public float _aiWalkRange = 20f;
    public float _aiDetectionRange = 2f;
    public float _aiFarDetectionRange = 5f;
    public float _aiFarDetectionCooldown = 5f;
    public float _aiChanceOfCrazyness = 0.01f;
    /// <summary>
    /// Seconds until the hunter may again notice hiders beyond _aiDetectionRange. Only MoveAround
    /// counts it down, so it stands still during a chase.
    /// </summary>
    public float _currentAiDetectionCooldown;
    /// <summary>
    /// Length of the ray that measures the way ahead, and so the upper limit of a dash.
    /// </summary>
    public float _maxAttackRange = 5f;
    /// <summary>
    /// May be null, in which case the after-images keep the figure's own materials.
    /// </summary>
    public Material? _ghostMaterial;
    public Material? _dashMaterial;
    public SceneObject? _aiTarget;
    /// <summary>
    /// Vector3.Zero means that no point is chosen.
    /// </summary>
    public Vector3 _aiMovePoint;

    private bool _registered;
    /// <summary>
    /// Shared by the search for hiders and the strike. Only the entries below the count returned by
    /// the latest query are valid, and 32 colliders are the most one query can report.
    /// </summary>
    private readonly Collider[] _near = new Collider[32];

    public RigidBody? rb => GetComponent<RigidBody>();
    public Behaviour_HyperCharacter? character => GetComponent<Behaviour_HyperCharacter>();
    public Behaviour_HyperCharacterJoystickController? joyController => GetComponent<Behaviour_HyperCharacterJoystickController>();
    public Behaviour_HyperCharacterController? controller => GetComponent<Behaviour_HyperCharacterController>();
    public NavAgent? agent => GetComponent<NavAgent>();
    public NavMeshObstacle? obstacle => GetComponent<NavMeshObstacle>();

    /// <summary>
    /// False when there is no character, since a null state does not equal Action.
    /// </summary>
    private bool InAction => character?.State == CharacterState.Action;

    /// <summary>
    /// The flag is set before the object is deactivated, so the next activation gets past the check
    /// in OnEnable, and a repeated Start cannot add the hunter to the list twice.
    /// </summary>
    protected override void Start()
    {
        if (_registered)
            return;
        _registered = true;
        Manager_Pako.instance?.huntersInScene.Add(this);
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!_registered)
            return;
        // Exactly one way of moving is switched on: controller, joystick and physics for the
        // player, the navigation agent for the computer. The obstacle goes with the player's side.
        bool human = owner == Owner.Human;
        if (controller is { } c)
        {
            c.moveSpeed = _moveSpeed;
            c.Enabled = human;
        }
        joyController?.Enabled = human;
        obstacle?.Enabled = human;
        if (agent is { } a)
        {
            a.Speed = _aiMoveSpeed;
            a.Acceleration = _aiAcceleration;
            a.Enabled = !human;
        }
        // the agent moves a computer hunter itself; physics must not push it about
        rb?.IsKinematic = !human;
        if (human)
            _playerName = "You";
        else
        {
            _playerName = Manager_Pako.instance?.nameGenerator.GetRandomName() ?? "";
            // Repeats each second until OnDisable cancels it; without that, every new activation
            // would add another repetition.
            InvokeRepeating(nameof(GoCrazy), 1f, 1f);
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(GoCrazy));

    protected override void Update()
    {
        bool playing = GameManager.IsPlaying;
        if (playing && owner == Owner.AI)
        {
            // Set again each frame because the branch for a game not being played switches it off.
            agent?.Enabled = true;
            if (_aiTarget.IsAlive())
                ChaseTarget();
            else
                MoveAround();
        }
        else if (playing)
        {
            controller?.Enabled = true;
            PlayerInput();
        }
        else
        {
            if (owner == Owner.Human)
                controller?.Enabled = false;
            else
                agent?.Enabled = false;
            // A strike under way keeps its Action state here, so Attack can finish and reset it
            // through StopAction.
            if (character is { } ch && ch.State != CharacterState.Action)
                ch.State = CharacterState.Idle;
        }
    }

    public void PlayerInput()
    {
        // a finger that went down on a button (Play, Home) is the button's: its release is no dash
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        // Only the first finger counts. A release during a strike does nothing, since Attack ends
        // at once while InAction holds.
        if (fingers.Count > 0 && fingers[0].Up)
            StartRoutine(Attack());
    }

    public void ChaseTarget()
    {
        if (InAction || _aiTarget is not { } target)
            return;
        float distance = Vector3.Distance(Transform.Position, target.Transform.Position);
        // With the default ranges a target is given up beyond 5 units and struck at from 3 or
        // nearer; in between the hunter just runs after it.
        if (distance > _aiFarDetectionRange)
        {
            _aiTarget = null;
            return;
        }
        agent?.SetDestination(target.Transform.Position);
        character?.State = CharacterState.Run;
        if (distance <= 3f)
            StartRoutine(Attack());
        // Keeps looking during the chase, so a closer moving hider can take over as the target.
        FindMovingTarget();
    }

    public void MoveAround()
    {
        if (InAction)
            return;
        // a cramped mesh may offer no far point at all: a few draws a frame, then try again next frame
        for (int draw = 0; draw < MaxWanderDraws && _aiMovePoint == Vector3.Zero; draw++)
        {
            // The random point lies anywhere in a sphere, so it counts only if the mesh passes
            // within 1 unit of it. With a walk range of 20, points nearer than 10 are then
            // refused, which keeps the walks long.
            var candidate = Transform.Position + Rng.InsideUnitSphere * _aiWalkRange;
            if (!NavMesh.SamplePosition(candidate, out var hit, 1f, NavMesh.AllAreas) || !float.IsFinite(hit.Position.X))
                continue;
            if (Vector3.Distance(hit.Position, Transform.Position) < _aiWalkRange * 0.5f)
                continue;
            _aiMovePoint = hit.Position;
        }
        if (_aiMovePoint != Vector3.Zero)
        {
            agent?.SetDestination(_aiMovePoint);
            character?.State = CharacterState.Run;
            float distance = Vector3.Distance(Transform.Position, _aiMovePoint);
            // an agent that cannot get there (left with no path) gives the point up too
            if (!float.IsFinite(distance) || distance <= 1f || agent is { HasPath: false })
                _aiMovePoint = Vector3.Zero;
        }
        FindMovingTarget();
        _currentAiDetectionCooldown -= Time.DeltaTime;
    }

    /// <summary>
    /// Looks within half of _aiFarDetectionRange, 2.5 units by default, and takes a hider that is
    /// moving and not yet caught. Standing still is what keeps a hider from being noticed here.
    /// </summary>
    public void FindMovingTarget()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, _aiFarDetectionRange * 0.5f, _near);
        for (int i = 0; i < count; i++)
        {
            if (_near[i].GetComponentInParent<PakoBehaviour_Hider>() is not { } hider || hider.Caught)
                continue;
            float distance = Vector3.Distance(Transform.Position, hider.Transform.Position);
            if (_aiTarget.IsAlive() && distance > Vector3.Distance(Transform.Position, _aiTarget.Transform.Position))
                return;
            // With the cooldown running, a hider 2.3 units away is ignored and one at 1.8 is still
            // noticed; once it has run out, both qualify.
            bool eligible = _currentAiDetectionCooldown <= 0f || distance <= _aiDetectionRange;
            if (!eligible || !IsMoving(hider))
                continue;
            _aiTarget = hider.SceneObject;
            // Drops the old walk, so that wandering later starts from a fresh point.
            _aiMovePoint = Vector3.Zero;
            _currentAiDetectionCooldown = _aiFarDetectionCooldown;
            return;
        }
    }

    private static bool IsMoving(PakoBehaviour_Hider hider)
    {
        if (hider.owner == PakoBehaviour_Hider.Owner.Human)
            return hider.objController is { } c && c.touchDirection.Length() > 0f;
        // An agent with 2 units or less to go counts as standing, and so does one whose remaining
        // distance is not finite.
        return hider.agent is { Enabled: true } a && a.RemainingDistance > 2f && float.IsFinite(a.RemainingDistance);
    }

    public void GoCrazy()
    {
        int draw = Rng.Range(0, 100);
        // The draw is a whole number, so the default 0.01 passes only on a 0, about one second in
        // a hundred. A hunter with a living target never changes it here.
        if (_aiChanceOfCrazyness >= draw && !_aiTarget.IsAlive())
            SetRandomTarget();
    }

    public void SetRandomTarget()
    {
        if (Manager_Pako.instance is not { } pako)
            return;
        // only the props still standing can be picked, so the pick ends even when none is left
        var standing = pako.propsInScene.Where(p => p.IsAlive()).ToList();
        // The pick may be a prop with no hider in it. ChaseTarget drops it when it is beyond
        // _aiFarDetectionRange, and a strike clears it when IsTargetHider is false.
        _aiTarget = standing.Count == 0 ? null : standing[Rng.Range(0, standing.Count)];
    }

    public bool IsTargetHider() => _aiTarget.IsAlive() && _aiTarget.GetComponent<PakoBehaviour_Hider>() is not null;

    public void StopAction()
    {
        // Attack switches the joystick off for either owner, but only the player's hunter gets it
        // back; a computer hunter's stays off, as OnEnable left it.
        if (owner == Owner.Human)
            joyController?.Enabled = true;
        character?.ChangeState(CharacterState.Idle, 1, 1f);
    }
}
