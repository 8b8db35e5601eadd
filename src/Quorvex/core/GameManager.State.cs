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

    public void PlayGame()
    {
        gameState = GameState.Play;
        OnPlay?.Invoke();
    }

    public void PauseGame()
    {
        gameState = GameState.Pause;
        OnPause?.Invoke();
    }

    public void WaitGame()
    {
        gameState = GameState.Wait;
        OnWait?.Invoke();
    }

    public void StopGame()
    {
        gameState = GameState.Stop;
        OnStop?.Invoke();
    }

    /// <summary>Wins the level; a lost level stays lost.</summary>
    public void WinGame()
    {
        if (gameState == GameState.Lose)
            return;
        gameState = GameState.Win;
        OnWin?.Invoke();
        _analytics?.GameEnd();
    }

    /// <summary>Loses the level; a won level stays won.</summary>
    public void LoseGame()
    {
        if (gameState == GameState.Win)
            return;
        gameState = GameState.Lose;
        OnLose?.Invoke();
        _analytics?.GameEnd();
    }
}
