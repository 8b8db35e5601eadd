/*
 * Checks the ordinary behaviour of SceneLoader: loads by name, index or builder, loads over
 * several frames, kept objects and full resets. Recorder writes its callbacks to a static journal,
 * and Music is a singleton that survives loads, so tests can check both the order of events and
 * which objects remain. Called between frames, LoadScene takes effect before it returns; called
 * during a frame, it waits until that frame's end. LoadSceneAsync needs ticks to move forward.
 */
namespace Quorvex.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SceneLoaderTests : EngineTest
{
    private static readonly List<string> Journal = [];

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Awake writes this into the journal, which shows whether the builder's value was there in
        /// time.
        /// </summary>
        public int Value;
        public Action<Recorder>? OnUpdate;

        protected internal override void Awake() => Journal.Add($"{Name}.Awake({Value})");
        protected internal override void Update() => OnUpdate?.Invoke(this);
        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate in {SceneLoader.ActiveScene.Name}");
        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");
        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    /// <summary>The first one survives loads; a copy built by a later load removes itself.</summary>
    private sealed class Music : Behaviour
    {
        public static Music? Instance;

        protected internal override void Awake()
        {
            // A later copy destroys its own object and returns before the lines below, so Instance
            // goes on pointing at the first one.
            if (Instance is not null && Instance != this)
            {
                SceneObject.Destroy(SceneObject);
                return;
            }
            Instance = this;
            SceneObject.KeepAcrossLoads(SceneObject);
        }
    }

    /// <summary>
    /// Both statics outlive a test; a leftover Instance would make the next test's first Music
    /// destroy itself.
    /// </summary>
    public SceneLoaderTests()
    {
        Journal.Clear();
        Music.Instance = null;
    }

    /// <summary>
    /// The order of the entries gives the build index: Menu is 0 and Level is 1.
    /// </summary>
    protected override SceneCatalog Catalog() => new SceneCatalog()
        .Add("Menu", _ =>
        {
            new SceneObject("music").AddComponent<Music>();
            new SceneObject("menu").AddComponent<Recorder>();
        })
        .Add("Level", _ =>
        {
            // The value is set after AddComponent, yet the journal shows Awake(7) and not
            // Awake(0), because Awake is held back until the builder has finished.
            var r = new SceneObject("level").AddComponent<Recorder>();
            r.Value = 7;
        });

    [Fact]
    public void LoadSceneAsync_ProgressRisesOverFrames_ThenActivates_AndKeptObjectSurvives()
    {
        SceneLoader.LoadScene("Menu");
        var music = Music.Instance;
        var operation = SceneLoader.LoadSceneAsync("Level");
        var seen = new List<float>();
        // The limit of 20 frames makes a load that never finishes fail below instead of hanging.
        // Before each tick the old scene must still be active and whole.
        for (int frame = 0; frame < 20 && !operation.IsDone; frame++)
        {
            Assert.Equal("Menu", SceneLoader.ActiveScene.Name);
            Assert.NotNull(SceneObject.Find("menu"));
            Tick();
            seen.Add(operation.Progress);
        }

        Assert.True(operation.IsDone);
        Assert.True(seen.Count >= 3, $"finished after {seen.Count} frames");
        // Comparing the list with its sorted self shows that progress never goes back.
        Assert.Equal(seen.Order(), seen);
        // Progress stays under 1 until the very frame in which the new scene takes over. The count
        // checked above guarantees that there is a last but one sample.
        Assert.True(seen[^2] < 1f);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("Level", SceneLoader.ActiveScene.Name);
        Assert.Null(SceneObject.Find("menu"));
        Assert.NotNull(SceneObject.Find("level"));
        Assert.True(music.IsAlive());
        Assert.Same(music!.SceneObject, SceneObject.Find("music"));
    }

