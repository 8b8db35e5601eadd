/// <summary>
/// Pans the main camera with a one-finger drag, inside a box around its start position. A touch must first
/// travel past the swipe threshold; after that every movement pans until the finger lifts.
/// </summary>
public sealed class Behaviour_PanCameraMove : Behaviour
{
    public float movementSpeed = 0.1f;

    /// <summary>The world direction horizontal finger motion maps to.</summary>
    public Vector3 FromScreenXTo;

    /// <summary>The world direction vertical finger motion maps to.</summary>
    public Vector3 FromScreenYTo;

    /// <summary>How far the camera may go from its start along each world axis, in the positive direction.</summary>
    public Vector3 positiveMovementLimit = new(10f, 10f, 10f);

    /// <summary>How far the camera may go from its start along each world axis, in the negative direction.</summary>
    public Vector3 negativeMovementLimit = new(10f, 10f, 10f);

    public Transform? cameraTransform;

    public Vector3 cameraStartPosition;

    public bool hasSwiped;

    protected override void Start()
    {
        cameraTransform = Camera.Main?.Transform;
        if (cameraTransform is null)
        {
            Log.Warning("Behaviour_PanCameraMove: there is no main camera to pan.", this);
            return;
        }
        cameraStartPosition = cameraTransform.Position;
    }

    protected override void Update()
    {
        var fingers = Fingers.GetFingers();
        if (fingers.Count == 0)
        {
            hasSwiped = false;
            return;
        }
        if (!cameraTransform.IsAlive())
            return;
        var finger = fingers[0];
        if (finger.SwipedBeyondThreshold)
            hasSwiped = true;
        else if (!hasSwiped)
            return;
        var d = finger.ScaledDelta;
        // the content follows the finger, so the camera moves the other way
        var move = -(FromScreenXTo * d.X + FromScreenYTo * d.Y) * Time.SmoothDeltaTime * movementSpeed;
        var p = cameraTransform.Position;
        var s = cameraStartPosition;
        move.X = Limit(p.X, move.X, s.X, positiveMovementLimit.X, negativeMovementLimit.X);
        move.Y = Limit(p.Y, move.Y, s.Y, positiveMovementLimit.Y, negativeMovementLimit.Y);
        move.Z = Limit(p.Z, move.Z, s.Z, positiveMovementLimit.Z, negativeMovementLimit.Z);
        cameraTransform.Position = p + move;
    }

    private static float Limit(float p, float move, float start, float positive, float negative)
    {
        if (p + move >= start + positive)
            move = 0f;
        if (p + move <= start - negative)
            move = 0f;
        return move;
    }
}
