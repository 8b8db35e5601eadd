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
            manager.GoToNextScene();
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
