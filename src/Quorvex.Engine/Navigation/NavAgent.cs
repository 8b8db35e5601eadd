namespace Quorvex.Engine;

/// <summary>
/// Walks its object over the navigation mesh towards a destination: accelerates up to <see cref="Speed"/>,
/// brakes to halt at <see cref="StoppingDistance"/>, and turns (yaw only) towards where it is going.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>How far from the mesh an agent may start or be warped and still be put on it.</summary>
    public const float PlacementReach = 5f;

    private readonly NavPath _path = new();
    private int _nextCorner;
    private float _speed;
    private bool _hasPath;
    private int _placedOn = -1;
    private bool _warnedOffMesh;
    private bool _arrived;
    private RigidBody? _body;
    private bool _bodyWasKinematic;
    private bool _bodySought;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Speeding up and braking, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent halts this far (along the path) from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's radius; the mesh keeps this much room around obstacles when built with it.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Whether the agent turns its object towards its movement.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether the agent slows down before the end of its path (otherwise it halts at full speed).</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>While true the agent stands still and keeps its path; set false to walk on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The end of the current path: the requested point moved onto the mesh.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => _hasPath;

    /// <summary>Always false: paths are computed at once by <see cref="SetDestination"/>.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The current path's corners.</summary>
    public IReadOnlyList<Vector3> PathCorners => _path.Corners;

    public Vector3 Velocity { get; private set; }

    /// <summary>Where the agent is on the mesh (its object's position after it moved this frame).</summary>
    public Vector3 NextPosition => Transform.Position;

    /// <summary>The corner the agent is walking to.</summary>
    public Vector3 SteeringTarget => _hasPath ? _path.Corners[_nextCorner] : Transform.Position;

    /// <summary>
    /// Distance left along the path: zero once the agent arrived, infinity when it has no destination (none given,
    /// none reachable, or the path was reset), so "arrived" and "going nowhere" are told apart.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath)
                return _arrived ? 0f : float.PositiveInfinity;
            var corners = _path.Corners;
            float distance = Vector3.Distance(Transform.Position, corners[_nextCorner]);
            for (int i = _nextCorner + 1; i < corners.Count; i++)
                distance += Vector3.Distance(corners[i - 1], corners[i]);
            return distance;
        }
    }

    /// <summary>
    /// Plans a path to the point (or its nearest point on the mesh); false when there is no mesh or no path. A point
    /// that is not finite (a missed mesh search answers with infinity) is refused and the current path kept.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
            return false;
        Settle();
        if (!NavMesh.CalculatePath(Transform.Position, target, _path) || _path.Corners.Count == 0)
        {
            ResetPath();
            return false;
        }
        Destination = _path.Corners[^1];
        if (_path.Corners.Count < 2)
        {
            // already standing on the destination
            _hasPath = false;
            _arrived = true;
            return true;
        }
        _hasPath = true;
        _arrived = false;
        _nextCorner = 1;
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _arrived = false;
        _path.Clear();
        _nextCorner = 0;
        _speed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once to the nearest mesh point within reach of the position, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position, out var hit, PlacementReach))
            return false;
        Transform.Position = hit.Position;
        _placedOn = NavMesh.Version;
        ResetPath();
        return true;
    }

    // placed lazily: an agent is often enabled before its object is moved into place
    protected internal override void OnEnable()
    {
        _placedOn = -1;
        _bodySought = false;
        HoldBody();
        Join();
    }

    // the body's own flag comes back when the agent lets go of it
    protected internal override void OnDisable()
    {
        Leave();
        if (_body is { IsDestroyed: false })
            _body.IsKinematic = _bodyWasKinematic;
        _body = null;
    }

    protected internal override void Update()
    {
        HoldBody();
        Settle();
        Move(Time.DeltaTime);
    }

    /// <summary>
    /// Keeps a body on the agent's object kinematic while the agent is enabled: the agent moves the object itself, and
    /// a simulated body (a character's) would fight it and fall away. Sought once per enabling, or at the first update
    /// when the body was added after the agent.
    /// </summary>
    private void HoldBody()
    {
        if (_body is null)
        {
            if (_bodySought)
                return;
            _body = GetComponent<RigidBody>();
            _bodySought = _body is not null || Started;
            if (_body is null)
                return;
            _bodyWasKinematic = _body.IsKinematic;
        }
        if (!_body.IsKinematic)
            _body.IsKinematic = true;
    }

    /// <summary>Puts the agent on the mesh once per build, warning once when no mesh point is near.</summary>
    private void Settle()
    {
        if (_placedOn == NavMesh.Version || NavMesh.Current is null)
            return;
        _placedOn = NavMesh.Version;
        if (NavMesh.SamplePosition(Transform.Position, out var hit, PlacementReach))
        {
            Transform.Position = hit.Position;
        }
        else if (!_warnedOffMesh)
        {
            _warnedOffMesh = true;
            Log.Warning($"NavAgent: no navigation mesh within {PlacementReach} units of {Transform.Position}.", this);
        }
    }
}
