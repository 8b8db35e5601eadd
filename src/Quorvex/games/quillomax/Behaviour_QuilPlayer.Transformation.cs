using Quorvex;

public sealed partial class Behaviour_QuilPlayer
{
    /// <summary>The layer a dropped prop goes back to.</summary>
    public const int PropLayer = 12;

    /// <summary>The gap kept between a dropped prop and the spy's sensor.</summary>
    public const float DropMargin = 0.15f;

    /// <summary>A contact of a sensor or body with <paramref name="target"/>: re-arms, or starts a transformation when every gate is open.</summary>
    public void ObjCollisionDetection(Transform target)
    {
        if (!GameManager.IsPlaying || target.IsDestroyed)
            return;
        if (!hasMovedSinceTransformation)
        {
            // right after a transformation a contact only re-arms, and only while the stick is pushed
            if (isMoving())
                hasMovedSinceTransformation = true;
            return;
        }
        if (!target.CompareTag("Obstacle") || IsRunning(transformCooldown))
            return;
        if (transformationMode == TransformationMode.Instant)
        {
            ChangeState(PlayerState.ObjectMode);
            TransformIntoProp(target.SceneObject);
            transformCooldown = StartRoutine(SetTransformCooldown(_timeToTransform));
            return;
        }
        if (IsRunning(delayedCooldown))
            return;
        _latestCollidedTransformator = target;
        transformCooldown = StartRoutine(SetTransformCooldown(_timeToTransform));
        // one countdown at a time: a contact while one runs never starts a second
        if (IsRunning(delayedTimer))
            return;
        if (OutlineOf(target.SceneObject) is null)
            target.SceneObject.AddComponent<Outline>(o => o.OutlineWidth = 3f);
        delayedTimer = StartRoutine(DelayedTransformation(target));
    }

    private IEnumerator DelayedTransformation(Transform target)
    {
        yield return Wait.Seconds(_timeToTransform);
        // this countdown has ended: the transformation must not stop it as a pending one
        delayedTimer = null;
        if (target.IsDestroyed)
            yield break;
        ChangeState(PlayerState.ObjectMode);
        TransformIntoProp(target.SceneObject);
    }

    /// <summary>A contact with <paramref name="target"/> ended: a pending countdown on that very prop is called off.</summary>
    public void StopCollision(Transform? target)
    {
        if (!GameManager.IsPlaying || _latestCollidedTransformator is null || target is null || target != _latestCollidedTransformator || target.CompareTag("Player"))
            return;
        _latestCollidedTransformator = null;
        StopRoutine(delayedTimer);
        StopRoutine(transformationCircularRoutine);
        delayedTimer = null;
        transformationCircularRoutine = null;
        if (circularSliderObj.IsAlive())
            SceneObject.Destroy(circularSliderObj);
        if (!target.IsDestroyed && OutlineOf(target.SceneObject) is { } outline)
            SceneObject.Destroy(outline);
        // the cooldown runs on, so a new countdown waits for the whole of the cancelled one's time
    }

    /// <summary>Disguises the player as <paramref name="propObj"/>: its box, its colours, the prop itself (instant) or a copy (delayed).</summary>
    public void TransformIntoProp(SceneObject propObj)
    {
        if (!GameManager.IsPlaying)
            return;
        StopCollision(_latestCollidedTransformator);
        var cameFrom = _playerObj.Position;
        var previous = CarriedProp?.SceneObject;
        if (previous is not null)
            DetachObjFromPlayer(previous);
        var prop = propObj.Transform;
        _playerObjScaleOnCollect = prop.LocalScale;
        if (_playerObj.GetComponent<BoxCollider>() is { } body && propObj.GetComponent<BoxCollider>() is { } box)
        {
            body.Size = box.Size * prop.LocalScale;
            body.Center = box.Center;
        }
        var propBody = propObj.GetComponent<RigidBody>();
        if (propBody is not null)
            propBody.IsKinematic = true;
        if (transformationMode == TransformationMode.Instant)
            SetOutline(propObj, 5f);
        if (propObj.GetComponent<Behaviour_QuilObjectColor>() is { } colors && _playerColor is { } mine)
        {
            mine.myColor = colors.myColor;
            mine.currentRoomColor = colors.currentRoomColor;
        }
        if (transformationMode == TransformationMode.Delayed)
        {
            var copy = SceneObject.Instantiate(propObj);
            Carry(copy);
            SetOutline(copy, 5f);
            if (propBody is not null)
                propBody.IsKinematic = false;
            delayedCooldown = StartRoutine(DelayBetween());
        }
        else
        {
            _playerObj.Position = prop.Position;
            _playerObj.Rotation = _playerCharacter.Rotation;
            Carry(propObj);
        }
        ObjTriggerToMathObjCollider();
        if (transformationMode == TransformationMode.Instant && previous is not null)
            PutClearOfTheSpy(previous, cameFrom);
        hasMovedSinceTransformation = false;
        Quillomax_Sounds.Play(Quillomax_Sounds.Transformation);
        Haptics.Play(HapticType.Success);
    }

