namespace Quorvex.Engine;

/// <summary>A full-screen ad between levels, closed by the user once its countdown ends.</summary>
public sealed class InterstitialAd(string adUnitId) : AdBase(adUnitId, AdFormat.Interstitial)
{
    /// <summary>Shows a loaded ad; an ad not loaded reports failed to show.</summary>
    public void Show() => ShowFullScreen(Runtime.Settings.InterstitialCloseDelay);
}
