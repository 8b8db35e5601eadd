/// <summary>
/// Scene buttons and start-up scenes: drives the scene flow when a <see cref="Manager_Scene"/> exists, and
/// steps through the build's scenes in index order when none does.
/// </summary>
public sealed class Behaviour_SceneLoader : Behaviour
{
    public bool loadOnStart;

    public bool _useSceneManager;

    /// <summary>The last build index; recomputed on every enabling.</summary>
    public int maxSceneId = 2;

    public int sceneId;

    /// <summary>Seconds to wait before a load starts.</summary>
    public float loadDelay;

    private SceneSequence? _completedSequence;

    /// <summary>Whether <see cref="CompleteSceneNow"/> has already moved the scene flow past the active scene.</summary>
    public bool SceneCompleted { get; private set; }

    /// <summary>
    /// For a won level: moves the scene flow past the active scene and saves it at once, so that a player who leaves
    /// before going on comes back to the next scene (and is not paid for this one again). The next
    /// <see cref="LoopContinueScene"/> then goes where the flow now stands, without moving it on a second time. A
    /// flow that leaves for its menu at a sequence's end is left to do so on the way on, not in the middle of a win.
    /// </summary>
    public void CompleteSceneNow()
    {
        if (SceneCompleted || Manager_Scene.instance is not { } manager || manager._menuMode == Manager_Scene.MenuMode.OnSequenceEnd)
            return;
        SceneCompleted = true;
        _completedSequence = manager.currentSequecen;
        manager.CompleteCurrentScene();
    }

    protected override void OnEnable()
    {
        maxSceneId = SceneLoader.SceneCountInBuild - 1;
        if (!loadOnStart)
            return;
        if (_useSceneManager)
            Invoke(nameof(LoadSceneManagerCurrentScene), loadDelay);
        else
            StartRoutine(LoadScene(sceneId));
    }

    public void LoadSceneNew(int id)
    {
        Haptics.Release();
        StartRoutine(LoadScene(id));
    }

    /// <summary>The next scene: the flow's next one, or without a flow the next build index, wrapping to 1.</summary>
    public void LoopContinueScene()
    {
        if (Manager_Scene.instance is { } manager)
        {
            if (!SceneCompleted)
                manager.GoToNextScene();
            else if (manager._menuMode == Manager_Scene.MenuMode.OnSceneEnd || manager.currentSequecen != _completedSequence)
                manager.GoToMenu();
            else
                manager.GoToCurrentScene();
            return;
        }
        int next = SceneLoader.ActiveScene.BuildIndex == maxSceneId ? 1 : SceneLoader.ActiveScene.BuildIndex + 1;
        Haptics.Release();
        StartRoutine(LoadScene(next));
    }

    /// <summary>Loads the active scene again, at once.</summary>
    public void RestartCurrentScene()
    {
        Haptics.Release();
        SceneLoader.LoadScene(SceneLoader.ActiveScene.Name);
    }

    public void LoadSceneManagerCurrentScene() => Manager_Scene.instance?.GoToCurrentScene();

    public void CompleteCurrentSceneOnManager() => Manager_Scene.instance?.CompleteCurrentScene();

    private IEnumerator LoadScene(int id)
    {
        yield return Wait.Seconds(loadDelay);
        var operation = SceneLoader.LoadSceneAsync(id);
        while (!operation.IsDone)
            yield return null;
    }
}
