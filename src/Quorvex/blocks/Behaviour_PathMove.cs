/// <summary>
/// Moves the object through a list of target positions, looping or back and forth, waiting at each target for its
/// stop time; by writing the position or by setting the rigid body's velocity.
/// </summary>
public sealed partial class Behaviour_PathMove : Behaviour
{
    public enum MovementType
    {
        /// <summary>The position is written directly.</summary>
        Transform = 0,

        /// <summary>The rigid body's velocity is set; physics moves it.</summary>
        Rigidbody = 1,
    }

    public enum MovementSpace
    {
        /// <summary>Target positions are world positions.</summary>
        World = 0,

        /// <summary>Target positions are offsets from <see cref="localSpaceReference"/>.</summary>
        Local = 1,
    }

    private const float ArrivalDistance = 0.1f;
    private const float LookDistance = 0.5f;

    public MovementType movementType;

    public MovementSpace movementSpace;

    public List<MoveTarget> targets = [];

    /// <summary>The target being approached.</summary>
    public MoveTarget? currentTarget;

    public bool lookToTarget;

    public bool isRandomStart;

    public bool resetOnEnable;

    public bool loop = true;

    /// <summary>The direction of travel along the list; also picks which custom speed applies.</summary>
    public bool isClockwise = true;

    public float speed;

    public Vector3 localSpaceReference;

    /// <summary>The remaining wait at the current target.</summary>
    public float stopTime;

    public RigidBody? rb;

    protected override void Awake()
    {
        rb = GetComponent<RigidBody>();
        localSpaceReference = Transform.Position;
        if (targets.Count == 0)
            return;
        // from the last target, so a looping path starts towards target 0
        currentTarget = targets[^1];
        NextTarget();
    }

    protected override void OnEnable()
    {
        if (!resetOnEnable)
            return;
        localSpaceReference = Transform.Position;
        if (isRandomStart)
            RandomizeStartPosition();
    }

    protected override void Start()
    {
        if (isRandomStart)
            RandomizeStartPosition();
    }

    protected override void Update()
    {
        if (currentTarget is not { } target)
            return;
        float delta = Time.DeltaTime;
        var goal = movementSpace == MovementSpace.Local ? target.position + localSpaceReference : target.position;
        float chosen = isClockwise ? target.customClockWiseSpeed : target.customNonClockWiseSpeed;
        if (chosen == 0f)
            chosen = speed;

        var position = Transform.Position;
        var next = position;
        if (movementType == MovementType.Transform)
        {
            next = Maths.MoveTowards(position, goal, chosen * delta);
        }
        else
        {
            if (rb is null)
            {
                MissingBody.Report(this);
                return;
            }
            rb.Velocity = (goal - position).Normalized() * chosen * speed * 10f;
        }

        float distance = Vector3.Distance(next, goal);
        if (lookToTarget && distance > LookDistance)
            Transform.Rotation = Angles.LookRotation(goal - next, Transform.Forward);

        if (distance <= ArrivalDistance)
        {
            if (stopTime > 0f)
            {
                stopTime -= delta;
                return;
            }
            NextTarget();
        }

        // the body's position belongs to physics
        if (movementType == MovementType.Transform)
            Transform.Position = next;
    }
}
