/*
 * Pins down the order of life-cycle calls and the moment at which enabling, disabling and
 * destroying take effect. Recorder lists its calls as they come and can run a hook from Update, so
 * a test can change other objects in the middle of a frame; the smaller behaviours count updates,
 * throw, spawn or log their destruction. Objects are updated in the order they were added, so the
 * order of creation in a test often matters. Many lists leave out FixedUpdate, because a default
 * frame of 1/60 s may or may not contain a fixed step.
 */
namespace Quorvex.Engine.Tests.Objects;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : EngineTest
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = [];
        public Action<Recorder>? OnUpdate;

        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update()
        {
            // Recorded before the hook, so the list is right even when the hook changes this
            // object.
            Calls.Add("Update");
            OnUpdate?.Invoke(this);
        }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void FirstFrame_RunsAwakeEnableStartThenUpdates_InOrder()
    {
        var r = new SceneObject("a").AddComponent<Recorder>();
        // Both run inside AddComponent; Start waits for the first frame.
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        // 0.02 s is long enough for one fixed step, so FixedUpdate appears exactly once.
        Tick(1, 0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void AddComponent_WithSetUp_SetsValuesBeforeAwake()
    {
        string? seen = null;
        var o = new SceneObject("a");
        // Notes the calls made so far, then leaves its own mark, which must come ahead of Awake in
        // the list.
        o.AddComponent<Recorder>(r => { seen = string.Join(",", r.Calls); r.Calls.Add("set"); });
        Assert.Equal("", seen);
        Assert.Equal(["set", "Awake", "OnEnable"], o.GetComponent<Recorder>()!.Calls);
    }

    [Fact]
    public void Deactivating_Parent_DisablesSubtree_AndReactivatingEnablesIt()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        Tick();
        r.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch is untouched; only the state it inherits has changed.
        Assert.True(child.ActiveSelf);
        Tick();
        parent.SetActive(true);
        Tick();
        // The frame spent inactive adds nothing, and coming back repeats neither Awake nor Start.
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate"], r.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Destroy_DuringUpdate_TakesEffectAtEndOfFrame()
    {
        var victim = new SceneObject("victim").AddComponent<Recorder>();
        var killer = new SceneObject("killer").AddComponent<Recorder>();
        killer.OnUpdate = _ => SceneObject.Destroy(victim.SceneObject);
        Tick();
        Assert.True(victim.SceneObject.IsDestroyed);
        // Skip(3) passes over Awake, OnEnable and Start. LateUpdate is still there: the object
        // lives out the frame in which its destruction was asked for.
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], victim.Calls.Skip(3).Where(c => c != "FixedUpdate"));
        Tick();
        Assert.DoesNotContain("Update", victim.Calls.Skip(8));
    }

    private sealed class DestroyLog : Behaviour
    {
        public List<string>? Log;
        protected internal override void OnDestroy() => Log?.Add(Name);
    }

    [Fact]
    public void DelayedDestroys_FallDueInGameTime_InTheOrderAsked()
    {
        var order = new List<string>();
        // Deliberately not in alphabetical order, so sorting by name could not pass for the order
        // asked.
        var names = new[] { "c", "a", "d", "b" };
        foreach (var name in names)
            SceneObject.Destroy(new SceneObject(name).AddComponent<DestroyLog>(d => d.Log = order).SceneObject, 0.5f);
        var later = new SceneObject("later").AddComponent<DestroyLog>(d => d.Log = order);
        SceneObject.Destroy(later.SceneObject, 2f);

        // 0.5 s is 30 frames: after 29 nothing is due, and two more bring all four.
        Tick(29);
        Assert.Empty(order);
        Tick(2);
        Assert.Equal(names, order);
        // 91 frames are about 1.5 s, short of the 2 s of the last one; the 40 after them pass it.
        Tick(60);
        Assert.Equal(names, order);
        Tick(40);
        Assert.Equal([.. names, "later"], order);
    }

    // 200 new behaviours grow the update list while it is being walked
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Disabling_AnotherBehaviour_DuringUpdate_SkipsIt_FromThatMoment(int spawnedFirst)
    {
        // Added first, so its hook runs before the walk reaches the second one.
        var first = new SceneObject("first").AddComponent<Recorder>();
        var second = new SceneObject("second").AddComponent<Counter>();
        var spawned = new List<Counter>();
        first.OnUpdate = _ =>
        {
            // Spawns in the first frame only; with a count of 0 the loop has nothing to do. The
            // spawning comes before the disabling, so the second behaviour is taken out of a list
            // that has just grown.
            if (spawned.Count == 0)
            {
                for (int i = 0; i < spawnedFirst; i++)
                    spawned.Add(new SceneObject($"spawned {i}").AddComponent<Counter>());
            }
            second.Enabled = false;
        };
        Tick();
        Assert.Equal(0, second.Updates);
        Assert.False(second.IsActiveAndEnabled);
        // Behaviours made during the walk get no Update in that frame, then one in each of the
        // next two.
        Assert.All(spawned, c => Assert.Equal(0, c.Updates));
        Tick(2);
        Assert.Equal(0, second.Updates);
        Assert.All(spawned, c => Assert.Equal(2, c.Updates));
    }

    private sealed class FixedSpawner : Behaviour
    {
        public Recorder? Spawned;
        /// <summary>
        /// Creates the recorder in the first fixed step only and keeps it for later ones.
        /// </summary>
        protected internal override void FixedUpdate() => Spawned ??= new SceneObject("late").AddComponent<Recorder>();
    }

    [Fact]
    public void Behaviour_EnabledAfterTheStartPhase_GetsNoUpdateBeforeItsStart()
    {
        var spawner = new SceneObject("spawner").AddComponent<FixedSpawner>();
        // FixedUpdate comes after the frame's Start phase, so the new behaviour has missed Start
        // and must sit out Update as well.
        Tick(deltaTime: Time.FixedDeltaTime);
        var late = Assert.IsType<Recorder>(spawner.Spawned);
        Assert.DoesNotContain("Update", late.Calls);
        Tick(deltaTime: Time.FixedDeltaTime);
        // Distinct keeps the first appearance of each call, so this compares the order and not the
        // counts.
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], late.Calls.Distinct());
    }

    [Fact]
    public void Behaviour_MovedOutOfATreeWhoseDestroyWasPending_StartsTheNextFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var mover = new SceneObject("mover").AddComponent<Recorder>();
        Tick();
        // Added after the first frame, so its Start is still owed when the parent is marked for
        // destruction.
        var late = child.AddComponent<Recorder>();
        mover.OnUpdate = _ => child.Transform.SetParent(null);
        // Outside a frame this only marks the parent; the mover can still take the child out
        // during the next Update.
        SceneObject.Destroy(parent);

        Tick();
        Assert.True(parent.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Tick();
        // A single Update over two frames: while the destroy was pending the behaviour was not
        // started, and the frame after its rescue starts it.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], late.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Throwing_Update_IsLogged_AndOthersStillRun()
    {
        using var log = Log.Capture();
        new SceneObject("bad").AddComponent<Thrower>();
        // Added behind the throwing one, so it is reached only if the walk goes on after the
        // exception.
        var good = new SceneObject("good").AddComponent<Counter>();
        Tick(2);
        Assert.Equal(2, good.Updates);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Context == "bad" && e.Message.Contains("boom"));
    }

    [Fact]
    public void Behaviour_WithoutOverrides_IsNotInTheUpdateList()
    {
        new SceneObject("plain").AddComponent<Plain>();
        new SceneObject("counter").AddComponent<Counter>();
        Tick();
        // Only the counter overrides a per-frame call, so the plain behaviour costs no place in
        // the walk.
        Assert.Equal(1, Engine.Loop.UpdatingCount);
    }

    private sealed class Plain : Behaviour
    {
    }
}
