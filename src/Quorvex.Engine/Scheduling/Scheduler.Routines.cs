/*
 * Drives enumerators as routines, turning each yielded value into a wait kind, a mark and the data
 * that wait needs. Start takes the first step at once; later steps come from the frame, physics
 * and end-of-frame passes, or from ResumeWaiter when an awaited routine runs out. Step loops over
 * MoveNext until Pause reports a real wait. End only marks a routine, leaving its list entry for
 * CompactRoutines, so a pass can walk the list by index while steps start and stop others.
 */
using System.Collections;

namespace Quorvex.Engine;

internal sealed partial class Scheduler
{
    // in start order; ended routines are skipped and swept out at the start of the next pass
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Counts list entries that are no longer running; End raises it and the sweep resets it, which
    /// keeps RoutineCount right in between.
    /// </summary>
    private int _endedRoutines;

    public int RoutineCount => _routines.Count - _endedRoutines;

    /// <summary>Starts a routine and runs its first step at once.</summary>
    public Routine Start(Behaviour owner, IEnumerator enumerator)
    {
        var routine = new Routine(owner, enumerator);
        _routines.Add(routine);
        owner.RoutineCount++;
        // The routine is listed and counted before this step, so code in the step can already stop
        // it; it may have ended by the time it is returned.
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsRunning)
            End(routine);
    }

    private void RunFrameRoutines()
    {
        CompactRoutines();
        int frame = Time.FrameCount;
        // Routines added during the pass have already had their first step in Start, so the end is
        // fixed beforehand.
        int end = _routines.Count;
        for (int i = 0; i < end; i++)
        {
            var r = _routines[i];
            // A pause in frame 10 records mark 10, so the routine is not stepped again until the
            // count reaches 11.
            if (r.IsRunning && r.Mark < frame && IsReady(r))
                Step(r);
        }
    }

    private static bool IsReady(Routine r)
    {
        switch (r.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return Time.TimeSinceStart >= r.WakeTime;
            case WaitKind.RealSeconds:
                return Time.RealTimeSinceStart >= r.WakeTime;
            case WaitKind.Routine:
                // Catches awaited routines that were stopped or threw, since only one that runs
                // out resumes its waiter directly.
                return r.Awaited is null || !r.Awaited.IsRunning;
            case WaitKind.Until:
            case WaitKind.While:
                try
                {
                    // One comparison serves both kinds: Until is ready on true, While on false.
                    return r.Condition is null || r.Condition() == (r.Kind == WaitKind.Until);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "a routine's wait condition", r.Owner);
                    r.Condition = null;
                    return true;
                }
            // Physics and end-of-frame waits are left to RunWaiting, as their marks count passes,
            // not frames.
            default:
                return false;
        }
    }

    /// <summary>Advances a routine to its next pause, or to its end.</summary>
    private void Step(Routine r)
    {
        while (true)
        {
            var enumerator = r.Enumerator;
            if (enumerator is null)
                return;
            r.Awaited = null;
            r.Condition = null;
            bool more;
            try
            {
                more = enumerator.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, "a routine", r.Owner);
                // The step may have stopped the routine before throwing; ending it twice would
                // lower the owner's count twice.
                if (r.IsRunning)
                    End(r);
                return;
            }
            // the step may have stopped this routine, or destroyed or deactivated its owner
            if (!r.IsRunning)
                return;
            if (!more)
            {
                End(r);
                ResumeWaiter(r);
                return;
            }
            if (Pause(r, enumerator.Current))
                return;
        }
    }

    /// <summary>Reads what a routine yielded; false when it should go on at once (it waits for a routine that already ended).</summary>
    private bool Pause(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                r.Mark = Time.FrameCount;
                return true;
            case Wait wait:
                PauseOn(r, wait);
                // Release clears the condition and may pool the object, so PauseOn must have
                // copied its values first.
                wait.Release();
                return true;
            case Routine awaited:
                return WaitFor(r, awaited);
            case IEnumerator nested:
                var child = Start(r.Owner, nested);
                // The child is not linked yet, so ending the parent during that first step did not
                // end the child with it.
                if (!r.IsRunning)
                {
                    // the child's first step ended its parent
                    Stop(child);
                    return true;
                }
                if (child.IsRunning)
                    r.Child = child;
                // A child that finished in its first step gives false here, and the parent goes on
                // without losing a frame.
                return WaitFor(r, child);
            default:
                Log.Warning($"A routine yielded {yielded.GetType().Name}, which is not a wait; it resumes next frame.", r.Owner);
                r.Kind = WaitKind.NextFrame;
                r.Mark = Time.FrameCount;
                return true;
        }
    }

    private void PauseOn(Routine r, Wait wait)
    {
        r.Kind = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                r.Mark = Time.FrameCount;
                r.WakeTime = Time.TimeSinceStart + wait.Duration;
                break;
            case WaitKind.RealSeconds:
                r.Mark = Time.FrameCount;
                r.WakeTime = Time.RealTimeSinceStart + wait.Duration;
                break;
            case WaitKind.PhysicsStep:
                // RunWaiting raises the count before comparing: a wait begun after pass 4 resumes
                // in pass 5, one begun during pass 5 in pass 6.
                r.Mark = _physicsPasses;
                break;
            case WaitKind.EndOfFrame:
                r.Mark = _endPasses;
                break;
            default:
                r.Mark = Time.FrameCount;
                r.Condition = wait.Condition;
                break;
        }
    }

    private bool WaitFor(Routine r, Routine awaited)
    {
        if (!awaited.IsRunning)
            return false;
        if (awaited == r)
        {
            Log.Error("A routine cannot wait for itself.", r.Owner);
            return false;
        }
        r.Kind = WaitKind.Routine;
        // a routine that waits for another resumes in the first update pass after it ends, which may be this frame's
        r.Mark = int.MinValue;
        r.Awaited = awaited;
        // Only the latest waiter is kept; earlier ones still hold Awaited and resume through
        // IsReady.
        awaited.Waiter = r;
        return true;
    }

    /// <summary>A routine that waited for one that just ran out goes on in the same pass, as a nested call would.</summary>
    private void ResumeWaiter(Routine ended)
    {
        var waiter = ended.Waiter;
        ended.Waiter = null;
        // The waiter may have been stopped or moved on to another wait since it was recorded, so
        // it must still be waiting for this very routine.
        if (waiter is not null && waiter.IsRunning && waiter.Kind == WaitKind.Routine && waiter.Awaited == ended)
            Step(waiter);
    }

    private void End(Routine r)
    {
        r.IsRunning = false;
        r.Enumerator = null;
        r.Awaited = null;
        r.Condition = null;
        r.Owner.RoutineCount--;
        _endedRoutines++;
        var child = r.Child;
        r.Child = null;
        // The link outlives a child that ran out, so only a running one is ended; nested children
        // follow by recursion.
        if (child is not null && child.IsRunning)
            End(child);
    }

    /// <summary>
    /// Must run before a pass starts indexing, because moving entries during the walk would make it
    /// skip routines. Survivors keep their start order.
    /// </summary>
    private void CompactRoutines()
    {
        if (_endedRoutines == 0)
            return;
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsRunning)
                _routines[write++] = r;
        }
        _routines.RemoveRange(write, _routines.Count - write);
        _endedRoutines = 0;
    }
}
