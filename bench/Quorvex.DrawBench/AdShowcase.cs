/*
 * Configures the shared ad settings, initializes the service, then loads and shows one ad of the
 * requested kind. Time is moved by explicit ticks, so the ad is left at a chosen moment of its
 * countdown. Settle runs after initialization and after each load, ahead of Show. An unknown kind
 * throws, but only once the settings are changed and the service is initialized.
 */
namespace Quorvex.DrawBench;

/// <summary>Puts a test ad on screen at once, on the ads' manual clock, so screenshots show how ads are drawn.</summary>
public static class AdShowcase
{
    /// <param name="kind">banner, interstitial (still counting down), interstitial-closable, or rewarded (half played).</param>
    public static void Show(string kind)
    {
        var settings = AdsService.Settings;
        settings.ManualClock = true;
        settings.InitializeLatency = 0f;
        settings.LoadLatency = 0f;
        settings.FillRate = 1f;
        AdsService.Initialize();
        Settle();
        switch (kind)
        {
            case "banner":
                var banner = new BannerView("test-banner", AdSize.Banner, AdPosition.Bottom);
                banner.LoadAd(new AdRequest());
                Settle();
                banner.Show();
                break;
            case "interstitial" or "interstitial-closable":
                var interstitial = new InterstitialAd("test-interstitial");
                interstitial.LoadAd(new AdRequest());
                Settle();
                interstitial.Show();
                // The extra 0.1 s takes the clock past the close delay; plain "interstitial" gets
                // no tick after Show and stays at the start of its countdown.
                if (kind == "interstitial-closable")
                    AdsService.Tick(settings.InterstitialCloseDelay + 0.1f);
                break;
            case "rewarded":
                var rewarded = new RewardedAd("test-rewarded");
                rewarded.LoadAd(new AdRequest());
                Settle();
                rewarded.Show();
                AdsService.Tick(settings.RewardedDuration * 0.5f);
                break;
            default:
                throw new ArgumentException($"Unknown ad kind '{kind}'.", nameof(kind));
        }
    }

    /// <summary>
    /// With both latencies at zero, a tick of 0.01 s is already longer than the wait they set.
    /// </summary>
    private static void Settle()
    {
        AdsService.Tick(0.01f);
        AdsService.Flush();
    }
}
