/// <summary>
/// The sight of a guard or a security camera: a horizontal cone of <see cref="viewRadius"/> and
/// <see cref="viewAngle"/> in which objects of <see cref="targetMask"/> are seen unless an object of
/// <see cref="obstacleMask"/> stands between. The visible list is refreshed five times a second; the visible part
/// of the cone is drawn every frame as a fan cut by the obstacles (see the drawing half of the class).
/// </summary>
public sealed partial class FieldOfView : Behaviour
{
    /// <summary>Seconds between two searches, and before the first one.</summary>
    public const float SearchInterval = 0.2f;

    /// <summary>
    /// The acceptance half-angle is the view angle over this, slightly wider than the drawn half-angle, so a target
    /// whose centre sits on the drawn edge still counts as seen.
    /// </summary>
    public const float AcceptanceDivisor = 1.9f;

    public float viewRadius = 10f;

    /// <summary>Full opening of the cone, in degrees.</summary>
    public float viewAngle = 90f;

    public LayerMask targetMask;

    public LayerMask obstacleMask;

    /// <summary>The objects seen by the last search, in the order the sphere query returned their colliders.</summary>
    public readonly List<Transform> visibleTargets = [];

    private Collider[] _overlaps = new Collider[32];
    private Routine? _search;
    private bool _started;

    /// <summary>
    /// The direction of a yaw in degrees, (sin a, 0, cos a): yaw 0 looks along +z, 90 along +x. A local yaw has the
    /// object's own yaw added first.
    /// </summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        if (!angleIsGlobal)
            angleInDegrees += Yaw;
        float radians = angleInDegrees * Angles.DegToRad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>The object's rotation about the vertical axis, in degrees.</summary>
    public float Yaw => Transform.EulerAngles.Y;

    protected override void Start()
    {
        CreateViewMesh();
        _started = true;
        BeginSearching();
    }

    // a cone switched off (a lever, a deactivated camera) sees nothing, and searches again once it is back
    protected override void OnEnable()
    {
        if (_started)
            BeginSearching();
    }

    protected override void OnDisable()
    {
        StopRoutine(_search);
        _search = null;
        visibleTargets.Clear();
    }

    private void BeginSearching()
    {
        StopRoutine(_search);
        _search = SceneObject.ActiveInHierarchy ? StartRoutine(FindTargetsWithDelay(SearchInterval)) : null;
    }

    private IEnumerator FindTargetsWithDelay(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            FindVisibleTargets();
        }
    }

    /// <summary>Rebuilds <see cref="visibleTargets"/>: every target collider in reach, inside the cone and not behind an obstacle.</summary>
    public void FindVisibleTargets()
    {
        visibleTargets.Clear();
        var eye = Transform.Position;
        var forward = Transform.Forward;
        int count = Overlaps(eye);
        for (int i = 0; i < count; i++)
        {
            var target = _overlaps[i].Transform;
            var offset = target.Position - eye;
            float distance = offset.Length();
            var to = distance > 1e-6f ? offset / distance : forward;
            if (Angles.Between(forward, to) > viewAngle / AcceptanceDivisor)
                continue;
            if (!Physics.Raycast(eye, to, distance, obstacleMask))
                visibleTargets.Add(target);
        }
        Array.Clear(_overlaps, 0, count);
    }

    /// <summary>The target colliders in reach, into the reused buffer (grown when a query fills it).</summary>
    private int Overlaps(Vector3 eye)
    {
        int count;
        while ((count = Physics.OverlapSphereNonAlloc(eye, viewRadius, _overlaps, targetMask)) == _overlaps.Length)
            _overlaps = new Collider[_overlaps.Length * 2];
        return count;
    }
}
