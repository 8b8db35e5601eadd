namespace Quorvex.Engine;

/// <summary>
/// An obstacle-course player: knocked back by hits (a velocity that dies away while stunned) and sent
/// back to the last checkpoint it reached.
/// </summary>
public sealed class ObstacleCourseController : Behaviour
{
    private float _stunLeft;

    /// <summary>How fast a knock-back slows, per second.</summary>
    public float Damping { get; set; } = 4f;

    /// <summary>Where <see cref="ReturnToLastCheckpoint"/> sends the object; its position at start until a checkpoint is reached.</summary>
    public Vector3 LastCheckpoint { get; set; }

    public Vector3 Velocity { get; private set; }

    public bool IsStunned => _stunLeft > 0f;

    protected internal override void Awake() => LastCheckpoint = Transform.Position;

    /// <summary>Knocks the object along a velocity; it cannot be steered for the stun time.</summary>
    public void TakeHit(Vector3 velocity, float stunTime)
    {
        Velocity = velocity;
        _stunLeft = MathF.Max(_stunLeft, stunTime);
    }

    public void ReturnToLastCheckpoint()
    {
        Transform.Position = LastCheckpoint;
        Velocity = Vector3.Zero;
        _stunLeft = 0f;
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (Velocity != Vector3.Zero)
        {
            Transform.Position += Velocity * dt;
            Velocity *= MathF.Exp(-Damping * dt);
            if (Velocity.LengthSquared() < 1e-4f)
                Velocity = Vector3.Zero;
        }
        if (_stunLeft > 0f)
            _stunLeft = MathF.Max(0f, _stunLeft - dt);
    }
}
