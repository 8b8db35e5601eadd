/// <summary>Gives the rigid body one impulse along <see cref="direction"/> each time the component is enabled, or on <see cref="Launch"/>.</summary>
public sealed class Behaviour_ObjectLauncher : Behaviour
{
    public Vector3 direction;

    public float force;

    public RigidBody? rb;

    protected override void Awake() => rb = GetComponent<RigidBody>();

    protected override void OnEnable() => Launch();

    /// <summary>Adds an impulse of the normalised direction times <see cref="force"/>.</summary>
    public void Launch()
    {
        rb ??= GetComponent<RigidBody>();
        if (rb is null)
        {
            MissingBody.Report(this);
            return;
        }
        rb.AddForce(direction.Normalized() * force, ForceMode.Impulse);
    }
}
