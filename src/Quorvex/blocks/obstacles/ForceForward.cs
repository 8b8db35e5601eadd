/// <summary>
/// Pushes an obstacle-course player entering this trigger volume forward, then sets its speed on each axis
/// where <see cref="moveDirection"/> is not zero.
/// </summary>
public sealed class ForceForward : Behaviour
{
    public float addForce = 500f;

    public float speedBoost = 10f;

    public Vector3 moveDirection;

    /// <summary>The last player body pushed.</summary>
    public RigidBody? rb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || other.AttachedRigidBody is not { } body)
            return;
        rb = body;
        rb.AddForce(new Vector3(0f, 0f, addForce), ForceMode.Impulse);
        var v = rb.Velocity;
        float k = speedBoost * Time.FixedDeltaTime;
        if (moveDirection.X != 0f)
            v.X = moveDirection.X * k;
        if (moveDirection.Y != 0f)
            v.Y = moveDirection.Y * k;
        if (moveDirection.Z != 0f)
            v.Z = moveDirection.Z * k;
        rb.Velocity = v;
    }
}
