namespace Quorvex.Engine;

/// <summary>Destroy requests, applied at the end of the frame so no list changes while it is walked.</summary>
internal sealed class Destruction
{
    private readonly List<(object Target, float DueTime)> _delayed = [];
    private readonly List<object> _now = [];
    // room for many objects switched off in one frame, made as the engine starts, not in play
    private readonly List<SceneObject> _deactivations = new(64);

    public int PendingCount => _now.Count + _delayed.Count;

    public void Queue(object target, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((target, Time.TimeSinceStart + delay));
            return;
        }
        switch (target)
        {
            case SceneObject o when !o.IsDestroyPending:
                o.IsDestroyPending = true;
                _now.Add(o);
                break;
            case Component c when !c.IsDestroyPending:
                c.IsDestroyPending = true;
                _now.Add(c);
                break;
        }
    }

    /// <summary>Moves delayed requests that fell due into this frame's batch, in the order they were made.</summary>
    public void PromoteDue()
    {
        int kept = 0;
        for (int i = 0; i < _delayed.Count; i++)
        {
            var request = _delayed[i];
            if (request.DueTime > Time.TimeSinceStart)
                _delayed[kept++] = request;
            else
                Queue(request.Target, 0f);
        }
        _delayed.RemoveRange(kept, _delayed.Count - kept);
    }

    public void QueueDeactivation(SceneObject target) => _deactivations.Add(target);

    public void Apply()
    {
        // switched off first, in the order asked, as a destroy would take them
        for (int i = 0; i < _deactivations.Count; i++)
        {
            var target = _deactivations[i];
            if (target.DeactivationPending && !target.IsDestroyed)
                target.SetActive(false);
            target.DeactivationPending = false;
        }
        _deactivations.Clear();
        // destroying may queue more (OnDestroy destroying another object); those go in the same pass
        for (int i = 0; i < _now.Count; i++)
        {
            switch (_now[i])
            {
                case SceneObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyNow(c);
                    break;
            }
        }
        _now.Clear();
    }

    public void Clear()
    {
        _deactivations.Clear();
        _delayed.Clear();
        _now.Clear();
    }

    public static void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
            return;
        sceneObject.IsDestroyPending = true;
        // leave the world first: OnDisable for the whole subtree while it is still whole
        sceneObject.IsDestroyed = true;
        sceneObject.RefreshActiveInHierarchy();
        DestroyTree(sceneObject);
        sceneObject.Transform.DetachFromParent();
    }

    private static void DestroyTree(SceneObject sceneObject)
    {
        sceneObject.IsDestroyed = true;
        var components = sceneObject.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            Finish(components[i]);
        var children = sceneObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DestroyTree(children[i].SceneObject);
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed || !component.IsAttached)
            return;
        var owner = component.SceneObject;
        if (component is Behaviour b && b.Live)
        {
            b.Live = false;
            EngineHost.Current.Loop.Unregister(b);
            if (b.Overrides.Has(LifecycleMask.OnDisable))
                Lifecycle.Call(b, static x => x.OnDisable(), "OnDisable");
        }
        else if (component is not Behaviour && owner.ActiveInHierarchy)
        {
            component.OnActiveInHierarchyChanged(false);
        }
        Finish(component);
        owner.RemoveComponentNow(component);
    }

    private static void Finish(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour b)
        {
            if (b.Awoken && b.Overrides.Has(LifecycleMask.OnDestroy))
                Lifecycle.Call(b, static x => x.OnDestroy(), "OnDestroy");
            // after OnDestroy, so a call or routine it schedules goes with the behaviour too
            EngineHost.Current.Scheduler.Forget(b);
        }
        component.IsDestroyed = true;
        component.IsDestroyPending = true;
        component.OnDetached();
    }
}
