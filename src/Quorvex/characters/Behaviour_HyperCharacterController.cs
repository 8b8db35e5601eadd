namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// Moves a character's root body every physics step along a requested direction and speed, tests for ground
/// and writes the movement states <c>Idle</c>, <c>Run</c> and <c>OnAir</c> (unless the character is dead, acting or
/// limp). Input components and AI call <see cref="ReceiveMovement"/>; the request lasts until the next call.
/// </summary>
public class Behaviour_HyperCharacterController : Behaviour
{
    /// <summary>Radius of the ground sphere, centred <see cref="GroundProbeLift"/> above the root.</summary>
    public const float GroundProbeRadius = 0.4f;

    public const float GroundProbeLift = 0.1f;

    /// <summary>
    /// The jump's velocity change along world up, in units per second: the default of 4.5 lifts a character
    /// about a metre under the default gravity.
    /// </summary>
    public float jumpForce = 4.5f;

    /// <summary>
    /// Speed scale: the body moves at <c>currentMoveSpeed × step duration</c> units per second, so 200 is 4 units
    /// a second at the default step.
    /// </summary>
    public float moveSpeed = 200f;

    public float currentMoveSpeed;
    public Vector3 moveDirection;
    public bool grounded;
    public Behaviour_HyperCharacter? character;
    public RigidBody? rb;

    [NonSerialized] private Collider[] _probe = new Collider[32];

    public float MoveSpeed
    {
        get => moveSpeed;
        set => moveSpeed = value;
    }

    public Vector3 MoveDirection
    {
        get => moveDirection;
        set => moveDirection = value;
    }

    protected override void Awake()
    {
        character = GetComponent<Behaviour_HyperCharacter>();
        rb = GetComponent<RigidBody>();
    }

    protected override void FixedUpdate()
    {
        UpdateMovement(Time.FixedDeltaTime);
        grounded = TestGround();
    }

    /// <summary>
    /// Asks for movement in the steps that follow: along the character's facing when <paramref name="isForward"/>,
    /// else along (<paramref name="horizontal"/>, 0, <paramref name="vertical"/>). Smooth movement scales the speed
    /// (and the walk blend) by the input's strength, each axis clamped to 1; otherwise any input moves at full speed.
    /// </summary>
    public void ReceiveMovement(float horizontal, float vertical, bool isForward, bool smooth)
    {
        moveDirection = isForward ? Transform.Forward : new Vector3(horizontal, 0f, vertical);
        currentMoveSpeed = 0f;
        if (horizontal == 0f && vertical == 0f)
            return;
        if (smooth)
        {
            float strength = new Vector2(MathF.Min(MathF.Abs(horizontal), 1f), MathF.Min(MathF.Abs(vertical), 1f)).Length();
            if (character?.anims is { } anims)
                anims.walkSpeed = strength;
            currentMoveSpeed = strength * moveSpeed;
        }
        else
        {
            currentMoveSpeed = moveSpeed;
        }
    }

    /// <summary>Faces the world direction (<paramref name="horizontal"/>, 0, <paramref name="vertical"/>) at once; (0, 0) keeps the facing.</summary>
    public void RotateTowards(float horizontal, float vertical)
    {
        if (horizontal == 0f && vertical == 0f)
            return;
        Transform.Rotation = Angles.LookRotation(new Vector3(horizontal, 0f, vertical), Vector3.UnitY);
    }

    /// <summary>
    /// Jumps off the ground; ignored in the air and while dead, acting or limp. The ground sphere still touches the
    /// floor for the first 0.3 units of a jump, so a body already rising at more than half a jump's speed counts as
    /// in the air: a second press then does not double the jump.
    /// </summary>
    public void Jump()
    {
        if (character is null || Stopped(character.State) || !grounded)
            return;
        if (rb.IsAlive() && rb.Velocity.Y > jumpForce * 0.5f)
            return;
        rb?.AddForce(Vector3.UnitY * jumpForce, ForceMode.VelocityChange);
        character.State = Behaviour_HyperCharacter.CharacterState.OnAir;
    }

    /// <summary>One movement step of <paramref name="delta"/> seconds: the body's velocity and the movement state.</summary>
    public void UpdateMovement(float delta)
    {
        if (character is null || Stopped(character.State))
            return;
        var velocity = Vector3.Zero;
        if (rb.IsAlive())
        {
            velocity = new Vector3(0f, rb.Velocity.Y, 0f) + moveDirection * (currentMoveSpeed * delta);
            rb.Velocity = velocity;
        }
        character.State = !grounded
            ? Behaviour_HyperCharacter.CharacterState.OnAir
            : MathF.Abs(velocity.X) > 0.25f || MathF.Abs(velocity.Z) > 0.25f
                ? Behaviour_HyperCharacter.CharacterState.Run
                : Behaviour_HyperCharacter.CharacterState.Idle;
    }

    /// <summary>
    /// Ground is a solid collider outside the character's own hierarchy within the ground sphere: trigger volumes
    /// (rooms, coins) and the character's own capsule and bones do not hold it up.
    /// </summary>
    private bool TestGround()
    {
        var centre = Transform.Position + new Vector3(0f, GroundProbeLift, 0f);
        int count = Physics.OverlapSphereNonAlloc(centre, GroundProbeRadius, _probe, Physics.AllLayers, QueryTriggers.Ignore);
        if (count == _probe.Length)
        {
            // a crowded floor: look again with room for everything, once
            _probe = new Collider[_probe.Length * 2];
            count = Physics.OverlapSphereNonAlloc(centre, GroundProbeRadius, _probe, Physics.AllLayers, QueryTriggers.Ignore);
        }
        for (int i = 0; i < count; i++)
        {
            if (!_probe[i].Transform.IsChildOf(Transform))
                return true;
        }
        return false;
    }

    private static bool Stopped(Behaviour_HyperCharacter.CharacterState s)
        => s is Behaviour_HyperCharacter.CharacterState.Dead
            or Behaviour_HyperCharacter.CharacterState.Action
            or Behaviour_HyperCharacter.CharacterState.Ragdoll;
}
