/// <summary>
/// A guard brain on a navigation agent: stands and looks around (<see cref="PatrolState.Idle"/>), walks its route
/// back and forth (<see cref="PatrolState.Route"/>), goes to a reported position (<see cref="PatrolState.Alert"/>)
/// and pursues a target (<see cref="PatrolState.Chase"/>). It sees through <see cref="_fov"/>, hears through a
/// sphere of <see cref="_noiseRange"/> and passes alerts to the patrols near it. The owning game component decides
/// what is worth chasing, inspecting or hearing through the predicates, and acts on the callbacks.
/// </summary>
public sealed partial class Behaviour_NavMeshPatrol : Behaviour
{
    public enum PatrolState
    {
        Idle = 0,
        Route = 1,
        Alert = 2,
        Chase = 3,
    }

    /// <summary>The look-around turn of an idle period, in degrees per second.</summary>
    public const float LookAroundSpeed = 100f;

    /// <summary>How far from a requested destination the navigation mesh is searched for a point to walk to.</summary>
    public const float DestinationReach = 10f;

    // the agent halts at its stopping distance up to float error; a millimetre more still counts as there
    private const float CloseTolerance = 1e-3f;

    /// <summary>The current state; the authored value is the state entered at start.</summary>
    public PatrolState patrolState = PatrolState.Idle;
    public float _idleTime = 1f;
    public float _turnSpeed = 200f;
    public float _noiseRange = 4f;
    public float _chaseDistance = 2f;
    public float _chaseMoveSpeed = 5f;

    /// <summary>The tag a seen object must carry; empty accepts every tag.</summary>
    public string _targetString = "";

    /// <summary>Within this distance a chased target is tracked without being seen.</summary>
    public float _smartRange = 5f;
    public float _alertMoveSpeed = 4f;

    /// <summary>Alerts reach the patrols within twice this distance.</summary>
    public float _alertRange = 6f;
    public float _routeMoveSpeed = 3.5f;

    /// <summary>Route points, as offsets from the start position.</summary>
    public Vector3[] _routePositions = [];

    /// <summary>The pause at each route point, in seconds.</summary>
    public float _routeSwitchTime;
    public int _currentRoutePositionIndex;
    public bool _isUpwardRoute = true;
    public Vector3 _startPosition;
    private Transform? _currentTarget;
    public Vector3 _targetLastPosition;
    public float _idleTimer;
    public FieldOfView? _fov;

    public Func<Transform, bool>? IsTargetValidToChase;
    public Func<Transform, bool>? IsTargetValidToAlert;
    public Func<Transform, bool>? IsTargetMakingNoise;

    public Action? OnBeginAlert;
    public Action? OnBeginChase;
    public Action? OnBeginIdle;
    public Action? OnBeginRoute;
    public Action? OnCloseToAlert;
    public Action? OnCloseToTarget;
    public Action? OnLostTarget;

    private NavAgent? _agent;
    private Collider[] _nearby = new Collider[32];

    /// <summary>The object being chased or inspected, if any.</summary>
    public Transform? currentTarget => _currentTarget;

    /// <summary>The navigation agent on the same object.</summary>
    public NavAgent? agent => _agent ??= GetComponent<NavAgent>();

    protected override void Awake()
    {
        _startPosition = Transform.Position;
        if (agent is null)
            Log.Warning($"Behaviour_NavMeshPatrol on '{Name}' has no NavAgent; it will not move.", this);
    }

    protected override void Start()
    {
        _idleTimer = _idleTime;
        if (agent is { } a)
        {
            a.StoppingDistance = _chaseDistance;
            a.Speed = _routeMoveSpeed;
            a.AngularSpeed = _turnSpeed;
        }
        ChangeRouteDestination();
        ChangePatrolState(patrolState);
    }

    protected override void Update()
    {
        if (_currentTarget is null)
        {
            DetectByView();
            DetectByNoise();
        }
        switch (patrolState)
        {
            case PatrolState.Idle: IdleRoutine(); break;
            case PatrolState.Route: RouteRoutine(); break;
            case PatrolState.Alert: AlertRoutine(); break;
            case PatrolState.Chase: ChaseRoutine(); break;
        }
        if (IsCloseToDestination())
            FaceDestination();
    }

    /// <summary>Stores the state and runs its begin actions (again, when it is the current state).</summary>
    public void ChangePatrolState(PatrolState state)
    {
        patrolState = state;
        _fov?.ShowChase(state == PatrolState.Chase);
        switch (state)
        {
            case PatrolState.Idle:
                OnBeginIdle?.Invoke();
                StopAgent();
                _idleTimer = _idleTime;
                break;
            case PatrolState.Route:
                ChangeRouteDestination();
                SetSpeed(_routeMoveSpeed);
                OnBeginRoute?.Invoke();
                break;
            case PatrolState.Alert:
                SetSpeed(_alertMoveSpeed);
                OnBeginAlert?.Invoke();
                break;
            case PatrolState.Chase:
                SetSpeed(_chaseMoveSpeed);
                OnBeginChase?.Invoke();
                break;
        }
    }

    /// <summary>Sends the patrol to inspect a position, unless it is chasing.</summary>
    public void ReceiveAlert(Vector3 position)
    {
        if (patrolState == PatrolState.Chase)
            return;
        ChangePatrolState(PatrolState.Alert);
        SetAgentDestination(position);
    }

    /// <summary>Whether the agent's remaining path is within <see cref="_chaseDistance"/>; false without a path.</summary>
    public bool IsCloseToDestination() => agent is { } a && a.RemainingDistance <= _chaseDistance + CloseTolerance;

    /// <summary>Forgets the current target and stands idle.</summary>
    public void Losttarget()
    {
        _currentTarget = null;
        ChangePatrolState(PatrolState.Idle);
    }

    /// <summary>Walks the agent towards the nearest mesh point within reach; on a miss the agent keeps what it was doing.</summary>
    public bool SetAgentDestination(Vector3 position)
    {
        if (agent is not { } a || !NavMesh.SamplePosition(position, out var hit, DestinationReach, NavMesh.AllAreas))
            return false;
        a.IsStopped = false;
        if (!a.HasPath || a.Destination != hit.Position)
            a.SetDestination(hit.Position);
        return true;
    }

    /// <summary>Holds the agent where it is.</summary>
    public void StopAgent()
    {
        if (agent is { } a)
            a.IsStopped = true;
    }

    private void SetSpeed(float speed)
    {
        if (agent is { } a)
            a.Speed = speed;
    }

    private void FaceDestination()
    {
        var offset = agent!.Destination - Transform.Position;
        offset.Y = 0f;
        if (offset.LengthSquared() < 1e-8f)
            return;
        var look = Angles.LookRotation(offset);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, look, Maths.Clamp01(Time.DeltaTime));
    }
}