    private void Carry(SceneObject prop)
    {
        prop.Transform.SetParent(_propHolder, false);
        prop.Transform.LocalPosition = Vector3.Zero;
        prop.Transform.LocalRotation = Quaternion.Identity;
        prop.Layer = SceneObject.Layer;
        prop.Tag = "Player";
    }

    private IEnumerator DelayBetween()
    {
        yield return Wait.Seconds(_delayedBetween);
        delayedCooldown = null;
    }

    /// <summary>Lets go of the carried prop: a copy is discarded; the prop itself goes back to the level one unit behind (the instant mode then moves it clear of the spy).</summary>
    public void DetachObjFromPlayer(SceneObject obj)
    {
        if (obj.GetComponent<Behaviour_QuilPlayerCollisor>() is { } collisor)
            SceneObject.Destroy(collisor);
        if (transformationMode == TransformationMode.Delayed)
        {
            SceneObject.Destroy(obj);
            return;
        }
        if (_playerObjAnimation is { } hop)
        {
            hop.Play();
            hop.Stop();
        }
        obj.Transform.SetParent(null);
        obj.Transform.Position = _playerObj.Position - Vector3.UnitZ;
        obj.Layer = PropLayer;
        obj.Transform.LocalScale = _playerObjScaleOnCollect;
        obj.Tag = "Obstacle";
        if (OutlineOf(obj) is { } outline)
            SceneObject.Destroy(outline);
        if (obj.GetComponent<RigidBody>() is { } body)
            StartRoutine(ReleaseBody(body));
    }

