namespace Quorvex.Engine;

/// <summary>
/// A view into the world: perspective or orthographic, drawn in order of <see cref="Depth"/>.
/// It looks along its transform's +Z with +X to the right of the screen and +Y up.
/// </summary>
public sealed partial class Camera : RenderComponent, IScreenProjector
{
    public const string MainCameraTag = "MainCamera";

    private float _depth;

    [NonSerialized] internal long RegistrationOrder;

    /// <summary>The enabled camera on an object tagged "MainCamera", else the first enabled camera; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            if (!EngineHost.IsRunning)
                return null;
            var cameras = EngineHost.Current.Rendering.Cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.Enabled)
                    continue;
                if (c.CompareTag(MainCameraTag))
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every camera of an active object, in drawing order.</summary>
    public static IReadOnlyList<Camera> All => EngineHost.Current.Rendering.Cameras;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical extent of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the camera clears to <see cref="BackgroundColor"/> before drawing (false keeps what lower cameras drew, clearing depth only).</summary>
    public bool ClearColor { get; set; } = true;

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras with lower depth draw first.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (RegistrySlot >= 0)
                EngineHost.Current.Rendering.CameraDepthChanged();
        }
    }

    /// <summary>Width over height of the view; the screen's unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f);
        set => _aspect = value;
    }

    private float? _aspect;

    /// <summary>Goes back to following the screen's aspect.</summary>
    public void ResetAspect() => _aspect = null;

    internal override bool IsListedIn(RenderRegistry registry) => registry.HasCamera(this);

    internal override void Register(RenderRegistry registry) => registry.AddCamera(this);

    internal override void Unregister(RenderRegistry registry) => registry.RemoveCamera(this);
}
