/*
 * Checks how Manager_Scene walks through its scene sequences, when it shows the menu, and what it
 * stores between runs. MakeFlow builds a flow with a two-scene tutorial T and a three-scene main
 * sequence A, and the tests then complete or load scenes and compare the active scene, the indexes
 * and the Preferences keys. Loads take several frames, so a Tick must follow before the active
 * scene is read. Restart begins a new engine on the same data folder, which leaves only stored
 * values to carry over.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneFlowTests : EngineTest
{
    /// <summary>
    /// The base constructor calls this, and so does Restart, so it must not rely on state set by a
    /// constructor of this class. The scenes are built empty; a flow exists only where a test makes
    /// one.
    /// </summary>
    protected override SceneCatalog? Catalog()
    {
        var catalog = new SceneCatalog();
        foreach (var name in new[] { "Menu", "T0", "T1", "A0", "A1", "A2" })
            catalog.Add(name, _ => { });
        return catalog;
    }

    /// <summary>
    /// Sequence index 0 is the tutorial T and index 1 is A. setUp runs last, so it can override any
    /// of the values above it, and "test" is the prefix of the Preferences keys the tests read.
    /// </summary>
    private static Manager_Scene MakeFlow(Manager_Scene.MenuMode mode = Manager_Scene.MenuMode.None, Action<Manager_Scene>? setUp = null)
        => new SceneObject("Flow").AddComponent<Manager_Scene>(m =>
        {
            m._saveKEY = "test";
            m._menuMode = mode;
            m._currentMenuSceneName = "Menu";
            m._sceneSequences =
            [
                new SceneSequence { _sequenceName = "T", isTutorial = true, sceneNames = ["T0", "T1"] },
                new SceneSequence { _sequenceName = "A", sceneNames = ["A0", "A1", "A2"] },
            ];
            setUp?.Invoke(m);
        });

    private static string Active => SceneLoader.ActiveScene.Name;

    /// <summary>
    /// Twenty frames cover the wait before the load: a switch begun here is not done after 3 frames
    /// but is done after 20.
    /// </summary>
    private void Next(Manager_Scene flow)
    {
        flow.GoToNextScene();
        Tick(20);
    }

    [Fact]
    public void ATutorialIsPlayedOnce_ThenTheMainSequenceLoopsWithoutTheMenu()
    {
        var flow = MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Assert.Equal("T0", Active);
        Next(flow);
        Assert.Equal("T1", Active);
        // T1 is the last scene of T. Finishing a tutorial leads to the menu even with
        // MenuMode.None, and the position has already moved on to A.
        Next(flow);
        Assert.Equal("Menu", Active);
        Assert.Equal(["T"], flow._completedTutorialSequenceNames);
        Assert.Equal(["T"], Preferences.GetStringList("testCompleted Tutorials"));
        flow.GoToCurrentScene();
        Tick(10);
        Assert.Equal("A0", Active);
        Next(flow);
        Next(flow);
        Assert.Equal("A2", Active);
        Assert.Same(flow._sceneSequences[1], flow.currentSequecen);
        Assert.Equal(2, flow.currentSequenceSceneIndex);
        // A2 ends sequence A. The search wraps past the completed T and returns to A at scene 0,
        // so A0 follows with no stop at the menu.
        flow.GoToNextScene();
        Tick(3);
        Assert.Equal("A2", Active);
        Tick(17);
        Assert.Equal("A0", Active);
        Assert.Equal(1, Preferences.GetInt("testLast Sequence Index"));
        Assert.Equal(0, Preferences.GetInt("testLast Sequence Scene Index"));
    }

    [Fact]
    public void OnSceneEnd_EveryNextSceneGoesThroughTheMenu()
    {
        var flow = MakeFlow(Manager_Scene.MenuMode.OnSceneEnd);
        Tick();
        // The four steps from (0, 0) go to (0, 1), (1, 0), (1, 1) and (1, 2). Loading A1 first
        // makes sure that Menu is reached anew each time.
        for (int i = 0; i < 4; i++)
        {
            SceneLoader.LoadScene("A1");
            Next(flow);
            Assert.Equal("Menu", Active);
        }
        Assert.Equal(1, flow._currentSequenceIndex);
        Assert.Equal(2, flow.currentSequenceSceneIndex);
    }

    [Fact]
    public void OnSequenceEnd_CompletingTheLastSceneAloneLoadsTheMenu()
    {
        var flow = MakeFlow(Manager_Scene.MenuMode.OnSequenceEnd);
        Tick();
        SceneLoader.LoadScene("T0");
        // The first completion moves the position to T1 but loads nothing, so T0 stays active. The
        // second one ends the sequence, and that alone brings up the menu.
        flow.CompleteCurrentScene();
        Tick(10);
        Assert.Equal("T0", Active);
        flow.CompleteCurrentScene();
        Tick(10);
        Assert.Equal("Menu", Active);
        Assert.Equal(1, flow._currentSequenceIndex);
    }

    [Fact]
    public void ARelaunch_ResumesOnTheStoredScene()
    {
        var flow = MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Next(flow);
        Next(flow);
        flow.GoToCurrentScene();
        Tick(10);
        Next(flow);
        Assert.Equal("A1", Active);

        // The stored position is sequence 1, scene 1. Restart also clears the static instance, so
        // the flow made next is not taken for a copy.
        Restart();
        Assert.Null(Manager_Scene.instance);
        MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Assert.Equal("A1", Active);
    }

    [Fact]
    public void WithoutProgressSaving_ARelaunchStartsAtTheBeginning()
    {
        var flow = MakeFlow(setUp: m => m.canSaveLoadProgress = false);
        Tick();
        // Two completions finish T. This stores the tutorial's name but not the position, as
        // canSaveLoadProgress covers only the latter.
        flow.CompleteCurrentScene();
        flow.CompleteCurrentScene();
        Assert.False(Preferences.HasKey("testLast Sequence Index"));
        Restart();
        var again = MakeFlow(setUp: m => m.canSaveLoadProgress = false);
        Tick();
        Assert.Equal((0, 0), (again._currentSequenceIndex, again.currentSequenceSceneIndex));
        // the tutorial is remembered all the same, so the search skips it
        again._currentSequenceSceneIndex = 2;
        again._currentSequenceIndex = 1;
        // Completing A2 starts a search that wraps to index 0. Had T been forgotten, the result
        // would be 0 and not 1.
        again.CompleteCurrentScene();
        Assert.Equal(1, again._currentSequenceIndex);
    }

    [Fact]
    public void ResetAllSaves_PlaysTheTutorialAgainAfterARelaunch()
    {
        var flow = MakeFlow();
        Tick();
        flow.CompleteCurrentScene();
        flow.CompleteCurrentScene();
        // Only the stored values are cleared; the running flow keeps its position in memory, so
        // the effect shows after the relaunch.
        flow.ResetAllSaves();
        Assert.Equal(1, flow._currentSequenceIndex);
        Restart();
        MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Assert.Equal("T0", Active);
    }

    [Fact]
    public void RepeatableTutorials_AreSkippedForTheRun_ButNotStored()
    {
        var flow = MakeFlow(setUp: m => m.canRepeatTutorial = true);
        Tick();
        // Two completions finish T, which enters the list in memory only. The next run therefore
        // starts with an empty list.
        flow.CompleteCurrentScene();
        flow.CompleteCurrentScene();
        Assert.Equal(["T"], flow._completedTutorialSequenceNames);
        Assert.False(Preferences.HasKey("testCompleted Tutorials"));
        Restart();
        var again = MakeFlow(setUp: m => m.canRepeatTutorial = true);
        Tick();
        Assert.Empty(again._completedTutorialSequenceNames);
    }

    [Fact]
    public void WithTheSaveSwitchOff_NothingLoads_ButThePositionStillAdvancesAndIsSaved()
    {
        // The stored index 1 would normally be restored. With the save switch off it is ignored,
        // the flow starts at 0, and neither loadOnStart nor GoToNextScene loads a scene, yet the
        // step to scene 1 is still written.
        Preferences.SetInt("testLast Sequence Index", 1);
        Preferences.SetBool(Useful.GLOBAL_SAVE_KEY, false);
        SceneLoader.LoadScene("A0");
        var flow = MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Assert.Equal("A0", Active);
        Assert.Equal(0, flow._currentSequenceIndex);
        Next(flow);
        Assert.Equal("A0", Active);
        Assert.Equal(1, Preferences.GetInt("testLast Sequence Scene Index"));
    }

    [Fact]
    public void TheFirstManagerIsKept_ACopyDestroysItself_AndAResetClearsIt()
    {
        var flow = MakeFlow();
        Tick();
        // The first flow survives this scene load, so the second one finds an instance already set
        // and destroys its own object, even though its key prefix differs.
        SceneLoader.LoadScene("Menu");
        var copy = MakeFlow(setUp: m => m._saveKEY = "other");
        Tick();
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(flow, Manager_Scene.instance);
        Assert.False(flow.SceneObject.IsDestroyed);

        SceneLoader.ResetAll();
        Assert.Null(Manager_Scene.instance);
        var next = MakeFlow(setUp: m => m._saveKEY = "other");
        Tick();
        Assert.Same(next, Manager_Scene.instance);
    }

    [Fact]
    public void EachPrefix_KeepsItsOwnPosition_WhileTheWalletIsShared()
    {
        var flow = MakeFlow();
        var wallet = new SceneObject("Game").AddComponent<GameManager>();
        Tick();
        // The position moves to T1 and is saved under the "test" prefix. The flow with the "other"
        // prefix starts at 0, while the coins saved by one GameManager are read by the next
        // regardless of prefix.
        flow.CompleteCurrentScene();
        wallet.coins += 25f;
        wallet.SaveCoins();
        SceneLoader.ResetAll();
        var other = MakeFlow(setUp: m => m._saveKEY = "other");
        var otherWallet = new SceneObject("Game").AddComponent<GameManager>();
        Tick();
        Assert.Equal(0, other.currentSequenceSceneIndex);
        Assert.Equal(1, Preferences.GetInt("testLast Sequence Scene Index"));
        Assert.Equal(25f, otherWallet.coins);
    }

    [Fact]
    public void AFlowWithoutSequences_IsQuietAtStart_AndRefusesToChooseAScene()
    {
        using var log = Log.Capture();
        SceneLoader.LoadScene("A1");
        var flow = new SceneObject("Flow").AddComponent<Manager_Scene>(m => m._currentMenuSceneName = "Menu");
        Tick();
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Null(flow.currentSequecen);

        // Both calls log the same error once, hence the count of 2, and neither loads a scene nor
        // stores a position.
        flow.GoToCurrentScene();
        flow.CompleteCurrentScene();
        Tick(20);
        Assert.Equal("A1", Active);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("Manager_Scene has no scene sequences.", StringComparison.Ordinal)));
        Assert.False(Preferences.HasKey("Last Sequence Scene Index"));
    }

    /// <summary>
    /// A bad index is reported and play starts again from T0. In the last row the sequence is
    /// valid, but T has only scenes 0 and 1, so 2 is just past its end.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Stored sequence index 5 is outside the 2 scene sequences; starting again at sequence 0.")]
    [InlineData(-1, 0, "Stored sequence index -1 is outside the 2 scene sequences; starting again at sequence 0.")]
    [InlineData(0, 2, "Stored scene index 2 is outside the 2 scenes of sequence 'T'; starting again at its first scene.")]
    public void AStoredPositionOutsideTheLists_FallsBackToTheStart(int sequence, int scene, string warning)
    {
        Preferences.SetInt("testLast Sequence Index", sequence);
        Preferences.SetInt("testLast Sequence Scene Index", scene);
        using var log = Log.Capture();
        MakeFlow(setUp: m => m.loadOnStart = true);
        Tick(10);
        Assert.True(log.Contains(LogLevel.Warning, warning));
        Assert.Equal("T0", Active);
    }

    [Fact]
    public void WhenEverySequenceIsACompletedTutorial_TheSearchStopsOnTheCurrentOne()
    {
        using var log = Log.Capture();
        // A is turned into a tutorial that is already completed, and the two completions below
        // finish T as well. The search then finds nothing to play, logs an error and restarts T at
        // scene 0 instead of looping forever.
        var flow = MakeFlow(setUp: m =>
        {
            m._sceneSequences[1].isTutorial = true;
            m._completedTutorialSequenceNames = ["A"];
        });
        Tick();
        flow.CompleteCurrentScene();
        flow.CompleteCurrentScene();
        Assert.True(log.Contains(LogLevel.Error, "Every scene sequence is a completed tutorial; staying on sequence 'T'."));
        Assert.Equal((0, 0), (flow._currentSequenceIndex, flow.currentSequenceSceneIndex));
        Assert.Equal(["A", "T"], flow._completedTutorialSequenceNames);
    }
}
