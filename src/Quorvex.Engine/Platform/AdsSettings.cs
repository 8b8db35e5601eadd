namespace Quorvex.Engine;

/// <summary>How the ads stand-in behaves: latencies, fill rate, and how long shown ads last.</summary>
public sealed class AdsSettings
{
    /// <summary>Seconds until <see cref="AdsService.Initialize"/> reports completion.</summary>
    public float InitializeLatency { get; set; } = 0.1f;

    /// <summary>Seconds an ad request takes to load or fail.</summary>
    public float LoadLatency { get; set; } = 0.5f;

    /// <summary>The chance, 0..1, that a request is filled with an ad.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds before an interstitial's close button is enabled.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Seconds a rewarded video plays before it reports the reward and closes.</summary>
    public float RewardedDuration { get; set; } = 4f;

    public string RewardType { get; set; } = "coins";

    public double RewardAmount { get; set; } = 10;

    /// <summary>
    /// When true, the ads' clock moves only with <see cref="AdsService.Tick"/>; otherwise with each frame's
    /// unscaled time, which in a window is real time and in a headless run the frames' fixed times.
    /// </summary>
    public bool ManualClock { get; set; }

    /// <summary>Closes an interstitial as soon as its close button is enabled. Null: only when no window shows it.</summary>
    public bool? AutoCloseInterstitials { get; set; }
}
