namespace Quorvex.Engine;

/// <summary>Delayed and repeating calls by method name, and timed routines, for every behaviour.</summary>
internal sealed partial class Scheduler
{
    // counts of passes run; a routine that pauses records one and resumes in a later pass of that kind
    private int _physicsPasses;
    private int _endPasses;

    /// <summary>Runs routines waiting for a physics step.</summary>
    public void RunPhysicsStep() => RunWaiting(WaitKind.PhysicsStep, ++_physicsPasses);

    /// <summary>Runs due delayed calls and routines waiting a frame or seconds.</summary>
    public void RunFrame()
    {
        RunDueCalls();
        RunFrameRoutines();
    }

    /// <summary>Runs routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame() => RunWaiting(WaitKind.EndOfFrame, ++_endPasses);

    /// <summary>
    /// Steps the routines waiting for this pass of <paramref name="kind"/>: those that began waiting before it (a wait
    /// begun during the pass is for the next one), and none added while it runs.
    /// </summary>
    private void RunWaiting(WaitKind kind, int pass)
    {
        CompactRoutines();
        int end = _routines.Count;
        for (int i = 0; i < end; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Kind == kind && pass > r.Mark)
                Step(r);
        }
    }

    /// <summary>Ends every routine of a behaviour (its object was deactivated).</summary>
    public void StopRoutines(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
            return;
        for (int i = 0; i < _routines.Count && owner.RoutineCount > 0; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Owner == owner)
                End(r);
        }
    }

    /// <summary>Drops everything a destroyed behaviour had scheduled.</summary>
    public void Forget(Behaviour owner)
    {
        StopRoutines(owner);
        CancelCalls(owner, null);
    }

    public void Clear()
    {
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].IsRunning = false;
        _routines.Clear();
        _endedRoutines = 0;
        _calls.Clear();
        _deferredCalls.Clear();
        _running = null;
        _physicsPasses = 0;
        _endPasses = 0;
    }
}
