using System.Collections;

namespace Quorvex.Engine;

public abstract partial class Behaviour
{
    internal int RoutineCount;
    internal int InvokeCount;

    /// <summary>
    /// Calls a parameterless method of this behaviour by name after a delay in game time. The call still runs
    /// while the behaviour is disabled, and is dropped when it is destroyed.
    /// </summary>
    public void Invoke(string methodName, float delay) => EngineHost.Current.Scheduler.Schedule(this, methodName, delay, 0f);

    /// <summary>
    /// Calls a method by name after a delay, then every <paramref name="rate"/> seconds of game time.
    /// A rate of 0 or less cannot repeat: the call runs once, as <see cref="Invoke"/> does, and a warning says so.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0f)
            Log.Warning($"InvokeRepeating('{methodName}') with rate {rate} runs once; a repeating call needs a rate above 0.", this);
        EngineHost.Current.Scheduler.Schedule(this, methodName, delay, MathF.Max(rate, 0f));
    }

    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke() => EngineHost.Current.Scheduler.CancelCalls(this, null);

    /// <summary>Cancels this behaviour's pending calls of one method.</summary>
    public void CancelInvoke(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        EngineHost.Current.Scheduler.CancelCalls(this, methodName);
    }

    /// <summary>Whether this behaviour has any call pending.</summary>
    public bool IsInvoking() => EngineHost.Current.Scheduler.IsPending(this, null);

    /// <summary>Whether a call of this method is pending (a repeating call counts while it runs).</summary>
    public bool IsInvoking(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        return EngineHost.Current.Scheduler.IsPending(this, methodName);
    }

    /// <summary>
    /// Starts a routine and runs its first step at once. It ends when it runs out, when stopped, or when this
    /// behaviour's object is deactivated or the behaviour destroyed; disabling the behaviour does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !IsAttached || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Cannot start a routine on {this}: its object is inactive or destroyed.", this);
            return new Routine(this, null);
        }
        return EngineHost.Current.Scheduler.Start(this, routine);
    }

    /// <summary>Ends a routine at once; it does not resume.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
            EngineHost.Current.Scheduler.Stop(routine);
    }

    /// <summary>Ends every routine this behaviour started.</summary>
    public void StopAllRoutines() => EngineHost.Current.Scheduler.StopRoutines(this);
}
