namespace Quorvex.App;

/// <summary>
/// Pauses the game while the window is in the background or minimised: no frames are stepped and every sound
/// is paused. The first frame after it comes back runs with a short frame time, so the game does not jump by
/// the time it spent away.
/// </summary>
public sealed class FocusPolicy
{
    /// <summary>The frame time of the first frame after a pause, at most.</summary>
    public const float ResumeFrameTime = 1f / 60f;

    private bool _soundWasPaused;
    private bool _resuming;

    public bool Paused { get; private set; }

    /// <summary>Feeds the window's state for this frame; true when the game should step.</summary>
    public bool Update(bool focused, bool minimized)
    {
        bool away = !focused || minimized;
        if (away && !Paused)
        {
            Paused = true;
            // the game may have paused its sound itself; that is what it gets back
            _soundWasPaused = AudioListener.Pause;
            AudioListener.Pause = true;
        }
        else if (!away && Paused)
        {
            Paused = false;
            AudioListener.Pause = _soundWasPaused;
            _resuming = true;
        }
        return !Paused;
    }

    /// <summary>The frame time to step with: the measured one, clamped on the first frame after a pause.</summary>
    public float FrameTime(float measured)
    {
        if (!_resuming)
            return measured;
        _resuming = false;
        return MathF.Min(measured, ResumeFrameTime);
    }
}
