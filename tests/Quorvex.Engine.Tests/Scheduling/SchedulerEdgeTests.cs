/*
 * Checks the scheduler where its work meets object lifetime or the limits of the clock: calls and
 * routines started inside OnDestroy, a routine started in a scene builder before Awake, and a
 * repeat rate too small for the clock to resolve. Probe journals its pings and ticks in a static
 * list that the constructor clears.
 */
using Quorvex.Engine.Tests.Objects;

namespace Quorvex.Engine.Tests.Scheduling;

[Collection(EngineCollection.Name)]
public sealed class SchedulerEdgeTests : EngineTest
{
    public SchedulerEdgeTests() => Probe.Journal.Clear();

    [Fact]
    public void CallsAndRoutines_ScheduledInOnDestroy_EndWithTheBehaviour()
    {
        var alone = new SceneObject("alone").AddComponent<Probe>();
        var whole = new SceneObject("whole").AddComponent<Probe>();
        foreach (var p in new[] { alone, whole })
        {
            p.OnDestroyed = x =>
            {
                x.Invoke(nameof(Probe.Ping), 0f);
                x.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
                x.StartRoutine(x.Ticks());
            };
        }
        Tick();
        // Destroys only the component here and the entire object on the next line, as both paths
        // reach OnDestroy.
        SceneObject.Destroy(alone);
        SceneObject.Destroy(whole.SceneObject);
        Tick(30);
        Assert.DoesNotContain(Probe.Journal, e => e.EndsWith(".Ping", StringComparison.Ordinal));
        // One tick is allowed because StartRoutine runs the first step at once, before the routine
        // can be ended.
        Assert.True(Probe.Journal.Count(e => e == "alone.tick") <= 1);
        Assert.Equal(0, Engine.Scheduler.RoutineCount);
        Assert.Equal(0, Engine.Scheduler.PendingCallCount);
    }

    [Fact]
    public void RoutineStartedByABuilder_BeforeAwake_EndsWhenTheBuilderDeactivatesItsObject()
    {
        SceneLoader.LoadScene("x", _ =>
        {
            var o = new SceneObject("o");
            var p = o.AddComponent<Probe>();
            p.StartRoutine(p.Ticks());
            o.SetActive(false);
        });
        Tick(3);
        Assert.Single(Probe.Journal, "o.tick");
        Assert.Equal(0, Engine.Scheduler.RoutineCount);
    }

    [Fact]
    public async Task RepeatingCall_WithARateBelowTheClockResolution_DoesNotHangTheFrame()
    {
        var p = new SceneObject("a").AddComponent<Probe>();
        Tick(60);
        // After 60 frames, adding 1e-9 s to the clock may not change a float at all. A due time
        // that never moves on would keep the frame busy for ever.
        p.InvokeRepeating(nameof(Probe.Ping), 0f, 1e-9f);
        // Runs on another thread so that a hang fails the test after ten seconds and does not
        // block the run.
        var frames = Task.Run(() => Tick(3));
        Assert.Same(frames, await Task.WhenAny(frames, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.InRange(Probe.Journal.Count(e => e == "a.Ping"), 3, 10);
    }
}
