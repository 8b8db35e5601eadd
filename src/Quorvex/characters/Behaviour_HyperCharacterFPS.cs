using Quorvex;

namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// A character seen through its own eyes, on the engine's character mover: a one-finger drag turns the body,
/// tilts the camera or moves, each axis by its <see cref="AxisMode"/>, and the body falls at a constant speed.
/// It acts only while the game is in <see cref="GameState.Play"/>.
/// </summary>
public partial class Behaviour_HyperCharacterFPS : Behaviour
{
    /// <summary>What a drag along one screen axis does.</summary>
    public enum AxisMode
    {
        Move = 0,
        Rotate = 1,
        Disable = 2,
    }

    public float moveSpeed = 5f;
    public bool useGravity = true;

    /// <summary>Fall speed in units a second; constant, the fall does not accelerate.</summary>
    public float gravity = 10f;

    /// <summary>The movement the last drag asked for; it lasts after the finger lifts.</summary>
    public Vector3 currentMovementAxis;

    public AxisMode verticalAxisMode = AxisMode.Move;
    public AxisMode horizontalAxisMode = AxisMode.Rotate;
    public float horizontalSpeed = 50f;
    public float verticalSpeed = 50f;
    public bool useAngleLimit = true;

    /// <summary>The largest turn to either side of yaw 0, in degrees.</summary>
    public float horizontalAngleLimit = 80f;

    /// <summary>The largest tilt up or down from pitch 0, in degrees.</summary>
    public float verticalAngleLimit = 80f;

    public Transform? characterCamera;

    [NonSerialized] private CharacterMover? _mover;

    protected override void Awake()
    {
        characterCamera = Camera.Main?.Transform;
        _mover = GetComponent<CharacterMover>();
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying)
            return;
        InputControl();
        float dt = Time.DeltaTime;
        MoveCharacter(currentMovementAxis, dt);
        if (useGravity)
            Mover()?.Move(-Vector3.UnitY * (gravity * dt));
    }

    /// <summary>Moves the character mover by <paramref name="direction"/> × <see cref="moveSpeed"/> × <paramref name="delta"/>, in world axes.</summary>
    public void MoveCharacter(Vector3 direction, float delta) => Mover()?.Move(direction * (moveSpeed * delta));

    /// <summary>Reads the first finger's drag across the screen and turns, tilts or sets the movement.</summary>
    public virtual void InputControl()
    {
        // a finger that went down on a button is the button's, not a shot, a turn or a stick
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        if (fingers.Count == 0)
            return;
        var drag = fingers[0].ScreenTotalDelta;
        float dx = Screen.Width > 0 ? drag.X / Screen.Width : 0f;
        float dy = Screen.Height > 0 ? drag.Y / Screen.Height : 0f;
        float dt = Time.DeltaTime;
        if (horizontalAxisMode == AxisMode.Rotate)
            Turn(dx, dt);
        if (verticalAxisMode == AxisMode.Rotate)
            Tilt(dy, dt);
        currentMovementAxis = new Vector3(
            horizontalAxisMode == AxisMode.Move ? dx : 0f,
            0f,
            verticalAxisMode == AxisMode.Move ? dy : 0f);
    }

    private CharacterMover? Mover()
    {
        if (!_mover.IsAlive())
            _mover = GetComponent<CharacterMover>();
        return _mover;
    }
}
