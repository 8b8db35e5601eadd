/*
 * Checks that the walks over the per-frame behaviour lists survive what callbacks do in the middle
 * of them. A test adds behaviours in a chosen order, runs frames with Tick, then compares call
 * counts with the captured log. Faulty throws from a named call after running a hook, so the
 * thrower can already be disabled, destroyed or past a nested frame when its error is logged.
 * Counter and RunsOnce serve the pool test, where one Update adds a hundred behaviours and parks
 * the last at once.
 */
namespace Quorvex.Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class FrameWalkTests : EngineTest
{
    /// <summary>Records its per-frame calls; the call named in <see cref="ThrowIn"/> runs a hook, then throws.</summary>
    private sealed class Faulty : Behaviour
    {
        public readonly List<string> Calls = [];
        public string? ThrowIn;
        public Action<Faulty>? BeforeThrow;

        protected internal override void FixedUpdate() => Hit("FixedUpdate");
        protected internal override void Update() => Hit("Update");
        protected internal override void LateUpdate() => Hit("LateUpdate");
        protected internal override void OnGui() => Hit("OnGui");

        private void Hit(string what)
        {
            // Recorded before the throw, so a call that fails still counts.
            Calls.Add(what);
            if (what != ThrowIn)
                return;
            BeforeThrow?.Invoke(this);
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Keyed by text because InlineData takes only constants: the delegate has to be looked up by
    /// name.
    /// </summary>
    private static readonly Dictionary<string, Action<Faulty>> Leaving = new()
    {
        ["disable"] = b => b.Enabled = false,
        ["deactivate"] = b => b.SceneObject.SetActive(false),
        ["destroy now"] = b => SceneObject.DestroyImmediate(b.SceneObject),
    };

    [Theory]
    [InlineData("Update", "disable")]
    [InlineData("Update", "deactivate")]
    [InlineData("Update", "destroy now")]
    [InlineData("FixedUpdate", "disable")]
    [InlineData("LateUpdate", "destroy now")]
    [InlineData("OnGui", "deactivate")]
    public void Throw_AfterLeavingTheWalk_IsLoggedWithTheThrowersName(string call, string leave)
    {
        using var log = Log.Capture();
        var thrower = new SceneObject("thrower").AddComponent<Faulty>(b => b.ThrowIn = call);
        thrower.BeforeThrow = Leaving[leave];
        var after = new SceneObject("after").AddComponent<Faulty>();

        // A frame exactly one fixed step long, so FixedUpdate runs once beside the other calls and
        // one tick serves all the cases.
        Tick(deltaTime: Time.FixedDeltaTime);

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("thrower", error.Context);
        Assert.Contains($"in {call}:", error.Message, StringComparison.Ordinal);
        Assert.Single(thrower.Calls, call);
        // The behaviour behind the thrower still gets its turn, and just one: the walk neither
        // stops nor repeats.
        Assert.Single(after.Calls, call);
    }

    [Fact]
    public void Throw_AfterAFrameRunInsideUpdate_NamesTheThrower_AndTheOuterWalkGoesOn()
    {
        var thrower = new SceneObject("thrower").AddComponent<Faulty>();
        var after = new SceneObject("after").AddComponent<Faulty>();
        Tick();
        bool nested = false;
        thrower.ThrowIn = "Update";
        thrower.BeforeThrow = _ =>
        {
            // The inner frame reaches this hook again through the thrower's Update; without the
            // flag it would step frames without end.
            if (nested)
                return;
            nested = true;
            Engine.Step();
        };
        after.Calls.Clear();
        thrower.Calls.Clear();
        using var log = Log.Capture();

        Tick();

        // once in the frame run inside the walk, once in the rest of the outer walk
        Assert.Equal(2, thrower.Calls.Count(c => c == "Update"));
        Assert.Equal(2, after.Calls.Count(c => c == "Update"));
        Assert.Equal(["thrower", "thrower"], log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Context));
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    private sealed class RunsOnce : Behaviour
    {
        public Action? Next;

        protected internal override void Update()
        {
            // Cleared before it is invoked, so the action runs in one frame only.
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    // an object pool filled from Update: enough new objects to outgrow the list, the last one parked at once
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy now")]
    public void Parking_ABehaviourAddedAfterTheListGrew_DuringTheWalk_KeepsTheListWhole(string park)
    {
        using var log = Log.Capture();
        var watcher = new SceneObject("watcher").AddComponent<Counter>();
        var pool = new List<Counter>();
        new SceneObject("spawner").AddComponent<RunsOnce>().Next = () =>
        {
            for (int i = 0; i < 100; i++)
                pool.Add(new SceneObject($"pooled {i}").AddComponent<Counter>());
            var last = pool[^1];
            switch (park)
            {
                case "disable": last.Enabled = false; break;
                case "deactivate": last.SceneObject.SetActive(false); break;
                default: SceneObject.DestroyImmediate(last.SceneObject); break;
            }
        };

        Tick(3);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(3, watcher.Updates);
        // The pool is filled during the first of the three frames and new behaviours wait for the
        // next one, which leaves them two updates.
        Assert.All(pool.SkipLast(1), c => Assert.Equal(2, c.Updates));
        Assert.Equal(0, pool[^1].Updates);
        // 99 pooled counters, the watcher and the spawner; the parked one is out of the list.
        Assert.Equal(101, Engine.Loop.UpdatingCount);

        // taken back out of the pool, it updates like the rest
        pool[^1].Enabled = true;
        // Both switches are thrown whatever the parking was, so the one that was not used changes
        // nothing. A destroyed object gets no updates back from either.
        pool[^1].SceneObject.SetActive(true);
        Tick(2);
        Assert.Equal(park == "destroy now" ? 0 : 2, pool[^1].Updates);
    }
}
