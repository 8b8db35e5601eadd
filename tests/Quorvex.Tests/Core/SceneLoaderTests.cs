/*
 * Checks the scene buttons of Behaviour_SceneLoader, both alone and together with a Manager_Scene
 * flow. Without a flow, LoopContinueScene steps through the catalog by index; with one, it hands
 * the choice of scene to the flow. Catalog scenes hold one loader, which the Loader property looks
 * up. Loads finish some frames after the call, so the tests run frames before they read the active
 * scene.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneLoaderTests : EngineTest
{
    /// <summary>
    /// The order sets the build indexes: Boot is 0 and L1 to L3 are 1 to 3.
    /// </summary>
    protected override SceneCatalog? Catalog()
    {
        var catalog = new SceneCatalog();
        foreach (var name in new[] { "Boot", "L1", "L2", "L3" })
            catalog.Add(name, scene => new SceneObject("Buttons").AddComponent<Behaviour_SceneLoader>());
        return catalog;
    }

    /// <summary>
    /// Looked up on each use, because a scene load destroys the old loader and builds another. It
    /// can be used only once a scene holding a loader is active.
    /// </summary>
    private static Behaviour_SceneLoader Loader => SceneObject.FindFirst<Behaviour_SceneLoader>()!;

    private static string Active => SceneLoader.ActiveScene.Name;

    /// <summary>
    /// The step after L3 would be index 4, past maxSceneId 3, and wraps to 1 rather than 0, so Boot
    /// is not shown again.
    /// </summary>
    [Theory]
    [InlineData("L1", "L2")]
    [InlineData("L3", "L1")]
    [InlineData("Boot", "L1")]
    public void WithoutAFlow_ContinueStepsThroughTheBuild_WrappingToIndexOne(string from, string expected)
    {
        SceneLoader.LoadScene(from);
        Tick();
        Assert.Equal(3, Loader.maxSceneId);
        // The counter is static and may not start at zero, so the test compares it with its
        // earlier value.
        int released = Haptics.ReleaseCount;
        Loader.LoopContinueScene();
        Tick(10);
        Assert.Equal(expected, Active);
        Assert.Equal(released + 1, Haptics.ReleaseCount);
    }

    [Fact]
    public void LoadOnStart_LoadsTheAuthoredIndexAfterTheDelay()
    {
        new SceneObject("Boot loader").AddComponent<Behaviour_SceneLoader>(l =>
        {
            l.loadOnStart = true;
            l.sceneId = 2;
            l.loadDelay = 0.5f;
        });
        // At 1/60 s a frame, 25 frames are about 0.42 s, short of the 0.5 s delay; 40 frames are
        // about 0.67 s, past it.
        Tick(25);
        Assert.Equal("Untitled", Active);
        Tick(15);
        Assert.Equal("L2", Active);
    }

    [Fact]
    public void LoadOnStart_WithTheSceneManager_AsksTheFlowAfterTheDelay()
    {
        new SceneObject("Flow").AddComponent<Manager_Scene>(m =>
            m._sceneSequences = [new SceneSequence { _sequenceName = "Main", sceneNames = ["L3"] }]);
        new SceneObject("Boot loader").AddComponent<Behaviour_SceneLoader>(l =>
        {
            l.loadOnStart = true;
            l._useSceneManager = true;
            // Index 1 is L1, but the flow holds only L3. Ending on L3 shows that sceneId is
            // ignored when the flow is asked.
            l.sceneId = 1;
            l.loadDelay = 0.5f;
        });
        Tick(25);
        Assert.Equal("Untitled", Active);
        Tick(15);
        Assert.Equal("L3", Active);
    }

    [Fact]
    public void LoadSceneNew_ReleasesHaptics_ThenLoadsTheIndex()
    {
        SceneLoader.LoadScene("L1");
        Tick();
        int released = Haptics.ReleaseCount;
        Loader.LoadSceneNew(3);
        Assert.Equal(released + 1, Haptics.ReleaseCount);
        Tick(5);
        Assert.Equal("L3", Active);
    }

    [Fact]
    public void RestartCurrentScene_BuildsTheActiveSceneAgainAtOnce()
    {
        SceneLoader.LoadScene("L2");
        Tick();
        var before = Loader;
        // The scene name is the same before and after, so only the destroyed old loader and the
        // new one prove a rebuild.
        before.RestartCurrentScene();
        Tick();
        Assert.Equal("L2", Active);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, Loader);
    }

    [Fact]
    public void WithAFlow_TheButtonsDriveIt()
    {
        var flow = new SceneObject("Flow").AddComponent<Manager_Scene>(m =>
        {
            m._currentMenuSceneName = "Boot";
            m._sceneSequences = [new SceneSequence { _sequenceName = "Main", sceneNames = ["L1", "L2"] }];
        });
        SceneLoader.LoadScene("Boot");
        Tick();
        Loader.LoadSceneManagerCurrentScene();
        Tick(10);
        Assert.Equal("L1", Active);
        // Completing moves the flow to index 1 but loads nothing. Continue then completes once
        // more, which wraps from L2 back to L1 at index 0.
        Loader.CompleteCurrentSceneOnManager();
        Assert.Equal(1, flow.currentSequenceSceneIndex);
        Loader.LoopContinueScene();
        Tick(20);
        Assert.Equal("L1", Active);
        Assert.Equal(0, flow.currentSequenceSceneIndex);
    }

    /// <summary>
    /// The win happens in L2 at index 1. In the first two rows it advances to L3 at once and
    /// Continue only loads. With OnSequenceEnd the advance waits for Continue, so L2 is still the
    /// saved scene. All rows must end at index 2, as a step taken twice would pass L3 and wrap.
    /// </summary>
    [Theory]
    [InlineData(Manager_Scene.MenuMode.None, "L3", "L3", 2)]
    [InlineData(Manager_Scene.MenuMode.OnSceneEnd, "L3", "Boot", 2)]
    [InlineData(Manager_Scene.MenuMode.OnSequenceEnd, "L2", "L3", 2)]
    public void AWinCompletedAtOnce_IsSavedBeforeContinue_AndContinueMovesOnOnlyOnce(Manager_Scene.MenuMode mode, string savedOnWin, string continuesTo, int finalIndex)
    {
        var flow = new SceneObject("Flow").AddComponent<Manager_Scene>(m =>
        {
            m._saveKEY = "t.";
            m._menuMode = mode;
            m._currentMenuSceneName = "Boot";
            m._sceneSequences = [new SceneSequence { _sequenceName = "Main", sceneNames = ["L1", "L2", "L3"] }];
        });
        SceneLoader.LoadScene("Boot");
        Tick();
        Loader.CompleteCurrentSceneOnManager();
        Loader.LoadSceneManagerCurrentScene();
        Tick(10);
        Assert.Equal("L2", Active);

        // The second call must change nothing; a win reported twice still counts as one completed
        // scene.
        Loader.CompleteSceneNow();
        Loader.CompleteSceneNow();
        Tick(10);
        // what a relaunch would resume at; a flow that leaves for its menu at a sequence's end is left alone
        Assert.Equal(savedOnWin, flow.currentSequecen!.sceneNames[Preferences.GetInt("t." + Manager_Scene.SEQUENCE_SCENE_INDEX_KEY)]);
        Assert.Equal("L2", Active);
        Loader.LoopContinueScene();
        Tick(20);
        Assert.Equal(continuesTo, Active);
        Assert.Equal(finalIndex, flow.currentSequenceSceneIndex);
    }

    [Fact]
    public void WithoutAFlow_TheFlowButtonsDoNothing()
    {
        SceneLoader.LoadScene("L1");
        Tick();
        Loader.LoadSceneManagerCurrentScene();
        Loader.CompleteCurrentSceneOnManager();
        Tick(10);
        Assert.Equal("L1", Active);
    }
}
