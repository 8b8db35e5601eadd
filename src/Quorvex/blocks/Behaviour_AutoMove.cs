using Quorvex;

/// <summary>
/// Moves the object at a constant speed every physics step, by force, velocity, kinematic move or translation,
/// only while the game is in <see cref="requiredGameState"/> unless told to ignore it.
/// </summary>
public sealed class Behaviour_AutoMove : Behaviour
{
    public enum MoveType
    {
        RigidbodyForce = 0,
        RigidbodyVelocity = 1,
        RigidbodyMovePosition = 2,
        DirectTranslate = 3,
    }

    public MoveType moveType;

    public GameState requiredGameState = GameState.Play;

    /// <summary>When true the game state is ignored.</summary>
    public bool dontRequideGameState;

    public Vector3 moveDirection;

    public float moveSpeed;

    public RigidBody? rb;

    private bool _reportedMissingBody;

    public void SetMoveSpeed(float value) => moveSpeed = value;

    /// <summary>Stops the rigid body (if one was found) and sets the speed to 0.</summary>
    public void StopMoving()
    {
        if (rb is not null)
            rb.Velocity = Vector3.Zero;
        moveSpeed = 0f;
    }

    protected override void FixedUpdate()
    {
        if (!dontRequideGameState && (GameManager.instance is not { } manager || manager.gameState != requiredGameState))
            return;
        var step = moveDirection * moveSpeed * Time.FixedDeltaTime;
        if (moveType == MoveType.DirectTranslate)
        {
            Transform.Position += step;
            return;
        }
        rb ??= GetComponent<RigidBody>();
        if (rb is null)
        {
            MissingBody.ReportOnce(this, ref _reportedMissingBody);
            return;
        }
        switch (moveType)
        {
            case MoveType.RigidbodyForce:
                rb.AddForce(step, ForceMode.Acceleration);
                break;
            case MoveType.RigidbodyVelocity:
                var velocity = rb.Velocity;
                if (moveDirection.X != 0f)
                    velocity.X = step.X;
                if (moveDirection.Y != 0f)
                    velocity.Y = step.Y;
                if (moveDirection.Z != 0f)
                    velocity.Z = step.Z;
                rb.Velocity = velocity;
                break;
            case MoveType.RigidbodyMovePosition:
                rb.MovePosition(rb.Position + step);
                break;
        }
    }
}
