namespace Quorvex.Engine;

/// <summary>
/// The mobile ads SDK stand-in: initialisation, what is shown over the game, and the clock that drives it.
/// Notifications of the ads arrive on the SDK's own thread; move work to the main thread with
/// <see cref="MainThreadQueue"/>.
/// </summary>
public static class AdsService
{
    public static AdsSettings Settings => PlatformSettings.Current.Ads;

    public static bool IsInitialized => AdsRuntime.Current.Initialized;

    /// <summary>The full-screen ad being shown, or null.</summary>
    public static ActiveOverlay? Overlay => AdsRuntime.Current.Overlay;

    /// <summary>The banner on screen, or null.</summary>
    public static BannerView? Banner => AdsRuntime.Current.VisibleBanner;

    /// <summary>The managed thread id of the SDK's notification thread.</summary>
    public static int NotificationThreadId => AdsRuntime.Current.Worker.ManagedThreadId;

    /// <summary>Initialises the SDK; the completion callback runs on the SDK's thread after a short latency.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete = null)
    {
        var runtime = AdsRuntime.Current;
        runtime.After(runtime.Settings.InitializeLatency, () =>
        {
            runtime.Initialized = true;
            onComplete?.Invoke(new InitializationStatus(true));
        });
    }

    /// <summary>Moves the ads' clock on by some seconds; with a manual clock, the only thing that does.</summary>
    public static void Tick(float seconds) => AdsRuntime.Current.Tick(seconds);

    /// <summary>Waits until every notification due so far has been raised; for tests.</summary>
    public static bool Flush(TimeSpan? timeout = null) => AdsRuntime.Current.Worker.Flush(timeout ?? TimeSpan.FromSeconds(5));
}
