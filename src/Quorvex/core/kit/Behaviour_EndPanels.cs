using Quorvex;

/// <summary>
/// The win and lose panels of a level: each shows while the scene's game state is <c>Win</c> or <c>Lose</c>,
/// whether a state call or a direct write put it there. Next and Retry run the game's own listeners when it
/// gave any (a game that plays its levels inside one scene); otherwise Next goes on through the scene flow,
/// or to the next scene of the build, and Retry loads the scene again. Built by <see cref="Quorvex.UiKit.EndPanels"/>.
/// </summary>
public sealed class Behaviour_EndPanels : Behaviour
{
    public SceneObject? winPanel;

    public SceneObject? losePanel;

    public AuthoredEvent onNext = new();

    public AuthoredEvent onRetry = new();

    private GameState _shown = (GameState)(-1);

    protected override void Update()
    {
        var state = GameManager.instance.IsAlive() ? GameManager.instance.gameState : GameState.Pause;
        if (state == _shown)
            return;
        _shown = state;
        winPanel?.SetActive(state == GameState.Win);
        losePanel?.SetActive(state == GameState.Lose);
    }

    public void Next()
    {
        if (onNext.HasCalls)
        {
            onNext.Invoke();
            return;
        }
        if (Manager_Scene.instance is { } flow)
        {
            flow.GoToNextScene();
            return;
        }
        // past the last scene the build starts over; a one-scene game plays its scene again
        int count = SceneLoader.SceneCountInBuild;
        int next = count <= 1 ? 0 : (SceneLoader.ActiveScene.BuildIndex + 1) % count;
        SceneLoader.LoadScene(next);
    }

    public void Retry()
    {
        if (onRetry.HasCalls)
            onRetry.Invoke();
        else
            SceneLoader.LoadScene(SceneLoader.ActiveScene.Name);
    }
}
