/*
 * Sets hooks on Probe components that create, move, reactivate or destroy objects while the engine
 * is still busy with another life-cycle step. The outcome is read from Probe.Journal, a list of
 * "name.Call" entries in the order they happened, or from the objects' own state afterwards.
 */
namespace Quorvex.Engine.Tests.Objects;

/// <summary>Life-cycle order when objects are created, moved or switched from inside another object's callbacks.</summary>
[Collection(EngineCollection.Name)]
public sealed class LifecycleEdgeTests : EngineTest
{
    /// <summary>
    /// The journal is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public LifecycleEdgeTests() => Probe.Journal.Clear();

    /// <summary>
    /// Keeps the last notice it was given, so an outdated one that arrives late would show.
    /// </summary>
    private sealed class ActiveProbe : Component
    {
        public bool Active;

        internal override void OnAttached() => Active = true;

        internal override void OnActiveInHierarchyChanged(bool active) => Active = active;
    }

    [Fact]
    public void InstantiateInsideAwake_DuringSceneBuild_WakesTheCopyInside_AndEnablesAfterAwakeReturns()
    {
        var template = Template.Create<Probe>("t");
        SceneLoader.LoadScene("x", _ =>
        {
            new SceneObject("a").AddComponent<Probe>(p => p.OnAwake = _ => SceneObject.Instantiate(template));
            new SceneObject("b").AddComponent<Probe>();
        });
        // The copy goes from Awake to OnEnable inside a's Awake, while a itself is enabled only
        // once its Awake has returned.
        Assert.Equal(
            ["a.Awake", "t.Awake", "t.Awake end", "t.OnEnable", "a.Awake end", "a.OnEnable", "b.Awake", "b.Awake end", "b.OnEnable"],
            Probe.Journal);
    }

    [Fact]
    public void ChildReparentingItself_InOnDisable_DoesNotLeaveItsSiblingActive()
    {
        var parent = new SceneObject("p");
        // Leaves the parent's children while the parent is going through them; a plain index walk
        // would then step over c2.
        new SceneObject("c1", parent.Transform).AddComponent<Probe>().OnDisabled = p => p.Transform.SetParent(null);
        var sibling = new SceneObject("c2", parent.Transform).AddComponent<Probe>();
        parent.SetActive(false);
        Assert.False(sibling.SceneObject.ActiveInHierarchy);
        Assert.Contains("c2.OnDisable", Probe.Journal);
        parent.SetActive(true);
        Assert.True(sibling.IsActiveAndEnabled);
    }

    [Fact]
    public void ReactivatingInOnDisable_LeavesEveryComponentActive()
    {
        var o = new SceneObject("o");
        bool once = false;
        o.AddComponent<Probe>().OnDisabled = _ =>
        {
            // Only the first OnDisable switches the object back on.
            if (!once)
            {
                once = true;
                o.SetActive(true);
            }
        };
        // Added behind the probe, so it must end with the inner call's true and not with the false
        // of the outer call.
        var engineComponent = o.AddComponent<ActiveProbe>();
        o.SetActive(false);
        Assert.True(o.ActiveInHierarchy);
        Assert.True(engineComponent.Active);
    }

    [Fact]
    public void DestroyedObjects_CannotBeReparented_NorTakeNewChildren()
    {
        using var log = Log.Capture();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform).AddComponent<Probe>();
        child.OnDestroyed = p => p.Transform.SetParent(null);
        SceneObject.DestroyImmediate(parent);
        // The child asks to become a root while it is being destroyed; granting that would leave a
        // dead object in the scene.
        Assert.DoesNotContain(child.SceneObject, Engine.Scenes.ActiveScene.Roots);

        var live = new SceneObject("live");
        live.Transform.SetParent(parent.Transform);
        Assert.Null(live.Transform.Parent);
        Assert.True(live.ActiveInHierarchy);
        Assert.Throws<ArgumentException>(() => new SceneObject("late", parent.Transform));
        // One for each of the two refused SetParent calls; the constructor answers with an
        // exception instead.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void CopyDestroyingItselfInAwake_DuringALoad_NeverStarts()
    {
        static void Build(Scene _) => new SceneObject("dup").AddComponent<Probe>().OnAwake = p => SceneObject.Destroy(p.SceneObject);

        // outside a frame (applied at once) and from inside a frame (applied at its end)
        SceneLoader.LoadScene("one", Build);
        // Destroy only queues the object, so frames have to pass; Start must not slip in before
        // the removal.
        Tick(2);
        new SceneObject("loader").AddComponent<Probe>().OnUpdate = _ => SceneLoader.LoadScene("two", Build);
        Tick(2);
        Assert.DoesNotContain("dup.Start", Probe.Journal);
        Assert.DoesNotContain("dup.Update", Probe.Journal);
        // One for each load, which shows that both builds ran and both copies were removed.
        Assert.Equal(2, Probe.Journal.Count(e => e == "dup.OnDestroy"));
    }
}
