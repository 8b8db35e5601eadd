namespace Quorvex.Engine;

/// <summary>Brings a behaviour's life-cycle state in line with its enabled flag and its object's active state.</summary>
internal static class Lifecycle
{
    public static void Refresh(Behaviour behaviour)
    {
        if (!behaviour.IsAttached || behaviour.IsDestroyed)
            return;
        var owner = behaviour.SceneObject;
        var loop = EngineHost.Current.Loop;
        // a disabled behaviour's routines go on, but never on an inactive object, whatever the order of the two;
        // checked before Awake, since a builder may start a routine while Awake is still held back
        if (!owner.ActiveInHierarchy)
            EngineHost.Current.Scheduler.StopRoutines(behaviour);
        if (owner.ActiveInHierarchy && !behaviour.Awoken)
        {
            if (loop.AwakeDeferred)
            {
                loop.DeferAwake(behaviour);
                return;
            }
            behaviour.Awoken = true;
            if (behaviour.Overrides.Has(LifecycleMask.Awake))
                Call(behaviour, static b => b.Awake(), "Awake");
            if (behaviour.IsDestroyed)
                return;
        }
        else if (!behaviour.Awoken)
        {
            return;
        }

        bool live = behaviour.Enabled && owner.ActiveInHierarchy && !behaviour.IsDestroyed;
        if (live == behaviour.Live)
            return;
        behaviour.Live = live;
        if (live)
        {
            loop.Register(behaviour);
            if (behaviour.Overrides.Has(LifecycleMask.OnEnable))
                Call(behaviour, static b => b.OnEnable(), "OnEnable");
            if (!behaviour.Started && !behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                loop.QueueStart(behaviour);
            }
        }
        else
        {
            loop.Unregister(behaviour);
            if (behaviour.Overrides.Has(LifecycleMask.OnDisable))
                Call(behaviour, static b => b.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Runs one life-cycle call; a throw is logged with the object's name and does not stop the caller.</summary>
    public static void Call(Behaviour behaviour, Action<Behaviour> call, string what)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            Log.Exception(e, what, behaviour);
        }
    }
}
