/// <summary>
/// Copies chosen axes of a target's position, plus an offset, onto this object after every update, and
/// brings a boosted main-camera view angle back to its start value with an accelerating step.
/// </summary>
public sealed class Behaviour_CameraFollow : Behaviour
{
    public Vector3 offset;

    public bool X;

    public bool Y;

    public bool Z;

    /// <summary>The main camera's view angle read this frame.</summary>
    public float _fov;

    /// <summary>The main camera's view angle at start.</summary>
    public float _startFov;

    public float _fovBoosterTime;

    /// <summary>The accumulated return step, in degrees per frame.</summary>
    public float t;

    public Transform? cameraTarget;

    protected override void Start()
    {
        if (Camera.Main is { } main)
            _startFov = main.FieldOfView;
    }

    /// <summary>Follows <paramref name="target"/> from now on and switches the follower on.</summary>
    public void ChangeTarget(Transform target)
    {
        cameraTarget = target;
        Enabled = true;
    }

    /// <summary>Widens the main camera's view by <paramref name="amount"/> degrees; it returns over about <paramref name="time"/>.</summary>
    public void SetFovBoost(float amount, float time)
    {
        t = 0f;
        if (Camera.Main is { } main)
            main.FieldOfView += amount;
        _fovBoosterTime = time;
    }

    protected override void LateUpdate()
    {
        if (!cameraTarget.IsAlive())
            return;
        var main = Camera.Main;
        if (main is not null)
            _fov = main.FieldOfView;
        Follow(cameraTarget.Position);
        if (main is not null && _fov != _startFov)
        {
            t += Time.DeltaTime / _fovBoosterTime;
            main.FieldOfView = Maths.MoveTowards(_fov, _startFov, t);
        }
    }

    private void Follow(Vector3 target)
    {
        var p = Transform.Position;
        if (X)
            p.X = target.X + offset.X;
        if (Y)
            p.Y = target.Y + offset.Y;
        if (Z)
            p.Z = target.Z + offset.Z;
        Transform.Position = p;
    }
}
