namespace Quorvex.Engine;

/// <summary>
/// A full-screen ad over the game, for the window to draw: an interstitial whose close button is enabled
/// after a countdown, or a rewarded video that plays, pays its reward and closes.
/// </summary>
public sealed class ActiveOverlay
{
    private readonly bool _autoClose;

    internal ActiveOverlay(AdBase ad, AdFormat format, float duration, bool autoClose)
    {
        Ad = ad;
        Format = format;
        Duration = MathF.Max(0f, duration);
        _autoClose = autoClose;
    }

    internal AdBase Ad { get; }

    public AdFormat Format { get; }

    public string AdUnitId => Ad.AdUnitId;

    /// <summary>Seconds on screen, on the ads' clock.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The countdown of an interstitial's close button, or the length of a rewarded video.</summary>
    public float Duration { get; }

    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    public float Progress => Duration <= 0f ? 1f : Maths.Clamp01(Elapsed / Duration);

    /// <summary>Whether the close button is enabled.</summary>
    public bool CanClose => Elapsed >= Duration;

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>
    /// The user pressed close. An interstitial closes only once its button is enabled; a rewarded video
    /// closed early pays no reward. Returns whether the ad closed.
    /// </summary>
    public bool Close()
    {
        lock (Ad.Runtime.Gate)
        {
            if (IsClosed || (Format == AdFormat.Interstitial && !CanClose))
                return false;
            End();
            return true;
        }
    }

    /// <summary>The close button in the top-right corner, in screen pixels (origin bottom-left).</summary>
    public static Rect CloseButtonRect
    {
        get
        {
            float side = MathF.Max(44f, MathF.Min(Screen.Width, Screen.Height) * 0.1f);
            float margin = side * 0.3f;
            return new Rect(Screen.Width - side - margin, Screen.Height - side - margin, side, side);
        }
    }

    /// <summary>A release of the pointer over the ad: on the close button it closes the ad. Returns whether it closed.</summary>
    public bool Release(Vector2 position) => CloseButtonRect.Contains(position) && Close();

    internal void Advance(float seconds)
    {
        if (IsClosed)
            return;
        Elapsed += seconds;
        if (Format == AdFormat.Rewarded && Elapsed >= Duration)
        {
            if (!RewardEarned && Ad is RewardedAd rewarded)
            {
                RewardEarned = true;
                rewarded.Earned();
            }
            End();
        }
        else if (Format == AdFormat.Interstitial && _autoClose && CanClose)
        {
            End();
        }
    }

    private void End()
    {
        IsClosed = true;
        Ad.Runtime.ClearOverlay(this);
        Ad.OverlayEnded(this);
    }
}
