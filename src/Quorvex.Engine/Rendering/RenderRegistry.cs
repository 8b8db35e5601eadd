namespace Quorvex.Engine;

/// <summary>
/// Everything a renderer draws, as the backend walks it each frame: cameras, mesh renderers, lines,
/// trails, particle systems, lights and outlines of active objects. It also runs the engine-side
/// simulation that must happen once per frame after every script moved (camera brains, particles, trails).
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly List<CameraBrain> _brains = [];
    private readonly List<VirtualCamera> _virtualCameras = [];
    private bool _camerasSorted = true;
    private long _cameraSequence;

    internal RenderRegistry()
    {
        RenderSettings.Reset();
        QualityPresets.Reset();
        DisplaySettings.Reset();
    }

    public ComponentSet<MeshRenderer> MeshRenderers { get; } = new();

    public ComponentSet<LineRenderer> Lines { get; } = new();

    public ComponentSet<TrailRenderer> Trails { get; } = new();

    public ComponentSet<ParticleSystem> ParticleSystems { get; } = new();

    public ComponentSet<Light> Lights { get; } = new();

    public ComponentSet<Outline> Outlines { get; } = new();

    /// <summary>Cameras of active objects, lowest depth first (drawn first); ties keep registration order.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!_camerasSorted)
            {
                _cameras.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
                _camerasSorted = true;
            }
            return _cameras;
        }
    }

    /// <summary>Enabled virtual cameras, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras => _virtualCameras;

    internal void AddCamera(Camera camera)
    {
        camera.RegistrationOrder = ++_cameraSequence;
        camera.RegistrySlot = 0;
        _cameras.Add(camera);
        _camerasSorted = false;
    }

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
        camera.RegistrySlot = -1;
    }

    internal bool HasCamera(Camera camera) => _cameras.Contains(camera);

    internal void CameraDepthChanged() => _camerasSorted = false;

    internal void AddBrain(CameraBrain brain) => _brains.Add(brain);

    internal void RemoveBrain(CameraBrain brain) => _brains.Remove(brain);

    internal long AddVirtualCamera(VirtualCamera camera)
    {
        _virtualCameras.Add(camera);
        return ++_cameraSequence;
    }

    internal void RemoveVirtualCamera(VirtualCamera camera) => _virtualCameras.Remove(camera);

    /// <summary>The late part of the frame: camera rigs, then particles and trails, after every LateUpdate.</summary>
    internal void LateFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _brains.Count; i++)
            Guard(_brains[i], static (b, d) => ((CameraBrain)b).UpdateBrain(d), dt, "CameraBrain");
        // backwards: a system that switches its object off leaves the set, and the one moved into its slot was already stepped
        for (int i = ParticleSystems.Count - 1; i >= 0; i--)
        {
            if (i < ParticleSystems.Count)
                Guard(ParticleSystems[i], static (p, d) => ((ParticleSystem)p).Simulate(d), dt, "ParticleSystem");
        }
        for (int i = Trails.Count - 1; i >= 0; i--)
            Guard(Trails[i], static (t, _) => ((TrailRenderer)t).Record(), dt, "TrailRenderer");
    }

    private static void Guard(Component component, Action<Component, float> step, float dt, string what)
    {
        try
        {
            step(component, dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, what, component);
        }
    }
}
