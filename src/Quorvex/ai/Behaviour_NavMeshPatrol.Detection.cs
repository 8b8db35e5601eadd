public sealed partial class Behaviour_NavMeshPatrol
{
    /// <summary>Chases the nearest seen object the owner wants chased, or else inspects the nearest one it wants checked.</summary>
    private void DetectByView()
    {
        if (_fov is null)
            return;
        Transform? chase = null, alert = null;
        float chaseDistance = float.PositiveInfinity, alertDistance = float.PositiveInfinity;
        var position = Transform.Position;
        foreach (var target in _fov.visibleTargets)
        {
            if (target.IsDestroyed || (_targetString.Length > 0 && !target.CompareTag(_targetString)))
                continue;
            float distance = Vector3.Distance(position, target.Position);
            if (IsTargetValidToChase is null || IsTargetValidToChase(target))
            {
                if (distance < chaseDistance)
                    (chase, chaseDistance) = (target, distance);
            }
            else if (IsTargetValidToAlert is not null && IsTargetValidToAlert(target) && distance < alertDistance)
            {
                (alert, alertDistance) = (target, distance);
            }
        }
        if (chase is not null)
        {
            _currentTarget = chase;
            ChangePatrolState(PatrolState.Chase);
        }
        else if (alert is not null)
        {
            _currentTarget = alert;
            ReceiveAlert(alert.Position);
        }
    }

    /// <summary>Every collider in the hearing sphere that the owner says makes noise is chased in turn; the last one stays.</summary>
    private void DetectByNoise()
    {
        if (IsTargetMakingNoise is null)
            return;
        int count = Nearby(_noiseRange);
        for (int i = 0; i < count; i++)
        {
            var heard = _nearby[i].Transform;
            if (IsTargetMakingNoise(heard))
            {
                _currentTarget = heard;
                ChangePatrolState(PatrolState.Chase);
            }
        }
        Array.Clear(_nearby, 0, count);
    }

    /// <summary>
    /// Tells every patrol within twice <see cref="_alertRange"/> (this one included, once per collider) where the
    /// current target is; nothing without a target.
    /// </summary>
    public void SendAlertInRange()
    {
        if (_currentTarget is null)
            return;
        int count = Nearby(2f * _alertRange);
        for (int i = 0; i < count; i++)
        {
            // a patrol told earlier in the loop may have lost the target through its callbacks
            if (_currentTarget is null)
                break;
            if (_nearby[i].GetComponent<Behaviour_NavMeshPatrol>() is { } patrol)
                patrol.ReceiveAlert(_currentTarget.Position);
        }
        Array.Clear(_nearby, 0, count);
    }

    /// <summary>The colliders within a radius of the patrol, into the reused buffer (grown when a query fills it).</summary>
    private int Nearby(float radius)
    {
        int count;
        while ((count = Physics.OverlapSphereNonAlloc(Transform.Position, radius, _nearby)) == _nearby.Length)
            _nearby = new Collider[_nearby.Length * 2];
        return count;
    }
}
