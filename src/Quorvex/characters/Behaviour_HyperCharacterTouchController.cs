namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// Drag to steer while running forward: the first touch's sideways movement moves the character along world x,
/// and touching (or <see cref="autoMove"/>) runs it along world z, facing forward.
/// </summary>
public class Behaviour_HyperCharacterTouchController : Behaviour
{
    public Behaviour_HyperCharacterController? controller;
    public float sensibility = 1f;
    public bool autoMove;
    public bool lockHorizontal;

    protected override void Awake() => controller = GetComponent<Behaviour_HyperCharacterController>();

    protected override void Update()
    {
        float vertical = autoMove ? 1f : 0f;
        float horizontal = 0f;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (!lockHorizontal)
                horizontal = touch.DeltaPosition.X * Time.DeltaTime * sensibility;
            if (!autoMove)
                vertical = 1f;
        }
        if (controller is null)
            return;
        controller.ReceiveMovement(horizontal, vertical, isForward: false, smooth: false);
        controller.RotateTowards(0f, vertical);
    }
}
