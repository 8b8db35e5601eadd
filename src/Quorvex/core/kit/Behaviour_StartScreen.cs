/// <summary>
/// A level's opening screen: it shows while the scene's <see cref="GameManager"/> waits in <c>Pause</c>, and its
/// Play button hides it and starts play. Built by <see cref="Quorvex.UiKit.StartScreen"/>.
/// </summary>
public sealed class Behaviour_StartScreen : Behaviour
{
    public Button? playButton;

    /// <summary>Hides the screen and calls <c>PlayGame</c> on the scene's game manager.</summary>
    public void Play()
    {
        SceneObject.SetActive(false);
        if (GameManager.instance.IsAlive())
            GameManager.instance.PlayGame();
        else
            Log.Warning("Behaviour_StartScreen: there is no GameManager to start.", this);
    }
}
