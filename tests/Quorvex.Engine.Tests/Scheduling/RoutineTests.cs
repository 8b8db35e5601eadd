/*
 * Checks the routines that a Behaviour runs from an IEnumerator: the phase of the frame in which
 * each wait resumes, how routines nest, and what stops them. Host notes the last phase callback it
 * received, and Yielding logs that phase and the frame at every resume, so one list shows both
 * order and timing. The first step of a routine runs inside StartRoutine, so it is logged as frame
 * 0. Tests then tick the engine and compare the list.
 */
namespace Quorvex.Engine.Tests.Scheduling;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// Holds the last callback that ran on this host. A routine that resumes after FixedUpdate
        /// but before Update therefore reads "fixed".
        /// </summary>
        public string? Phase;

        protected internal override void FixedUpdate() => Phase = "fixed";
        protected internal override void Update() => Phase = "update";
        protected internal override void LateUpdate() => Phase = "late";

        public void Mark(string what) => Log.Add($"{what}@{Time.FrameCount}");
    }

    private static Host Make(string name = "host") => new SceneObject(name).AddComponent<Host>();

    /// <summary>
    /// Calls the delegate anew for each round, so a timed wait counts from the latest resume. It
    /// logs one "begin" and then one "resume" for each round.
    /// </summary>
    private static IEnumerator Yielding(Host h, Func<object?> wait, int times = 1)
    {
        h.Mark("begin");
        for (int i = 0; i < times; i++)
        {
            yield return wait();
            h.Mark($"resume:{h.Phase}");
        }
    }

    /// <summary>
    /// Each routine makes two rounds. A wait of 0.5 s takes two frames of 0.25 s, so it resumes at
    /// frames 2 and 4, while a null resumes at 1 and 2. The physics row uses short 0.02 s frames,
    /// in which it resumes once per frame.
    /// </summary>
    public static TheoryData<string, float, string[]> Waits => new()
    {
        // name, frame time, what the host logs over four frames
        { "null", 0.25f, ["begin@0", "resume:update@1", "resume:update@2"] },
        { "seconds", 0.25f, ["begin@0", "resume:update@2", "resume:update@4"] },
        { "real", 0.25f, ["begin@0", "resume:update@2", "resume:update@4"] },
        { "physics", 0.02f, ["begin@0", "resume:fixed@1", "resume:fixed@2"] },
        { "end", 0.25f, ["begin@0", "resume:late@1", "resume:late@2"] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Routine_FirstStepRunsAtOnce_ThenResumesInItsPhase(string kind, float frameTime, string[] expected)
    {
        var h = Make();
        Func<object?> wait = kind switch
        {
            "null" => () => null,
            "seconds" => () => Wait.Seconds(0.5f),
            "real" => () => Wait.RealSeconds(0.5f),
            "physics" => () => Wait.PhysicsStep,
            _ => () => Wait.EndOfFrame,
        };
        h.StartRoutine(Yielding(h, wait, 2));
        // Checked before any tick, which proves that the first step does not wait for a frame.
        Assert.Equal(["begin@0"], h.Log);
        Tick(4, frameTime);
        Assert.Equal(expected, h.Log);
    }

    [Fact]
    public void TimeScaleZero_HoldsSeconds_ButNotRealSeconds()
    {
        var scaled = Make("scaled");
        var real = Make("real");
        scaled.StartRoutine(Yielding(scaled, () => Wait.Seconds(0.5f)));
        real.StartRoutine(Yielding(real, () => Wait.RealSeconds(0.5f)));
        // Set after both routines have begun to wait, so it has to hold a wait already under way.
        // Real seconds go on counting the frame time: two frames of 0.25 s make up the 0.5 s.
        Time.TimeScale = 0f;
        Tick(4, 0.25f);
        Assert.Equal(["begin@0"], scaled.Log);
        Assert.Equal(["begin@0", "resume:update@2"], real.Log);
    }

    [Fact]
    public void UntilAndWhile_ResumeWhenTheConditionTurns()
    {
        var h = Make();
        bool open = false;
        h.StartRoutine(Yielding(h, () => Wait.Until(() => open)));
        h.StartRoutine(Yielding(h, () => Wait.While(() => !open)));
        // The lambdas share the captured flag and are asked again as frames pass. Three frames
        // with no resume show that both waits hold, and the flag set before frame 4 releases both
        // there.
        Tick(3);
        Assert.Equal(["begin@0", "begin@0"], h.Log);
        open = true;
        Tick();
        Assert.Equal(["begin@0", "begin@0", "resume:update@4", "resume:update@4"], h.Log);
    }

    [Fact]
    public void Yielding_ARoutineOrANestedEnumerator_WaitsForItsEnd()
    {
        var h = Make();
        var inner = h.StartRoutine(Yielding(h, () => null, 2));
        // The inner routine ends in frame 2, and the outer one goes on in that same frame without
        // losing one. The nested enumerator also takes its first step at once, giving begin@2, and
        // its end in frame 3 resumes the outer one there.
        h.StartRoutine(Outer(h, inner));
        Tick(4);
        Assert.Equal(["begin@0", "outer@0", "resume:update@1", "resume:update@2", "after-routine@2", "begin@2", "resume:update@3", "after-nested@3"], h.Log);

        static IEnumerator Outer(Host h, Routine inner)
        {
            h.Mark("outer");
            yield return inner;
            h.Mark("after-routine");
            yield return Yielding(h, () => null);
            h.Mark("after-nested");
        }
    }

    [Fact]
    public void StoppingAParent_EndsItsNestedChild()
    {
        var h = Make();
        var outer = h.StartRoutine(Outer(h));
        Tick();
        // The child was yielded as a bare enumerator and has no Routine handle of its own, so
        // stopping the parent is what must end it. Four of its five rounds are still open here.
        h.StopRoutine(outer);
        Tick(3);
        Assert.Equal(["begin@0", "resume:update@1"], h.Log);

        static IEnumerator Outer(Host h)
        {
            yield return Yielding(h, () => null, 5);
        }
    }

    [Fact]
    public void StopRoutine_AndStopAll_EndAtOnce()
    {
        var h = Make();
        var one = h.StartRoutine(Yielding(h, () => null, 10));
        h.StartRoutine(Yielding(h, () => null, 10));
        Tick();
        // The stopped routine has logged one resume and logs no more; the other gets its second in
        // frame 2 before StopAllRoutines ends it.
        h.StopRoutine(one);
        Assert.False(one.IsRunning);
        Tick();
        h.StopAllRoutines();
        Tick(3);
        Assert.Equal(["begin@0", "begin@0", "resume:update@1", "resume:update@1", "resume:update@2"], h.Log);
        Assert.Equal(0, Engine.Scheduler.RoutineCount);
    }

    [Fact]
    public void Routine_ThatStopsItselfAndStartsAnother_IsSafe()
    {
        var h = Make();
        // Declared before it is assigned because the local function captures it. The first step
        // runs while StartRoutine has not yet returned, so self is still null there and may be
        // used only after the first yield.
        Routine? self = null;
        self = h.StartRoutine(StopsItself());
        Tick(3);
        // the rest of the step that stopped it runs to its next yield, as any method runs to its end
        Assert.Equal(["first@0", "begin@1", "rest-of-step@1", "resume:update@2"], h.Log);
        Assert.False(self.IsRunning);

        IEnumerator StopsItself()
        {
            h.Mark("first");
            yield return null;
            // The new routine takes its first step right here, in frame 1, while the scheduler is
            // still resuming this one. The list of routines thus grows and shrinks during the walk
            // over it.
            h.StartRoutine(Yielding(h, () => null));
            h.StopRoutine(self);
            h.Mark("rest-of-step");
            yield return null;
            h.Mark("never again");
        }
    }

    [Fact]
    public void Routines_EndOnDeactivationAndDestruction_ButNotWhenDisabled()
    {
        var disabled = Make("disabled");
        var deactivated = Make("deactivated");
        var destroyed = Make("destroyed");
        var routines = new[] { disabled, deactivated, destroyed }.Select(h => h.StartRoutine(Yielding(h, () => null, 10))).ToArray();
        disabled.Enabled = false;
        deactivated.SceneObject.SetActive(false);
        SceneObject.Destroy(destroyed.SceneObject);
        // Each log starts with its "begin". Three frames add three resumes to the disabled host,
        // none to the deactivated one and one to the destroyed one, which gives 4, 1 and 2
        // entries.
        Tick(3);
        Assert.Equal([true, false, false], routines.Select(r => r.IsRunning));
        Assert.Equal(4, disabled.Log.Count);
        Assert.Single(deactivated.Log);
        // destruction lands at the end of the frame, after that frame's update
        Assert.Equal(2, destroyed.Log.Count);
        // Deactivation ends a routine for good, so making the object active again does not resume
        // it.
        deactivated.SceneObject.SetActive(true);
        Tick();
        Assert.Single(deactivated.Log);
    }

    [Fact]
    public void Routines_OfADisabledBehaviour_EndWhenItsObjectIsDeactivated()
    {
        var h = Make();
        var r = h.StartRoutine(Yielding(h, () => null, 10));
        h.Enabled = false;
        Tick();
        // The behaviour is already disabled at this point, so the end of its routine must not
        // depend on it being enabled when the object is deactivated.
        h.SceneObject.SetActive(false);
        Tick(2);
        Assert.False(r.IsRunning);
        Assert.Equal(2, h.Log.Count);
    }

    [Fact]
    public void StartRoutine_OnInactiveObject_LogsAndReturnsAnEndedRoutine()
    {
        var h = Make("sleeper");
        h.SceneObject.SetActive(false);
        using var log = Log.Capture();
        // The caller gets a Routine that has ended, not null, so it can read IsRunning as usual.
        // The empty log shows that not even the first step ran.
        var r = h.StartRoutine(Yielding(h, () => null));
        Assert.False(r.IsRunning);
        Assert.Empty(h.Log);
        Assert.Equal("sleeper", Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Context);
    }

    [Fact]
    public void ThrowInARoutine_IsLoggedWithTheObject_AndEndsOnlyThatRoutine()
    {
        var h = Make("crate");
        using var log = Log.Capture();
        var bad = h.StartRoutine(Throws());
        // Started after the bad one and given three rounds, so it is still running after two
        // frames unless the exception took it down as well.
        var good = h.StartRoutine(Yielding(h, () => null, 3));
        Tick(2);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.Equal("crate", Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Context);

        static IEnumerator Throws()
        {
            // Yields first so that the throw happens when the scheduler resumes the routine and
            // not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("bad");
        }
    }
}
