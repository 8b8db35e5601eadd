/*
 * Turns the manager's live state into the slider, score and timer readouts, and decides when the
 * level ends. The text readouts remember the whole number last shown and rewrite the text only
 * when it changes. The countdown that the timer lowers is the same value the win/lose check reads.
 */
using System.Globalization;
using Quorvex;

public sealed partial class Manager_Wuzzomar
{
    /// <summary>The countdown as minutes and seconds, rounded to the second: 59 shows "00:59", 9.6 "00:10", 100 "01:40".</summary>
    public static string FormatTime(float seconds)
    {
        // Rounding before splitting carries into the minutes: 59.5 becomes 60 and shows "01:00",
        // not "00:60".
        int whole = (int)MathF.Round(MathF.Max(0f, seconds), MidpointRounding.AwayFromZero);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    private void UpdateSlider()
    {
        if (!gameProgressSlider.IsAlive() || currentStage is null || GameManager.instance is not { } game)
            return;
        gameProgressSlider.MinValue = currentStage.requiredScore;
        int index = StageIndex;
        if (index == stages.Count - 1)
        {
            if (starAnimation.IsAlive())
            {
                starAnimation.SceneObject.SetActive(false);
                starAnimation.Transform.Parent?.SceneObject.SetActive(false);
            }
            if (maxOutSlider.IsAlive() && !maxOutSlider.ActiveSelf)
                maxOutSlider.SetActive(true);
        }
        else
        {
            // With the next stage at 20 the bar tops out at 21, so it is not yet full when that
            // stage is reached.
            gameProgressSlider.MaxValue = stages[index + 1].requiredScore + 1f;
        }
        gameProgressSlider.Value = Maths.MoveTowards(gameProgressSlider.Value, game.score, 10f * Time.DeltaTime);
    }

    private void UpdateGameScore()
    {
        if (!textGameScore.IsAlive() || GameManager.instance is not { } game)
            return;
        int score = (int)game.score;
        if (score == _shownScore)
            return;
        _shownScore = score;
        textGameScore.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateTimer()
    {
        // Stops outside play, so a bomb loss leaves time above zero, which
        // Behaviour_WuzzoLevelFlow uses to choose the lose text.
        if (GameManager.IsPlaying && gameTime > 0f)
            gameTime = MathF.Max(0f, gameTime - Time.DeltaTime);
        if (!textGameTimer.IsAlive())
            return;
        // Must round as FormatTime does, or the text would lag behind the countdown.
        int seconds = (int)MathF.Round(gameTime, MidpointRounding.AwayFromZero);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        textGameTimer.Value = FormatTime(gameTime);
    }

    private void CheckWinLose()
    {
        // decided once: only a level still in play can end, so the two screens never both show
        if (_decided || GameManager.Playing is not { } game)
            return;
        // Time is tested first, so running out loses even with enough points. The score must
        // exceed scoreToWin: 50 needs 51.
        if (gameTime <= 0f)
            LoseGame();
        else if (game.score > scoreToWin)
            WinGame();
    }
}
