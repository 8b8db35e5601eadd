namespace Quorvex.Engine;

/// <summary>
/// Drives the camera on its object from the live virtual camera: the enabled one with the highest
/// priority (ties: the most recently enabled). When the live camera changes, the view eases from where
/// it was to the new camera over <see cref="DefaultBlend"/> seconds. Runs after every LateUpdate.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraPose _output;
    private CameraPose _blendFrom;
    private float _blendElapsed;

    /// <summary>Seconds of a blend between virtual cameras; 0 cuts.</summary>
    public float DefaultBlend { get; set; } = 2f;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>0 at the start of a blend, 1 when done.</summary>
    public float BlendProgress => IsBlending && DefaultBlend > 0f ? Maths.Clamp01(_blendElapsed / DefaultBlend) : 1f;

    /// <summary>Raised when the live camera changes: (from, to).</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? CameraActivated;

    protected internal override void OnEnable() => EngineHost.Current.Rendering.AddBrain(this);

    protected internal override void OnDisable() => EngineHost.Current.Rendering.RemoveBrain(this);

    internal void UpdateBrain(float deltaTime)
    {
        var cameras = EngineHost.Current.Rendering.VirtualCameras;
        VirtualCamera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var v = cameras[i];
            v.UpdateState(deltaTime);
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.EnabledOrder > best.EnabledOrder))
                best = v;
        }
        if (best != ActiveVirtualCamera)
            Switch(best);
        if (best is null)
            return;

        var pose = best.State;
        if (IsBlending)
        {
            _blendElapsed += deltaTime;
            if (_blendElapsed >= DefaultBlend)
                IsBlending = false;
            else
                pose = CameraPose.Blend(_blendFrom, pose, _blendElapsed / DefaultBlend);
        }
        Apply(pose);
    }

    private void Switch(VirtualCamera? next)
    {
        var previous = ActiveVirtualCamera;
        ActiveVirtualCamera = next;
        // blend from what was on screen, so a blend interrupted half-way carries on smoothly
        IsBlending = previous is not null && next is not null && DefaultBlend > 0f;
        _blendFrom = _output;
        _blendElapsed = 0f;
        CameraActivated?.Invoke(previous, next);
    }

    private void Apply(in CameraPose pose)
    {
        _output = pose;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (GetComponent<Camera>() is Camera camera)
        {
            camera.FieldOfView = pose.FieldOfView;
            camera.OrthographicSize = pose.OrthographicSize;
        }
    }
}