    /// <summary>
    /// Moves a prop just dropped in the instant mode back the way the spy came, far enough from his new
    /// disguise that it never touches his sensor (it would disguise him again); where a blocker of
    /// <see cref="_dropBlockers"/> stands in that way, the first clear side of the four.
    /// </summary>
    private void PutClearOfTheSpy(SceneObject dropped, Vector3 cameFrom)
    {
        var at = _playerObj.Position;
        var away = new Vector3(cameFrom.X - at.X, 0f, cameFrom.Z - at.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        float droppedReach = FlatReach(dropped.GetComponent<BoxCollider>(), dropped.Transform.LossyScale);
        float clear = droppedReach + FlatReach(_playerObjTrigger, _playerObj.LossyScale) + DropMargin;
        var side = new Vector3(-away.Z, 0f, away.X);
        var way = away;
        if (_dropBlockers != 0)
        {
            var eye = at + Vector3.UnitY * 0.3f;
            foreach (var candidate in new[] { away, side, -side, -away })
            {
                if (!Blocked(eye, candidate, clear + droppedReach, dropped.Transform))
                {
                    way = candidate;
                    break;
                }
            }
        }
        dropped.Transform.Position = new Vector3(at.X, cameFrom.Y, at.Z) + way * clear;
    }

    private bool Blocked(Vector3 from, Vector3 way, float distance, Transform dropped)
    {
        foreach (var hit in Physics.RaycastAll(from, way, distance, _dropBlockers, QueryTriggers.Ignore))
        {
            var part = hit.Collider.Transform;
            while (part is not null && part != dropped)
                part = part.Parent;
            if (part is null)
                return true;
        }
        return false;
    }

    /// <summary>Half the diagonal of a box across the floor: how far it can reach from its centre, however it turns.</summary>
    private static float FlatReach(BoxCollider? box, Vector3 scale)
    {
        if (box is null)
            return 0.5f;
        var size = box.Size * scale;
        var centre = box.Center * scale;
        return 0.5f * MathF.Sqrt(size.X * size.X + size.Z * size.Z) + MathF.Sqrt(centre.X * centre.X + centre.Z * centre.Z);
    }

    private static IEnumerator ReleaseBody(RigidBody body)
    {
        yield return Wait.Seconds(0.25f);
        if (!body.IsDestroyed)
            body.IsKinematic = false;
    }

    /// <summary>Fits the sensor box to the carried prop's model, or to twice the disguise body's box.</summary>
    public void ObjTriggerToMathObjCollider()
    {
        if (_playerObjTrigger is not { } sensor)
            return;
        var model = CarriedProp is { ChildCount: > 0 } carried ? carried.GetChild(0).GetComponent<BoxCollider>() : null;
        if (model is not null)
        {
            sensor.Center = model.Center;
            sensor.Size = model.Size;
        }
        else if (_playerObj.GetComponent<BoxCollider>() is { } body)
        {
            sensor.Center = body.Center;
            sensor.Size = body.Size * 2f;
        }
    }

    /// <summary>The cooldown: no transformation starts until it ends; the timer shows it filling.</summary>
    public IEnumerator SetTransformCooldown(float time)
    {
        CreateTimerSlider(time);
        transformationCircularRoutine = StartRoutine(TransformationCircularTimerRoutine(time, _objTransformationTimerSlider));
        yield return Wait.Seconds(time);
        transformCooldown = null;
    }

    /// <summary>Fills the timer over <paramref name="timeToComplete"/> seconds, then tells the player a new transformation is ready.</summary>
    public IEnumerator TransformationCircularTimerRoutine(float timeToComplete, Behaviour_FillableImageSlider? slider)
    {
        if (slider is null)
            yield break;
        Quillomax_Sounds.Play(Quillomax_Sounds.TransformationStart);
        Haptics.Play(HapticType.Selection);
        slider.SceneObject.SetActive(true);
        slider.currentValue = 0f;
        slider.maxValue = timeToComplete;
        float elapsed = 0f;
        while (elapsed < timeToComplete)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.DeltaTime;
            if (slider.IsDestroyed)
                yield break;
            slider.currentValue = elapsed;
            slider.UpdateFill();
        }
        if (Manager_Quillomax.instance.IsAlive())
            Manager_Quillomax.instance.ShowTransformationReady();
        slider.SceneObject.SetActive(false);
        if (transformationMode == TransformationMode.Instant && CarriedProp is { } carried && OutlineOf(carried.SceneObject) is { } outline)
            outline.OutlineWidth /= 2f;
        transformationCircularRoutine = null;
    }

    /// <summary>A new timer display over the active body, gone a little after its time.</summary>
    public void CreateTimerSlider(float time)
    {
        if (circularSliderObj.IsAlive())
            SceneObject.Destroy(circularSliderObj);
        circularSliderObj = null;
        _objTransformationTimerSlider = null;
        if (_circularSliderPrefab is null)
            return;
        var parent = playerState == PlayerState.ObjectMode ? _playerObj : _playerCharacter;
        circularSliderObj = SceneObject.Instantiate(_circularSliderPrefab, parent);
        circularSliderObj.Transform.LocalPosition = _timerPosition;
        _objTransformationTimerSlider = circularSliderObj.GetComponentInChildren<Behaviour_FillableImageSlider>(includeInactive: true);
        SceneObject.Destroy(circularSliderObj, time + 0.1f);
    }

    private static bool IsRunning(Routine? routine) => routine is { IsRunning: true };

    /// <summary>The object's outline, unless it is already on its way out.</summary>
    private static Outline? OutlineOf(SceneObject obj) => obj.GetComponent<Outline>() is { IsDestroyPending: false } outline ? outline : null;

    private static void SetOutline(SceneObject obj, float width)
    {
        var outline = OutlineOf(obj) ?? obj.AddComponent<Outline>();
        outline.OutlineWidth = width;
        outline.Enabled = true;
    }
}
