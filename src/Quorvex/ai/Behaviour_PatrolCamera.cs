/// <summary>
/// A security camera: every 0.1 seconds it looks through the <see cref="FieldOfView"/> on its first child and
/// reports the first visible object that <see cref="IsTargetValid"/> accepts to every patrol within twice
/// <see cref="_alertRange"/>. It never chases and keeps no target.
/// </summary>
public sealed class Behaviour_PatrolCamera : Behaviour
{
    /// <summary>Seconds between two looks, and before the first one.</summary>
    public const float DetectInterval = 0.1f;

    public float _alertRange = 10f;

    /// <summary>Which seen objects are worth reporting; without it nothing is ever reported.</summary>
    public Func<Transform, bool>? IsTargetValid;

    private FieldOfView? _fov;
    private bool _warnedNoView;
    private Collider[] _nearby = new Collider[32];

    /// <summary>The view cone on the camera's first child.</summary>
    public FieldOfView? fov => _fov ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<FieldOfView>() : null;

    // one repeating look at a time, however often the camera is switched off and on
    protected override void OnEnable()
    {
        CancelInvoke(nameof(DetectOnFov));
        InvokeRepeating(nameof(DetectOnFov), DetectInterval, DetectInterval);
    }

    protected override void OnDisable() => CancelInvoke(nameof(DetectOnFov));

    /// <summary>Reports the first visible object the predicate accepts, if any.</summary>
    public void DetectOnFov()
    {
        if (fov is not { } view)
        {
            if (!_warnedNoView)
                Log.Warning($"Behaviour_PatrolCamera on '{Name}' has no FieldOfView on its first child.", this);
            _warnedNoView = true;
            return;
        }
        if (IsTargetValid is null)
            return;
        foreach (var target in view.visibleTargets)
        {
            if (!target.IsDestroyed && IsTargetValid(target))
            {
                SendAlertInRange(target);
                return;
            }
        }
    }

    /// <summary>Sends every patrol within twice <see cref="_alertRange"/> to the target's current position.</summary>
    public void SendAlertInRange(Transform target)
    {
        int count;
        while ((count = Physics.OverlapSphereNonAlloc(Transform.Position, 2f * _alertRange, _nearby)) == _nearby.Length)
            _nearby = new Collider[_nearby.Length * 2];
        for (int i = 0; i < count; i++)
        {
            if (_nearby[i].GetComponent<Behaviour_NavMeshPatrol>() is { } patrol)
                patrol.ReceiveAlert(target.Position);
        }
        Array.Clear(_nearby, 0, count);
    }
}
