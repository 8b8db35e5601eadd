using Quorvex;

public sealed partial class GameManager
{
    public delegate void OnPlayDelegate();

    public delegate void OnWinDelegate();

    public delegate void OnLoseDelegate();

    public delegate void OnPauseDelegate();

    public delegate void OnWaitDelegate();

    public delegate void OnStopDelegate();

    public event OnPlayDelegate? OnPlay;

    public event OnWinDelegate? OnWin;

    public event OnLoseDelegate? OnLose;

    public event OnPauseDelegate? OnPause;

    public event OnWaitDelegate? OnWait;

    public event OnStopDelegate? OnStop;

    // set by the round's win or loss; play starting again opens a new round
    private bool _roundDecided;

    /// <summary>
    /// Whether this round already has its outcome: the state says won or lost, or a win or loss was raised and play
    /// has not started again since (a pause or a wait after a win does not open the round to a loss).
    /// </summary>
    public bool RoundDecided => gameState is GameState.Win or GameState.Lose || (_roundDecided && gameState != GameState.Play);

    public void PlayGame()
    {
        _roundDecided = false;
        gameState = GameState.Play;
        OnPlay?.Invoke();
    }

    public void PauseGame()
    {
        OpenRoundIfPlaying();
        gameState = GameState.Pause;
        OnPause?.Invoke();
    }

    public void WaitGame()
    {
        OpenRoundIfPlaying();
        gameState = GameState.Wait;
        OnWait?.Invoke();
    }

    public void StopGame()
    {
        OpenRoundIfPlaying();
        gameState = GameState.Stop;
        OnStop?.Invoke();
    }

    // a state left while in play (a game may write Play directly to start a round) leaves an open round behind
    private void OpenRoundIfPlaying()
    {
        if (gameState == GameState.Play)
            _roundDecided = false;
    }

    /// <summary>Wins the round once: a round already won or lost keeps its outcome and raises nothing again.</summary>
    public void WinGame()
    {
        // a second call would pay, log and show the end again, and a loss after a win would overturn it
        if (RoundDecided)
            return;
        _roundDecided = true;
        gameState = GameState.Win;
        OnWin?.Invoke();
        _analytics?.GameEnd();
    }

    /// <summary>Loses the round once: a round already won or lost keeps its outcome and raises nothing again.</summary>
    public void LoseGame()
    {
        if (RoundDecided)
            return;
        _roundDecided = true;
        gameState = GameState.Lose;
        OnLose?.Invoke();
        _analytics?.GameEnd();
    }
}
