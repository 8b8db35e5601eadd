/*
 * Drives scene loads, resets and quits from places where the engine is already busy: OnDestroy,
 * Awake, a routine and a frame that throws. Probe components write their callbacks to a static
 * journal and run the hooks the tests hand them, so a test can ask for a load at an exact moment
 * and then read the order of events. Names such as ghost and orphan mark objects that must leave
 * no trace there.
 */
using Quorvex.Engine.Tests.Objects;

namespace Quorvex.Engine.Tests.Scenes;

/// <summary>Loads, resets and shutdowns reached from inside callbacks.</summary>
[Collection(EngineCollection.Name)]
public sealed class SceneEdgeTests : EngineTest
{
    /// <summary>
    /// The journal is static and outlives each test's instance, so old entries would upset the
    /// exact comparisons.
    /// </summary>
    public SceneEdgeTests() => Probe.Journal.Clear();

    private sealed class ThrowingPresentation : IPresentation
    {
        public bool CloseRequested => false;

        public void Draw() => throw new InvalidOperationException("window lost");
    }

    [Fact]
    public void ObjectsCreatedInOnDestroy_WhileTheirSceneUnloads_NeverRun_UnlessKept()
    {
        SceneLoader.LoadScene("one", _ =>
        {
            // The orphan is born into a scene that is being torn down, so it goes with that scene
            // before any of its callbacks run.
            new SceneObject("a").AddComponent<Probe>().OnDestroyed = _ => new SceneObject("orphan").AddComponent<Probe>();
            new SceneObject("b").AddComponent<Probe>().OnDestroyed = _ =>
            {
                var saved = new SceneObject("saved");
                saved.AddComponent<Probe>();
                SceneObject.KeepAcrossLoads(saved);
            };
        });
        Tick();
        SceneLoader.LoadScene("two", _ => { });
        Tick(2);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("orphan.", StringComparison.Ordinal));
        Assert.Empty(Engine.Scenes.ActiveScene.Roots);
        Assert.Contains("saved.Update", Probe.Journal);
        // The one updating component is the saved probe; the orphan and the unloaded probes have
        // left the loop.
        Assert.Equal(1, Engine.Loop.UpdatingCount);
    }

    [Fact]
    public void LoadAskedForInOnDestroy_DuringResetAll_IsDropped()
    {
        var loader = new SceneObject("loader").AddComponent<Probe>();
        loader.OnDestroyed = _ => SceneLoader.LoadScene("ghost", _ => new SceneObject("ghost").AddComponent<Probe>());
        // Keeping the loader shows that ResetAll reaches kept objects too, as its OnDestroy is
        // what asks for the load.
        SceneObject.KeepAcrossLoads(loader.SceneObject);
        SceneLoader.ResetAll();
        Tick(2);
        Assert.Equal("Untitled", SceneLoader.ActiveScene.Name);
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("ghost.", StringComparison.Ordinal));
        Assert.Equal(0, Engine.Loop.UpdatingCount);
    }

    [Fact]
    public void LoadAskedForInAwake_AfterACatalogSwitch_FollowsTheSwitch()
    {
        var catalog = new SceneCatalog()
            .Add("A", _ => new SceneObject("a").AddComponent<Probe>().OnAwake = _ => SceneLoader.LoadScene("B"))
            .Add("B", _ => new SceneObject("b").AddComponent<Probe>());
        // The switch loads the first entry, A, at once. The hook is set after AddComponent and
        // still catches Awake, because Awake waits until the builder has returned.
        SceneLoader.SwitchCatalog(catalog);
        Assert.Equal("B", SceneLoader.ActiveScene.Name);
        // The load asked for in Awake does not cut A short: a finishes Awake and is enabled, and
        // only then is torn down to make way for b.
        Assert.Equal(
            ["a.Awake", "a.Awake end", "a.OnEnable", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.Awake end", "b.OnEnable"],
            Probe.Journal);
    }

    [Fact]
    public void LoadAskedForInOnDestroy_AtShutdown_BuildsNothing()
    {
        new SceneObject("loader").AddComponent<Probe>().OnDestroyed =
            _ => SceneLoader.LoadScene("ghost", _ => new SceneObject("ghost").AddComponent<Probe>());
        Tick();
        Engine.Quit();
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("ghost.", StringComparison.Ordinal));
    }

    private sealed class Quitter : Behaviour
    {
        /// <summary>
        /// Static, so that it can be read after the component has been destroyed; the test resets
        /// it first.
        /// </summary>
        public static bool QuitCalled;

        protected internal override void Start() => StartRoutine(QuitSoon());

        protected internal override void OnApplicationQuit() => QuitCalled = true;

        private System.Collections.IEnumerator QuitSoon()
        {
            // Waiting one frame puts the Quit call in the middle of a later frame, while routines
            // are being run.
            yield return null;
            EngineHost.Current.Quit();
            yield return null;
        }
    }

    [Fact]
    public void QuitFromInsideARoutine_StopsTheEngineOnceTheFrameEnds()
    {
        Quitter.QuitCalled = false;
        new SceneObject("quitter").AddComponent<Quitter>();
        var late = new SceneObject("late").AddComponent<Probe>();
        // The engine is held in a local because it is still read after the host has stopped
        // running.
        var engine = Engine;
        Tick(3);
        Assert.False(EngineHost.IsRunning);
        Assert.True(Quitter.QuitCalled);
        Assert.True(engine.QuitRequested);
        Assert.True(late.IsDestroyed);
    }

    [Fact]
    public void AFrameThatThrows_StillEnds_SoLaterLoadsApplyAtOnce()
    {
        Engine.Presentation = new ThrowingPresentation();
        Assert.Throws<InvalidOperationException>(() => Tick());
        Engine.Presentation = null;
        // Outside a frame a load applies at once, while inside one it waits for the end. If the
        // failed frame still counted as running, the active scene would not yet be "after".
        SceneLoader.LoadScene("after", _ => new SceneObject("built"));
        Assert.Equal("after", SceneLoader.ActiveScene.Name);
    }
}
