/// <summary>
/// A magnet: every physics step it pushes (positive factor) or pulls (negative) the rigid bodies of its targets
/// with a force of fixed size, from a centre that may travel on an ellipse. With distance bands the factor is the
/// first band that reaches the body, and a body no band reaches, or whose band has no force, is released.
/// </summary>
public sealed class Behaviour_Magnetic : Behaviour
{
    public float force;

    /// <summary>The force centre's offset from the magnet's position, in world axes.</summary>
    public Vector3 forceOffset;

    public List<Transform> targets = [];

    /// <summary>Act on the rigid bodies inside each target rather than on the target's own.</summary>
    public bool affectChildsOnly;

    /// <summary>With <see cref="affectChildsOnly"/>: only child bodies of this object name; empty accepts all.</summary>
    public string childFilter = "";

    public bool isCustomForces;

    /// <summary>The distance bands, in priority order.</summary>
    public List<CustomForce> customForces = [];

    public bool debugCustomForces;

    public bool isElliptic;

    /// <summary>Radians per second of the centre on its ellipse.</summary>
    public float ellipseSpeed = 1f;

    /// <summary>Half-axes of the ellipse: x along world x, y along world z.</summary>
    public Vector2 ellipse;

    public bool debugEllipse = true;

    public List<RigidBody> targetsRbs = [];

    /// <summary>For child bodies: the target each was found under.</summary>
    public Dictionary<RigidBody, Transform> transformOfRb = [];

    private readonly List<RigidBody> _found = [];

    public List<Transform> Targets
    {
        get => targets;
        set => targets = value;
    }

    public List<RigidBody> TargetsRbs
    {
        get => targetsRbs;
        set => targetsRbs = value;
    }

    public float Force
    {
        get => force;
        set => force = value;
    }

    /// <summary>Where the force comes from this step: the magnet's position, or its point on the ellipse, plus the offset.</summary>
    public Vector3 Centre
    {
        get
        {
            var position = Transform.Position;
            if (isElliptic)
            {
                float t = Time.TimeSinceStart * ellipseSpeed;
                position += new Vector3(ellipse.X * MathF.Cos(t), 0f, ellipse.Y * MathF.Sin(t));
            }
            return position + forceOffset;
        }
    }

    protected override void Start() => UpdateTarget();

    protected override void FixedUpdate() => MagneticBehaviour();

    /// <summary>Rebuilds the bodies from <see cref="targets"/>; an empty target list keeps the bodies as they are.</summary>
    public void UpdateTarget()
    {
        if (targets.Count == 0)
            return;
        targetsRbs.Clear();
        foreach (var target in targets)
        {
            if (!target.IsAlive())
                continue;
            if (!affectChildsOnly)
            {
                if (target.GetComponent<RigidBody>() is { } own && !targetsRbs.Contains(own))
                    targetsRbs.Add(own);
                continue;
            }
            _found.Clear();
            target.SceneObject.GetComponentsInChildren(_found);
            foreach (var body in _found)
            {
                if ((childFilter.Length > 0 && body.Name != childFilter) || targetsRbs.Contains(body))
                    continue;
                targetsRbs.Add(body);
                transformOfRb.TryAdd(body, target);
            }
        }
    }

    /// <summary>One step of force on every body, in list order; a released body ends the step.</summary>
    public void MagneticBehaviour()
    {
        if (targets.Count == 0)
            return;
        var position = Transform.Position;
        var centre = Centre;
        float dt = Time.SmoothDeltaTime;
        for (int i = 0; i < targetsRbs.Count; i++)
        {
            var body = targetsRbs[i];
            if (!body.IsAlive())
                continue;
            var at = body.Position;
            float factor = force;
            if (isCustomForces)
            {
                float distance = Vector3.Distance(position, at);
                if (!TryBand(distance, out factor) || factor == 0f)
                {
                    Release(body, i);
                    return;
                }
            }
            // the force is applied once, whether or not the centre travels: bands and ellipse only choose its size and origin
            var away = at - centre;
            float length = away.Length();
            if (length > 1e-6f)
                body.AddForce(away / length * factor * dt, ForceMode.Force);
        }
    }

    private bool TryBand(float distance, out float factor)
    {
        foreach (var band in customForces)
        {
            if (band.requiredRange > distance)
            {
                factor = band.targetForce;
                return true;
            }
        }
        factor = 0f;
        return false;
    }

    private void Release(RigidBody body, int index)
    {
        targetsRbs.RemoveAt(index);
        if (!affectChildsOnly)
            targets.Remove(body.Transform);
        else if (transformOfRb.Remove(body, out var target))
            targets.Remove(target);
    }
}
