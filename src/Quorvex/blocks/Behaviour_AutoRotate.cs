/// <summary>Spins the object about its local axes, by rotating the transform every frame or by the rigid body's angular velocity.</summary>
public sealed class Behaviour_AutoRotate : Behaviour
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 speedAndDirections;

    /// <summary>Drive the rigid body's angular velocity every physics step instead of turning the transform.</summary>
    public bool rigidbodyMode;

    /// <summary>Start each enabling at a random angle on every spinning axis.</summary>
    public bool randomizeStart;

    public RigidBody? rb;

    private bool _reportedMissingBody;

    protected override void Awake() => rb = GetComponent<RigidBody>();

    protected override void OnEnable()
    {
        if (!randomizeStart)
            return;
        var s = speedAndDirections;
        Transform.Rotate(new Vector3(
            s.X != 0f ? Rng.Range(0, 359) : 0f,
            s.Y != 0f ? Rng.Range(0, 359) : 0f,
            s.Z != 0f ? Rng.Range(0, 359) : 0f));
    }

    protected override void Update()
    {
        if (!rigidbodyMode)
            Transform.LocalRotation *= EulerStep(speedAndDirections * Time.DeltaTime);
    }

    /// <summary>The rotation of Euler angles (z, then x, then y, as the engine applies them), skipping the still axes.</summary>
    private static Quaternion EulerStep(Vector3 degrees)
    {
        // most spinners turn about one axis: the other two would cost a sine and a cosine each for nothing
        var q = Quaternion.Identity;
        if (degrees.Y != 0f)
            q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angles.ToRadians(degrees.Y));
        if (degrees.X != 0f)
            q *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, Angles.ToRadians(degrees.X));
        if (degrees.Z != 0f)
            q *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angles.ToRadians(degrees.Z));
        return q;
    }

    protected override void FixedUpdate()
    {
        if (!rigidbodyMode)
            return;
        if (rb is null)
        {
            MissingBody.ReportOnce(this, ref _reportedMissingBody);
            return;
        }
        // the authored values serve as they are, without a conversion to radians
        rb.AngularVelocity = speedAndDirections * Time.FixedDeltaTime;
    }
}
