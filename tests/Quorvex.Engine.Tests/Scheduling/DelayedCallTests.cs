/*
 * Checks the calls a Behaviour schedules by method name: when they run, in what order, and what
 * cancels or ends them. Caller logs each call with the frame it ran in, and Quarter advances time
 * in 0.25 s frames, so a delay of 0.5 s shows up as frame 2. Time and frame count start from zero
 * in each test, which is why the expected lists can name exact frames.
 */
namespace Quorvex.Engine.Tests.Scheduling;

[Collection(EngineCollection.Name)]
public sealed class DelayedCallTests : EngineTest
{
    private class Caller : Behaviour
    {
        public readonly List<string> Calls = [];

        public void Ping() => Calls.Add($"Ping@{Time.FrameCount}");
        public void Pong() => Calls.Add($"Pong@{Time.FrameCount}");
        private void Hidden() => Calls.Add("Hidden");

        public void StopPinging()
        {
            Calls.Add("Stop");
            CancelInvoke(nameof(Ping));
        }
    }

    private sealed class SelfChecker : Behaviour
    {
        public readonly List<(bool Any, bool Named)> Seen = [];

        /// <summary>
        /// Records what IsInvoking answers while the call is still running, both for the whole
        /// behaviour and for this method name.
        /// </summary>
        public void Check() => Seen.Add((IsInvoking(), IsInvoking(nameof(Check))));
    }

    [Fact]
    public void IsInvoking_InsideTheCall_CountsARepeatingCallButNotAOneOff()
    {
        var once = new SceneObject("once").AddComponent<SelfChecker>();
        var repeating = new SceneObject("repeating").AddComponent<SelfChecker>();
        once.Invoke(nameof(SelfChecker.Check), 0f);
        repeating.InvokeRepeating(nameof(SelfChecker.Check), 0f, 1f);
        Quarter();
        // A one-off no longer counts as pending once it has started, whereas a repeating call
        // does, because its next run is still to come.
        Assert.Equal([(false, false)], once.Seen);
        Assert.Equal([(true, true)], repeating.Seen);
    }

    /// <summary>
    /// Adds no members, so a lookup by name has to climb to Caller. Reflection on a derived type
    /// does not return private methods of its base, which makes Hidden the hard case.
    /// </summary>
    private sealed class DerivedCaller : Caller
    {
    }

    private static Caller Make(string name = "caller") => new SceneObject(name).AddComponent<Caller>();

    // frames of 0.25 s keep due times exact in float
    private void Quarter(int frames = 1) => Tick(frames, 0.25f);

    [Fact]
    public void Invoke_RunsOnceAfterDelay_PrivateAndBaseMethodsToo()
    {
        var c = new SceneObject("c").AddComponent<DerivedCaller>();
        c.Invoke(nameof(Caller.Ping), 0.5f);
        c.Invoke("Hidden", 0.25f);
        Quarter();
        Assert.Equal(["Hidden"], c.Calls);
        // Runs on to 1 s, well past the due time of 0.5 s, to show that Ping does not repeat.
        Quarter(3);
        Assert.Equal(["Hidden", "Ping@2"], c.Calls);
    }

    [Fact]
    public void DueCalls_RunInDueOrder_TiesInSchedulingOrder()
    {
        var c = Make();
        c.Invoke(nameof(Caller.Pong), 0.5f);
        c.Invoke(nameof(Caller.Ping), 0.25f);
        c.Invoke(nameof(Caller.Ping), 0.5f);
        // Frames of 0.3 s put the clock at 0.3 and 0.6, between the due times. The first frame
        // runs only the call due at 0.25; the second runs both calls due at 0.5, Pong first
        // because it was scheduled first.
        Tick(1, 0.3f);
        Tick(1, 0.3f);
        Assert.Equal(["Ping@1", "Pong@2", "Ping@2"], c.Calls);
    }

