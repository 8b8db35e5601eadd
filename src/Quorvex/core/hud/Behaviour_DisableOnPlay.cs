/// <summary>Hides its object <see cref="timeToDisable"/> seconds after play begins (a "tap to play" hint).</summary>
public sealed class Behaviour_DisableOnPlay : Behaviour
{
    private GameManager? _gameManager;

    public float timeToDisable;

    protected override void Start() => SetOnGameManager();

    /// <summary>Listens for the scene's game manager starting play.</summary>
    public void SetOnGameManager()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive())
        {
            Log.Error("No GameManager found", this);
            return;
        }
        _gameManager = gm;
        gm.OnPlay += DisableAfterTime;
    }

    /// <summary>Schedules the object's deactivation.</summary>
    public void DisableAfterTime() => Invoke(nameof(Disable), timeToDisable);

    public void Disable() => SceneObject.SetActive(false);

    // the manager may outlive this object within the scene; a later PlayGame must not reach a destroyed one
    protected override void OnDestroy()
    {
        if (_gameManager is not null)
            _gameManager.OnPlay -= DisableAfterTime;
    }
}
