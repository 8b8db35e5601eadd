/// <summary>
/// Joins the welcome and the tips to play: one tip shows per visit, and play starts once it is closed, or
/// at once when no tip shows. It reaches the tips and the game manager through their instances, so the persistent tips can call it.
/// </summary>
public sealed class Behaviour_Yolvo_TipFlow : Behaviour
{
    /// <summary>Seconds between closing the last panel and play, so the press that closed it shoots nothing.</summary>
    public float playDelay = 0.15f;

    /// <summary>Shows the current tip if the tips allow it; otherwise starts play.</summary>
    public void BeginPlay()
    {
        if (!ShowTip())
            StartPlay();
    }

    /// <summary>Closes the tip on show and starts play; the next tip waits for the next visit.</summary>
    public void EndTips()
    {
        if (Manager_GameTips.instance.IsAlive())
            Manager_GameTips.instance.EndCurrentTip();
        StartPlay();
    }

    private static bool ShowTip()
    {
        var tips = Manager_GameTips.instance;
        if (!tips.IsAlive())
            return false;
        bool shown = false;
        void OnShown() => shown = true;
        tips.OnShowTip += OnShown;
        tips.ShowCurrentTip();
        tips.OnShowTip -= OnShown;
        return shown;
    }

    private void StartPlay() => Invoke(nameof(Play), playDelay);

    private void Play()
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.PlayGame();
        if (Manager_Yolvo_UI.instance.IsAlive())
            Manager_Yolvo_UI.instance.UpdateGameState();
    }
}
