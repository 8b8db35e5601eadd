/// <summary>
/// Eases the main camera over the ground towards a target point and raises or lowers it with the player's
/// growth stage. Frozen while the match is paused.
/// </summary>
public sealed class Behaviour_TerrikCameraController : Behaviour
{
    public bool isOrto;

    /// <summary>Forward offset of the camera from its target point.</summary>
    public float offset = -6f;

    public float maxPanSize = 50f;

    public float panSpeed = 0.1f;

    public float cameraSpeed = 0.05f;

    public float currentCameraSpeed;

    /// <summary>A target point has been given.</summary>
    public bool canMove;

    public Camera? cam;

    /// <summary>Where the camera is going; zero means no target.</summary>
    public Vector3 targetPosition;

    /// <summary>The height the camera eases to (perspective).</summary>
    public float targetSize;

    public float targetSizeOrto;

    /// <summary>The height at stage zoom 1.</summary>
    public float baseSize;

    public float panStartTime;

    public float moveStartTime;

    private float _startOrthoSize;

    protected override void Start()
    {
        cam = Camera.Main;
        if (cam is null)
            return;
        targetSize = baseSize = cam.Transform.Position.Y;
        targetSizeOrto = _startOrthoSize = cam.OrthographicSize;
    }

    /// <summary>Sends the camera towards a ground point (kept at its height, <see cref="offset"/> behind it); the zero point is ignored.</summary>
    public void NewCameraTarget(Vector3 position)
    {
        if (position == Vector3.Zero || cam is null)
            return;
        canMove = true;
        targetPosition = new Vector3(position.X, cam.Transform.Position.Y, position.Z + offset);
    }

    public void MoveCamera(Vector2 amount)
    {
        canMove = true;
        targetPosition.X += amount.X;
        targetPosition.Z += amount.Y;
    }

    public void StopCamera() => canMove = false;

    public void CalculatePan(float multiplier) => targetSize = baseSize * multiplier;

    protected override void FixedUpdate()
    {
        if (cam is null || Manager_Terrik.instance is not { pause: false })
            return;
        var p = cam.Transform.Position;
        if (isOrto)
        {
            // the orthographic size follows the stage zoom as the height does
            float target = Math.Min(_startOrthoSize * targetSize / MathF.Max(baseSize, 0.001f), maxPanSize);
            if (cam.OrthographicSize != target)
                cam.OrthographicSize = SmoothStep(cam.OrthographicSize, target, panSpeed);
        }
        else if (p.Y != targetSize)
        {
            p.Y = SmoothStep(p.Y, targetSize, 0.1f);
        }
        if (canMove)
        {
            currentCameraSpeed = cameraSpeed;
            if (targetPosition != Vector3.Zero && (p.X != targetPosition.X || p.Z != targetPosition.Z))
            {
                p.X = SmoothStep(p.X, targetPosition.X, currentCameraSpeed);
                p.Z = SmoothStep(p.Z, targetPosition.Z, currentCameraSpeed);
            }
        }
        cam.Transform.Position = p;
    }

    /// <summary>a + (b − a) × (3t² − 2t³), t limited to [0, 1].</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a + ((b - a) * t * t * (3f - (2f * t)));
    }
}
