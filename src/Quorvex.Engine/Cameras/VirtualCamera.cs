namespace Quorvex.Engine;

/// <summary>
/// A camera the <see cref="CameraBrain"/> can put on the main camera: a body places it relative to
/// <see cref="Follow"/>, an aim turns it towards <see cref="LookAt"/>. The enabled one with the highest
/// <see cref="Priority"/> is live. It moves its own transform, unless it sits on a real camera's object,
/// where the brain drives the transform.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool _snap = true;
    private int _updatedFrame = -1;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>
    /// A world offset added to where the follow and look-at targets stand, eased like any other move of theirs: a
    /// rig shifts the view off its target with it (to keep a level's edges in the picture, say) and leaves the
    /// targets as they are.
    /// </summary>
    public Vector3 TrackingShift { get; set; }

    /// <summary>Vertical field of view in degrees given to a perspective main camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the vertical view given to an orthographic main camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Positions the camera from <see cref="Follow"/>; null leaves the position alone.</summary>
    public CameraBody? Body { get; set; } = new Transposer();

    /// <summary>Turns the camera towards <see cref="LookAt"/>; null leaves the rotation alone.</summary>
    public CameraAim? Aim { get; set; } = new Composer();

    /// <summary>The body when it keeps a follow offset (a transposer or an orbital transposer).</summary>
    public Transposer? Transposer => Body as Transposer;

    public OrbitalTransposer? OrbitalTransposer => Body as OrbitalTransposer;

    /// <summary>The pose computed this frame.</summary>
    public CameraPose State => new(_position, _rotation, FieldOfView, OrthographicSize);

    /// <summary>Order of the last enabling; among equal priorities the latest wins.</summary>
    internal long EnabledOrder { get; private set; }

    /// <summary>Jumps straight to the desired pose on the next update, without damping.</summary>
    public void Snap() => _snap = true;

    protected internal override void OnEnable()
    {
        EnabledOrder = EngineHost.Current.Rendering.AddVirtualCamera(this);
        _snap = true;
    }

    protected internal override void OnDisable() => EngineHost.Current.Rendering.RemoveVirtualCamera(this);

    /// <summary>Computes this frame's pose once, however many brains ask.</summary>
    internal void UpdateState(float deltaTime)
    {
        if (_updatedFrame == Time.FrameCount)
            return;
        _updatedFrame = Time.FrameCount;
        bool drivesOwnTransform = GetComponent<Camera>() is null;
        if (_snap || drivesOwnTransform)
        {
            _position = Transform.Position;
            _rotation = Transform.Rotation;
        }
        // bodies and aims depend on the offset between camera and target only: moving the camera back by the
        // shift, placing and aiming it, then forward again is the same as shifting the targets
        var shift = TrackingShift;
        if (Body is not null && Follow.IsAlive())
            _position = Body.Place(Follow, _position - shift, deltaTime, _snap) + shift;
        if (Aim is not null && LookAt.IsAlive())
            _rotation = Aim.Aim(LookAt, _position - shift, _rotation, deltaTime, _snap);
        _snap = false;
        if (drivesOwnTransform)
            Transform.SetPositionAndRotation(_position, _rotation);
    }
}
