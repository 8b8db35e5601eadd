/// <summary>The game-over screen's buttons: retry the same match, or go on to the next.</summary>
public sealed class Behaviour_TerrikScreenButtons : Behaviour
{
    public void Retry() => Manager_Terrik.instance?.RestartGame();

    public void Next() => Manager_Terrik.instance?.ContinueGame();
}
