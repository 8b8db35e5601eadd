namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// A floating virtual stick: centred where the first finger touched, deflected by how far it moved (in viewport
/// units, times <see cref="_inputSensibility"/>), turned by the camera onto the ground. The character walks along
/// its facing and turns to the stick's direction; Space jumps. With no finger down, the "Horizontal" and
/// "Vertical" axes (arrows, WASD) stand in for the stick, a full key press being a full deflection.
/// </summary>
public class Behaviour_HyperCharacterJoystickController : Behaviour
{
    public float _inputSensibility = 1f;
    public bool _isSmooth = true;
    public Vector2 _startTouchPosition;
    public Vector2 _touchDirection;
    public Behaviour_HyperCharacterController? controller;
    public Transform? cameraTransform;

    public Vector2 touchDirection => _touchDirection;

    protected override void Awake() => controller = GetComponent<Behaviour_HyperCharacterController>();

    protected override void OnEnable() => cameraTransform = Camera.Main?.Transform;

    protected override void Update()
    {
        var direction = Vector2.Zero;
        // a finger that went down on a button is the button's, not a shot, a turn or a stick
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        if (fingers.Count == 0)
        {
            _startTouchPosition = Vector2.Zero;
            direction = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        }
        else
        {
            var finger = fingers[0];
            if (finger.Down || _startTouchPosition == Vector2.Zero)
                _startTouchPosition = Viewport(finger.StartScreenPosition);
            direction = (Viewport(finger.ScreenPosition) - _startTouchPosition) * _inputSensibility;
        }
        _touchDirection = direction;

        var world = new Vector3(direction.X, 0f, direction.Y);
        if (cameraTransform.IsAlive())
            world = Vector3.Transform(world, cameraTransform.Rotation);
        world.Y = 0f;
        if (controller is null)
            return;
        controller.ReceiveMovement(direction.X, direction.Y, isForward: true, smooth: _isSmooth);
        controller.RotateTowards(world.X, world.Z);
        if (Input.GetKeyDown(Key.Space))
            controller.Jump();
    }

    private static Vector2 Viewport(Vector2 screen)
    {
        var p = Camera.ScreenToViewportPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }
}
