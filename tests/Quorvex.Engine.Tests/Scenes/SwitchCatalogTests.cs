/*
 * Checks what SceneLoader.SwitchCatalog does to a running engine: kept objects are destroyed, the
 * new start scene loads, indices and names resolve against the new catalog, and loads asked for by
 * the old one are dropped. Catalog() supplies the Menu and Level build that the tests start from,
 * and Other() the Title and Arena build they switch to. Probe writes its Awake and OnDestroy into
 * the static Journal, whose order shows what the switch did first.
 */
namespace Quorvex.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SwitchCatalogTests : EngineTest
{
    private static readonly List<string> Journal = [];

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Runs inside Update, which lets a test act in the middle of a frame.
        /// </summary>
        public Action? OnUpdate;
        public Action? OnDestroyed;

        protected internal override void Awake() => Journal.Add($"{Name}.Awake in {SceneLoader.ActiveScene.Name}");
        protected internal override void Update() => OnUpdate?.Invoke();
        protected internal override void OnDestroy()
        {
            Journal.Add($"{Name}.OnDestroy");
            OnDestroyed?.Invoke();
        }
    }

    /// <summary>
    /// xUnit makes a new instance for each test while the journal is static, so entries would carry
    /// over without this. The base constructor has run by now, so anything it caused to be
    /// journalled goes too.
    /// </summary>
    public SwitchCatalogTests() => Journal.Clear();

    protected override SceneCatalog Catalog() => new SceneCatalog()
        .Add("Menu", _ => new SceneObject("menu").AddComponent<Probe>())
        .Add("Level", _ =>
        {
            var kept = new SceneObject("kept");
            kept.AddComponent<Probe>();
            SceneObject.KeepAcrossLoads(kept);
        });

    private static SceneCatalog Other() => new SceneCatalog()
        .Add("Title", _ => new SceneObject("title").AddComponent<Probe>())
        .Add("Arena", _ => new SceneObject("arena").AddComponent<Probe>());

    [Fact]
    public void SwitchCatalog_DestroysKeptObjects_AndLoadsTheNewStartScene()
    {
        SceneLoader.LoadScene("Level");
        var kept = SceneObject.Find("kept");
        // Drops the Awake entry of the load, so that the journal holds only what the switch
        // causes.
        Journal.Clear();

        var other = Other();
        SceneLoader.SwitchCatalog(other);

        // The old object must be gone before the new scene wakes, and Title must already be the
        // active scene when its first Awake runs.
        Assert.Equal(["kept.OnDestroy", "title.Awake in Title"], Journal);
        Assert.False(kept.IsAlive());
        Assert.Empty(Engine.Scenes.KeptScene.Roots);
        Assert.Same(other, Engine.Scenes.Catalog);
        Assert.Equal(("Title", 0), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));
        Assert.Equal(2, SceneLoader.SceneCountInBuild);
        Tick();
        Assert.Null(SceneObject.Find("kept"));
    }

    [Fact]
    public void SwitchCatalog_MakesTheNewCatalogTheBuild_ForIndicesAndNames()
    {
        // Indices follow the order of the Add calls from zero, so 1 selects Arena.
        SceneLoader.SwitchCatalog(Other(), startIndex: 1);
        Assert.Equal(("Arena", 1), (SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex));

        SceneLoader.LoadScene(0);
        Assert.Equal("Title", SceneLoader.ActiveScene.Name);

        using var capture = Log.Capture();
        // Menu exists only in the old catalog, so the load logs an error that names it and the
        // active scene stays as it was.
        SceneLoader.LoadScene("Menu");
        Assert.Equal("Title", SceneLoader.ActiveScene.Name);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Menu"));
    }

    [Fact]
    public void SwitchCatalog_DuringAFrame_WaitsForTheFrameEnd()
    {
        SceneLoader.LoadScene("Menu");
        var menu = SceneObject.Find("menu")!.GetComponent<Probe>()!;
        string? seenInFrame = null;
        menu.OnUpdate = () =>
        {
            // The call returns with the switch still pending, so the next line reads Menu; Title
            // becomes active when the frame ends.
            SceneLoader.SwitchCatalog(Other());
            seenInFrame = SceneLoader.ActiveScene.Name;
        };

        Tick();

        Assert.Equal("Menu", seenInFrame);
        Assert.Equal("Title", SceneLoader.ActiveScene.Name);
        Assert.False(menu.IsAlive());
    }

    [Fact]
    public void SwitchCatalog_DropsALoadInFlightFromTheOldBuild()
    {
        SceneLoader.LoadScene("Menu");
        var operation = SceneLoader.LoadSceneAsync("Level");
        Tick();

        SceneLoader.SwitchCatalog(Other());
        // Ten frames give the dropped load time to land if it were still queued. The operation
        // must report done even so, or code that waits on it would never go on.
        Tick(10);

        Assert.True(operation.IsDone);
        Assert.Equal("Title", SceneLoader.ActiveScene.Name);
        Assert.Null(SceneObject.Find("kept"));
    }

    [Fact]
    public void SwitchCatalog_DropsALoadTheOldBuildAsksForWhileItIsDestroyed()
    {
        SceneLoader.LoadScene("Menu");
        // This hook runs while the switch tears Menu down, so the load it asks for names a scene
        // of the build that is going away.
        SceneObject.Find("menu")!.GetComponent<Probe>()!.OnDestroyed = () => SceneLoader.LoadScene("Level");

        SceneLoader.SwitchCatalog(Other());
        Tick();

        Assert.Equal("Title", SceneLoader.ActiveScene.Name);
        Assert.Null(SceneObject.Find("kept"));
    }

    /// <summary>
    /// The catalog holds two scenes, so -1 and 2 lie just outside its valid range of 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void SwitchCatalog_WithAnIndexOutsideTheCatalog_ThrowsAndChangesNothing(int index)
    {
        SceneLoader.LoadScene("Menu");
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneLoader.SwitchCatalog(Other(), index));
        Assert.Equal("Menu", SceneLoader.ActiveScene.Name);
        Assert.Equal(2, SceneLoader.SceneCountInBuild);
        // The index has to be checked before the teardown starts, or this object would already be
        // destroyed when the exception is thrown.
        Assert.NotNull(SceneObject.Find("menu"));
    }
}
