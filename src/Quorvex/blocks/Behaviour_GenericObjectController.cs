/// <summary>
/// A floating joystick for any object: the first finger's drag from where it touched down gives a stick vector,
/// turned by the camera into a ground direction that moves the object by transform, kinematic move, force or velocity.
/// </summary>
public sealed partial class Behaviour_GenericObjectController : Behaviour
{
    public enum ControlType
    {
        /// <summary>The component reads the finger.</summary>
        Joystick = 0,

        /// <summary>No input is read.</summary>
        None = 1,
    }

    public enum MovementType
    {
        KinematicRigidbody = 0,
        Transform = 1,
        Force = 2,
        Velocity = 3,
        None = 4,
    }

    public bool rotateTowardsMovement;

    /// <summary>Analogue stick in viewport units; otherwise the stick is a unit vector at full strength.</summary>
    public bool isSmooth;

    public float _speed = 1f;

    /// <summary>With no finger down, the arrows and WASD stand in for the stick.</summary>
    public bool readKeys;

    public float _inputSensibility = 1f;

    /// <summary>Where the finger touched down: screen pixels, or viewport units when <see cref="isSmooth"/>.</summary>
    public Vector2 _startTouchPosition;

    public Vector2 _touchDirection;

    public ControlType controlType;

    public MovementType movementType;

    /// <summary>The main camera's transform, taken each time the component is enabled.</summary>
    public Transform? cameraTransform;

    private RigidBody? _rigidbody;

    private bool _reportedMissingBody;

    /// <summary>The current stick vector; zero while the player is not steering.</summary>
    public Vector2 touchDirection => _touchDirection;

    protected override void Awake() => _rigidbody = GetComponent<RigidBody>();

    protected override void OnEnable() => cameraTransform = Camera.Main?.Transform;

    protected override void OnDisable()
    {
        _touchDirection = Vector2.Zero;
        _startTouchPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        if (controlType == ControlType.Joystick)
            ReadStick();
        var direction = CameraRelativeDirection();
        if (movementType == MovementType.Transform)
            Transform.Position += direction * Strength() * Time.DeltaTime * _speed;
        if (rotateTowardsMovement && _touchDirection != Vector2.Zero)
            Transform.LookAlong(direction, Vector3.UnitY);
    }

    protected override void FixedUpdate()
    {
        if (movementType is MovementType.Transform or MovementType.None)
            return;
        if (_rigidbody is null)
        {
            MissingBody.ReportOnce(this, ref _reportedMissingBody);
            return;
        }
        float dt = Time.FixedDeltaTime;
        float a = Strength();
        var direction = CameraRelativeDirection();
        var unit = direction.Normalized();
        switch (movementType)
        {
            case MovementType.Velocity:
                var velocity = unit * a * _speed * dt;
                _rigidbody.Velocity = new Vector3(velocity.X, _rigidbody.Velocity.Y, velocity.Z);
                break;
            case MovementType.Force:
                _rigidbody.AddForce(unit * a * _speed * dt, ForceMode.Acceleration);
                break;
            case MovementType.KinematicRigidbody:
                _rigidbody.MovePosition(_rigidbody.Position + direction * a * dt * _speed);
                break;
        }
    }
}
