namespace VoderevevovOrod.HyperCharacter;

public partial class Behaviour_FPSWeapon
{
    /// <summary>
    /// Taps fire in single mode (on release) and a held finger fires every <see cref="_fireTime"/> in automatic
    /// mode; a touch that once dragged beyond the swipe threshold never fires.
    /// </summary>
    public void DefaultPlayerInput()
    {
        // a finger that went down on a button is the button's, not a shot, a turn or a stick
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        if (fingers.Count == 0)
        {
            hasSwiped = false;
            return;
        }
        var finger = fingers[0];
        if (finger.SwipedBeyondThreshold)
        {
            hasSwiped = true;
            return;
        }
        if (hasSwiped)
            return;
        if (_fireMode == FireMode.Single)
        {
            if (!finger.Up)
                return;
            Aim(finger.ScreenPosition);
            Shoot();
            return;
        }
        _currentFireTime -= Time.DeltaTime;
        Aim(finger.ScreenPosition);
        if (_currentFireTime <= 0f)
        {
            Shoot();
            _currentFireTime = _fireTime;
        }
    }

    /// <summary>Where the camera ray through the finger hits something: the marker a unit along the ray, the gun turned to the hit.</summary>
    private void Aim(Vector2 screenPosition)
    {
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(screenPosition);
        if (!Physics.Raycast(ray, out var hit))
            return;
        // the ray starts on the near plane; the marker is a unit from the eye
        PositionAimMarket(camera.Transform.Position + ray.Direction * 1f);
        AimWeapon(hit.Point);
    }

    /// <summary>Shows the aim marker at <paramref name="position"/>, restarting it (its effects play again).</summary>
    public void PositionAimMarket(Vector3 position)
    {
        if (!_aimMarkerInstance.IsAlive())
        {
            if (_aimMarkerPrefab is null)
            {
                Log.Warning("No aim marker on weapon.", this);
                return;
            }
            _aimMarkerInstance = SceneObject.Instantiate(_aimMarkerPrefab);
        }
        _aimMarkerInstance.SetActive(false);
        _aimMarkerInstance.SetActive(true);
        _aimMarkerInstance.Transform.Position = position;
    }

    /// <summary>Turns the weapon model towards <paramref name="target"/> by at most a radian.</summary>
    public void AimWeapon(Vector3 target)
    {
        if (!_weaponModelTransform.IsAlive())
            return;
        var forward = _weaponModelTransform.Forward;
        var turned = Maths.RotateTowards(forward, target - _weaponModelTransform.Position, 1f, 0f);
        if (turned.LengthSquared() > 1e-12f)
            _weaponModelTransform.Rotation = Angles.LookRotation(turned, Vector3.UnitY);
    }
}
