using Quorvex.InputMaster;

/// <summary>Steers the people run's magnet ball: the track runs along world x, so a sideways drag moves it along z.</summary>
public sealed class Debug_MagneticController : Behaviour
{
    public float swipeSensibility = 1f;

    private RigidBody? _rb;

    protected override void Awake() => _rb = GetComponent<RigidBody>();

    protected override void Update()
    {
        if (_rb is null || _rb.IsKinematic)
            return;
        InputManager.touchHorizontalSensibility = swipeSensibility;
        var velocity = _rb.Velocity;
        _rb.Velocity = new Vector3(velocity.X, velocity.Y, -InputManager.TouchHorizontalMovement(0));
    }
}
