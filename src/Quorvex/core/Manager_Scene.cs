using Quorvex;

/// <summary>
/// Chooses the scene the player plays next by walking authored scene sequences, skips tutorials once
/// completed, and keeps the position and the completed tutorials across launches. The first one lives for
/// the whole run; a later copy destroys itself.
/// </summary>
public sealed partial class Manager_Scene : Behaviour
{
    /// <summary>When the menu scene is loaded.</summary>
    public enum MenuMode
    {
        /// <summary>Only when the next scene belongs to another sequence.</summary>
        None = 0,

        /// <summary>After every next scene.</summary>
        OnSceneEnd = 1,

        /// <summary>At the end of each sequence.</summary>
        OnSequenceEnd = 2,
    }

    public static Manager_Scene? instance;

    public const string TUTORIAL_KEY = "Completed Tutorials";

    public const string SEQUENCE_INDEX_KEY = "Last Sequence Index";

    public const string SEQUENCE_SCENE_INDEX_KEY = "Last Sequence Scene Index";

    /// <summary>Put in front of the keys, so each game keeps its own position and tutorials.</summary>
    public string _saveKEY = "";

    public bool loadOnStart;

    /// <summary>When true the completed tutorials are neither loaded nor saved: each launch plays them again.</summary>
    public bool canRepeatTutorial;

    public bool canSaveLoadProgress = true;

    public MenuMode _menuMode = MenuMode.None;

    public int _currentSequenceIndex;

    public int _currentSequenceSceneIndex;

    public string _currentMenuSceneName = "";

    public List<SceneSequence> _sceneSequences = [];

    public List<string> _completedTutorialSequenceNames = [];

    private SceneSequence? _currentSequence;

    public int currentSequenceSceneIndex => _currentSequenceSceneIndex;

    /// <summary>The sequence being played; null before the first scene was chosen.</summary>
    public SceneSequence? currentSequecen => _currentSequence;

    protected override void Awake()
    {
        if (instance is not null && !instance.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Transform.SetParent(null);
        SceneObject.KeepAcrossLoads(SceneObject);
        instance = this;
    }

    protected override void Start()
    {
        if (instance != this)
            return;
        LoadCompletedTutorials();
        LoadSavedSequenceAndScene();
        // a flow with nothing authored yet stays quiet until something asks it for a scene
        if (_sceneSequences.Count > 0)
            SetCurrentSequence();
        if (loadOnStart)
            SetCurrentScene();
    }

    protected override void OnDestroy()
    {
        // a reset of every scene (a game switch) destroys kept objects too; the next game's manager must take over
        if (instance == this)
            instance = null;
    }

    public void GoToCurrentScene() => SetCurrentScene();

    /// <summary>Marks the current scene as played and moves the position on; saves it at once.</summary>
    public void CompleteCurrentScene()
    {
        if (!HasSequences())
            return;
        _currentSequence ??= _sceneSequences[_currentSequenceIndex];
        int next = _currentSequenceSceneIndex + 1;
        if (next >= _currentSequence.sceneNames.Count)
        {
            SetNextSequence();
            if (_menuMode == MenuMode.OnSequenceEnd)
                StartLoad(_currentMenuSceneName);
            next = 0;
        }
        _currentSequenceSceneIndex = next;
        SaveCurrentSequenceAndScene();
    }

    /// <summary>Completes the current scene, then loads the menu or, within the same sequence, the next scene.</summary>
    public void GoToNextScene()
    {
        var before = _currentSequence;
        CompleteCurrentScene();
        if (_menuMode == MenuMode.OnSceneEnd || _currentSequence != before)
            StartLoad(_currentMenuSceneName);
        else
            Invoke(nameof(SetCurrentScene), 0.1f);
    }

    public void GoToMenu() => StartLoad(_currentMenuSceneName);

    /// <summary>Deletes the stored position and tutorials; what is in memory stays.</summary>
    public void ResetAllSaves()
    {
        Preferences.DeleteKey(_saveKEY + SEQUENCE_INDEX_KEY);
        Preferences.DeleteKey(_saveKEY + SEQUENCE_SCENE_INDEX_KEY);
        Preferences.DeleteKey(_saveKEY + TUTORIAL_KEY);
    }

    /// <summary>A routine: starts loading the named scene in place of the current one and waits until it is active.</summary>
    public IEnumerator LoadSceneAsync(string sceneName)
    {
        var operation = SceneLoader.LoadSceneAsync(sceneName);
        while (!operation.IsDone)
            yield return null;
    }

    private void StartLoad(string sceneName) => StartRoutine(LoadSceneAsync(sceneName));

    private void SetCurrentScene()
    {
        if (!Useful.isSaveGameEnabled || !HasSequences())
            return;
        StartLoad(SetCurrentSequence().sceneNames[_currentSequenceSceneIndex]);
    }

    private SceneSequence SetCurrentSequence() => _currentSequence = _sceneSequences[_currentSequenceIndex];

    private bool HasSequences()
    {
        if (_sceneSequences.Count > 0)
            return true;
        Log.Error("Manager_Scene has no scene sequences.", this);
        return false;
    }
}
