namespace Quorvex.Engine;

/// <summary>Delayed and repeating calls by method name, and timed routines, for every behaviour.</summary>
internal sealed class Scheduler
{
    /// <summary>Runs routines waiting for a physics step.</summary>
    public void RunPhysicsStep() { }

    /// <summary>Runs due delayed calls and routines waiting a frame or seconds.</summary>
    public void RunFrame() { }

    /// <summary>Runs routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame() { }

    /// <summary>Ends every routine of a behaviour (its object was deactivated).</summary>
    public void StopRoutines(Behaviour owner) { }

    /// <summary>Drops everything a destroyed behaviour had scheduled.</summary>
    public void Forget(Behaviour owner) { }

    public void Clear() { }
}