    [Fact]
    public void InvokeRepeating_KeepsItsCadence_UntilCancelled()
    {
        var c = Make();
        c.InvokeRepeating(nameof(Caller.Ping), 0.25f, 0.5f);
        // Six frames reach 1.5 s, and the calls fall due at 0.25, 0.75 and 1.25 s, which are
        // frames 1, 3 and 5.
        Quarter(6);
        Assert.Equal(["Ping@1", "Ping@3", "Ping@5"], c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        c.CancelInvoke(nameof(Caller.Ping));
        // Without the cancel, these frames would add calls at 1.75 and 2.25 s.
        Quarter(4);
        Assert.Equal(3, c.Calls.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_WithRateZero_RunsOnce_AndWarns()
    {
        var c = Make();
        using var log = Log.Capture();
        // A delay of zero waits for the next frame and does not call at once, hence Ping@1. A rate
        // of zero gives no later due time, so the call runs once and a warning tells the caller.
        c.InvokeRepeating(nameof(Caller.Ping), 0f, 0f);
        Quarter(4);
        Assert.Equal(["Ping@1"], c.Calls);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void CancelInvoke_ByName_LeavesOthers_WhileCancelAll_DropsEverything()
    {
        var a = Make("a");
        var b = Make("b");
        foreach (var c in new[] { a, b })
        {
            c.Invoke(nameof(Caller.Ping), 0.25f);
            c.Invoke(nameof(Caller.Pong), 0.25f);
        }
        // Both behaviours hold the same two calls, so the checks below also show that a cancel
        // reaches only the behaviour it is called on.
        a.CancelInvoke(nameof(Caller.Ping));
        b.CancelInvoke();
        Assert.True(a.IsInvoking());
        Assert.False(a.IsInvoking(nameof(Caller.Ping)));
        Assert.True(a.IsInvoking(nameof(Caller.Pong)));
        Assert.False(b.IsInvoking());
        Quarter();
        Assert.Equal(["Pong@1"], a.Calls);
        Assert.Empty(b.Calls);
        Assert.False(a.IsInvoking());
    }

    [Fact]
    public void RepeatingCall_CancelledFromInsideAnotherCall_StopsAtOnce()
    {
        var c = Make();
        c.InvokeRepeating(nameof(Caller.Ping), 0.25f, 0.25f);
        c.Invoke(nameof(Caller.StopPinging), 0.5f);
        Quarter(4);
        // both are due at 0.5 s; the cancel was scheduled before the repeat was re-armed at 0.25 s, so it runs first
        Assert.Equal(["Ping@1", "Stop"], c.Calls);
    }

    [Fact]
    public void Calls_FreezeAtTimeScaleZero()
    {
        var c = Make();
        c.Invoke(nameof(Caller.Ping), 0.25f);
        Time.TimeScale = 0f;
        // With a time scale of zero the game clock stands still, so four frames bring the call no
        // nearer. It is held, not lost, and the first normal frame reaches its 0.25 s.
        Quarter(4);
        Assert.Empty(c.Calls);
        Time.TimeScale = 1f;
        Quarter();
        Assert.Single(c.Calls);
    }

    [Fact]
    public void Calls_RunWhileDisabled_AndEndWhenDestroyed()
    {
        var disabled = Make("disabled");
        var destroyed = Make("destroyed");
        disabled.Enabled = false;
        disabled.InvokeRepeating(nameof(Caller.Ping), 0.25f, 0.25f);
        destroyed.InvokeRepeating(nameof(Caller.Ping), 0.25f, 0.25f);
        Quarter();
        SceneObject.Destroy(destroyed.SceneObject);
        // Both ping in frame 1 and again in frame 2, at whose end the destroy lands, so only the
        // disabled one pings in frame 3. That gives 3 calls against 2.
        Quarter(2);
        // destruction lands at the end of the frame, after that frame's due calls
        Assert.Equal(3, disabled.Calls.Count);
        Assert.Equal(2, destroyed.Calls.Count);
        Assert.False(destroyed.IsInvoking());
        // The one call left is the repeat of the disabled behaviour; the destroyed one must leave
        // nothing behind in the scheduler.
        Assert.Equal(1, Engine.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Invoke_UnknownMethod_LogsErrorWithNameAndObject_AndSchedulesNothing()
    {
        var c = Make("gem");
        using var log = Log.Capture();
        c.Invoke("NoSuchMethod", 0f);
        // No tick has run, so the name is looked up when Invoke is called and not when the call
        // falls due.
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("NoSuchMethod", error.Message);
        Assert.Equal("gem", error.Context);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Throwing_Call_IsLogged_AndLaterCallsStillRun()
    {
        var c = new SceneObject("t").AddComponent<Thrower>();
        using var log = Log.Capture();
        // Both calls are due in the same frame and Boom comes first, so its exception must not
        // break off the run through the due calls.
        c.Invoke(nameof(Thrower.Boom), 0f);
        c.Invoke(nameof(Thrower.Fine), 0f);
        Quarter();
        Assert.Single(log.Messages(LogLevel.Error));
        Assert.True(c.Ran);
    }

    private sealed class Thrower : Behaviour
    {
        public bool Ran;
        public void Boom() => throw new InvalidOperationException("boom");
        public void Fine() => Ran = true;
    }
}
