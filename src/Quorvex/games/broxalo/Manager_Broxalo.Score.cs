using Quorvex;

public sealed partial class Manager_Broxalo
{
    /// <summary>Seconds between the last alien's death and the win screen, for the confetti.</summary>
    public const float WinDelay = 2.5f;

    /// <summary>Seconds an empty gun waits for the bullets still flying before the room is lost.</summary>
    public const float LastBulletFlight = 1.5f;

    /// <summary>After each alien's death: with none left in play, the celebration, then the win.</summary>
    public void TryWinGame()
    {
        if (!GameManager.IsPlaying || aliveEnemys > 0 || _cleared)
            return;
        _cleared = true;
        // the room is cleared: the clock and the gun stop, so the celebration costs no points and cannot time out
        timerEnable = false;
        if (_playerWeapon.IsAlive())
            _playerWeapon.Enabled = false;
        Time.TimeScale = 1f;
        EnableConfetti();
        ShowAwesome();
        Broxalo_Sounds.Play(Broxalo_Sounds.Win);
        Invoke(nameof(WinGame), WinDelay);
    }

    private void WinGame()
    {
        // the room may have been lost, or an alien found again, since the check
        if (GameManager.Playing is not { } game || aliveEnemys > 0)
        {
            _cleared = false;
            return;
        }
        Manager_AdMob.instance?.ShowInterstitial();
        timerEnable = false;
        game.gameState = GameState.Win;
        // the room counts as cleared at once: leaving on the win screen comes back to the next room
        sceneLoader?.CompleteSceneNow();
        DisableInGameUI();
        winScreenInstance?.SetActive(true);
        CalculateScore();
        ConvertScoreToCoins();
        UpdateFinalScoreUI();
        UpdateCoinUI();
        if (_playerPanCamera.IsAlive())
            _playerPanCamera.Enabled = false;
    }

    /// <summary>The five parts: time, find and shoot points (floored at 0), the alien's points and the room's gems.</summary>
    private void CalculateScore()
    {
        maxTimeScore = MathF.Max(0f, maxTimeScore);
        maxFindScore = MathF.Max(0f, maxFindScore);
        maxShootScore = MathF.Max(0f, maxShootScore);
        if (GameManager.instance is { } game)
            game.score = maxShootScore + maxFindScore + maxTimeScore + alienScore + GemPoints;
    }

    /// <summary>The room's gems in points: its own finds, not the wallet's balance.</summary>
    public float GemPoints => roomGems * gemScore;

    private void ConvertScoreToCoins()
    {
        if (GameManager.instance is { } game)
            game.AddCoins(MathF.Round(game.score));
    }

    /// <summary>The room is lost (time out, an empty gun, or an authored call); only during play.</summary>
    public void LoseGame() => Lose("The alien got away!");

    private void Lose(string reason)
    {
        if (GameManager.Playing is not { } game)
            return;
        timerEnable = false;
        Time.TimeScale = 1f;
        game.gameState = GameState.Lose;
        CancelInvoke(nameof(EnableWeaponComponent));
        DisablePlayerIdentifier();
        if (_playerWeapon.IsAlive())
            _playerWeapon.Enabled = false;
        if (_playerObjDragger.IsAlive())
            _playerObjDragger.Enabled = false;
        DisableInGameUI();
        if (loseReasonText.IsAlive())
            loseReasonText.Value = reason;
        loseScreenInstance?.SetActive(true);
        menuScreenInstance?.SetActive(false);
        if (_playerPanCamera.IsAlive())
            _playerPanCamera.Enabled = false;
        Broxalo_Sounds.Play(Broxalo_Sounds.Lose);
    }

    /// <summary>The last round is gone: once the bullets in flight have landed, a living alien wins the room.</summary>
    public void OutOfRounds() => Invoke(nameof(CheckOutOfRounds), LastBulletFlight);

    private void CheckOutOfRounds()
    {
        if (aliveEnemys > 0 && _playerWeapon is { HasAmmo: false })
            Lose("Out of rounds: the alien got away!");
    }

    /// <summary>The win screen's Next: the scene flow's next room.</summary>
    public void NextRoom()
    {
        Broxalo_Sounds.Play(Broxalo_Sounds.Click);
        sceneLoader?.LoopContinueScene();
    }

    /// <summary>The lose screen's Retry: this room again.</summary>
    public void RetryRoom()
    {
        Broxalo_Sounds.Play(Broxalo_Sounds.Click);
        sceneLoader?.RestartCurrentScene();
    }
}
