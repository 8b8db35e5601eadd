public sealed partial class Behaviour_NavMeshPatrol
{
    /// <summary>Turns one way for the first two thirds of the period and back for the last, then walks the route.</summary>
    private void IdleRoutine()
    {
        float dt = Time.DeltaTime;
        _idleTimer -= dt;
        float turn = _idleTimer >= _idleTime / 3f ? LookAroundSpeed : -LookAroundSpeed;
        Transform.Rotate(Vector3.UnitY, turn * dt, Space.World);
        if (_idleTimer <= 0f)
        {
            _idleTimer = _idleTime;
            ChangePatrolState(PatrolState.Route);
        }
    }

    private void RouteRoutine()
    {
        if (IsCloseToDestination() && !IsInvoking(nameof(ChangeRouteDestination)))
            Invoke(nameof(ChangeRouteDestination), _routeSwitchTime);
    }

    /// <summary>Stands at the reported position and tells the owner, which decides what comes next.</summary>
    private void AlertRoutine()
    {
        if (!IsCloseToDestination())
            return;
        SetSpeed(0f);
        OnCloseToAlert?.Invoke();
    }

    private void ChaseRoutine()
    {
        // a target that is gone has no position to read
        var target = _currentTarget;
        if (target is null || target.IsDestroyed || !target.SceneObject.ActiveInHierarchy)
        {
            LoseTarget();
            return;
        }
        bool tracked = Vector3.Distance(Transform.Position, target.Position) < _smartRange
            || (_fov is not null && _fov.visibleTargets.Contains(target));
        if (tracked)
            _targetLastPosition = target.Position;
        SetAgentDestination(_targetLastPosition);
        SendAlertInRange();
        if (_currentTarget != target)
            return; // an alerted patrol's callbacks changed this one's mind
        if (!tracked && IsCloseToDestination())
        {
            LoseTarget();
            return;
        }
        if (IsCloseToDestination())
            OnCloseToTarget?.Invoke();
    }

    private void LoseTarget()
    {
        OnLostTarget?.Invoke();
        _currentTarget = null;
        ChangePatrolState(PatrolState.Idle);
    }

    /// <summary>Advances the route one point, ping-pong: with points 0, 1, 2 from 0 it visits 1, 2, 1, 0, 1, 2, …</summary>
    public void ChangeRouteDestination()
    {
        if (_routePositions.Length == 0)
            return;
        if (_isUpwardRoute)
        {
            if (_currentRoutePositionIndex + 1 < _routePositions.Length)
                _currentRoutePositionIndex++;
            else
                _isUpwardRoute = false;
        }
        if (!_isUpwardRoute)
        {
            if (_currentRoutePositionIndex > 0)
                _currentRoutePositionIndex--;
            else
                _isUpwardRoute = true;
        }
        SetAgentDestination(_startPosition + _routePositions[_currentRoutePositionIndex]);
    }
}