    [Fact]
    public void LoadScene_DuringFrame_AppliesAtEndOfFrame_AfterOldObjectsFinishTheFrame()
    {
        SceneLoader.LoadScene("Menu");
        // Drops the entries from loading Menu, so the comparison below holds only the frame under
        // test.
        Journal.Clear();
        SceneObject.Find("menu")!.GetComponent<Recorder>()!.OnUpdate = _ => SceneLoader.LoadScene("Level");
        Tick();

        // The old object still gets its LateUpdate with Menu active, and only then is it disabled
        // and destroyed. The new one wakes last and has no LateUpdate in this frame.
        Assert.Equal(["menu.LateUpdate in Menu", "menu.OnDisable", "menu.OnDestroy", "level.Awake(7)"], Journal);
        Assert.Equal("Level", SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void LoadScene_FromABuilder_FollowsTheLoadInProgress()
    {
        SceneLoader.LoadScene("Hop", _ =>
        {
            new SceneObject("hop").AddComponent<Recorder>();
            SceneLoader.LoadScene("Level");
        });
        // The inner load waits for the outer one: hop is built and woken, then torn down at once
        // for Level.
        Assert.Equal(["hop.Awake(0)", "hop.OnDisable", "hop.OnDestroy", "level.Awake(7)"], Journal);
        Assert.Equal("Level", SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void Builder_SetsValues_BeforeAwake()
    {
        SceneLoader.LoadScene("Level");
        Assert.Equal(["level.Awake(7)"], Journal);
    }

    [Theory]
    [InlineData("Menu", 0)]
    [InlineData("Level", 1)]
    public void ActiveScene_ReportsNameAndBuildIndex_ByNameOrIndex(string name, int index)
    {
        Assert.Equal(2, SceneLoader.SceneCountInBuild);
        SceneLoader.LoadScene(name);
        Assert.Equal((name, index), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));
        // Going to the other scene first, as 1 - index swaps 0 and 1, makes the load by index a
        // real change.
        SceneLoader.LoadScene(1 - index);
        SceneLoader.LoadScene(index);
        Assert.Equal((name, index), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));

        var operation = SceneLoader.LoadSceneAsync(1 - index);
        Tick(10);
        Assert.True(operation.IsDone);
        Assert.Equal(1 - index, SceneLoader.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// The rows are an unknown name, whose index is not used, an index one past the end, and a
    /// negative index.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", 0)]
    [InlineData(null, 2)]
    [InlineData(null, -1)]
    public void UnknownScene_IsLoggedAsError_AndNothingLoads(string? name, int index)
    {
        SceneLoader.LoadScene("Level");
        using var log = Log.Capture();
        if (name is not null)
            SceneLoader.LoadScene(name);
        else
            SceneLoader.LoadScene(index);
        var operation = name is not null ? SceneLoader.LoadSceneAsync(name) : SceneLoader.LoadSceneAsync(index);
        Tick(10);

        // One error comes from the direct call and one from the asynchronous call.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        // A load that cannot start still reports itself done, so code waiting on it does not wait
        // for ever.
        Assert.True(operation.IsDone);
        Assert.Equal("Level", SceneLoader.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("level"));
    }

    [Fact]
    public void KeptSingleton_TheDuplicateFromASecondLoadDestroysItself_AndTheFirstSurvives()
    {
        SceneLoader.LoadScene("Menu");
        Tick();
        var first = Music.Instance;
        // This builds a second Music beside the kept one, and the copy destroys itself in Awake.
        SceneLoader.LoadScene("Menu");
        Tick();
        SceneLoader.LoadScene("Level");
        Tick();

        var all = SceneObject.FindAll<Music>();
        Assert.Single(all);
        Assert.Same(first, all[0]);
        // A kept object lives in a scene of its own, which is why loading another scene does not
        // take it along.
        Assert.Same(Engine.Scenes.KeptScene, first!.SceneObject.Scene);
    }

    [Fact]
    public void ResetAll_DestroysKeptObjectsToo_AndLeavesAnEmptyActiveScene()
    {
        SceneLoader.LoadScene("Menu");
        var kept = new SceneObject("kept").AddComponent<Recorder>();
        SceneObject.KeepAcrossLoads(kept.SceneObject);
        Journal.Clear();

        SceneLoader.ResetAll();

        Assert.Contains("kept.OnDestroy", Journal);
        Assert.Contains("menu.OnDestroy", Journal);
        Assert.False(kept.IsAlive());
        Assert.Empty(SceneLoader.ActiveScene.Roots);
        // An index of -1 marks a scene that did not come from the catalog, here the empty one left
        // by the reset.
        Assert.Equal(-1, SceneLoader.ActiveScene.BuildIndex);
        Assert.Empty(Engine.Scenes.KeptScene.Roots);
        Tick();
        // The kept Music from Menu has gone as well, though a normal load would have spared it.
        Assert.Null(SceneObject.FindFirst<Music>());
    }

    [Fact]
    public void LoadScene_WithABuilder_BuildsASceneOutsideTheBuildList()
    {
        SceneLoader.LoadScene("Test", scene => new SceneObject("probe").AddComponent<Recorder>().Value = 3);
        Assert.Equal(("Test", -1), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));
        Assert.Equal(["probe.Awake(3)"], Journal);
        // Objects made in the builder belong to the new scene, and nothing from before is left
        // among its roots.
        Assert.Single(SceneLoader.ActiveScene.Roots);
    }
}
