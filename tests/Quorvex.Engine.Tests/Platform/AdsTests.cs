/*
 * Tests the ad service's load, show, close and reward cycle for interstitial, rewarded and banner
 * ads. Time is normally moved by hand: Advance ticks the service's clock and then flushes, so that
 * notifications raised on the service's own thread have finished before the test asserts. Handlers
 * write to a shared queue of notes, whose order is the main evidence. Work meant for the main
 * thread goes through MainThreadQueue and runs in an engine frame. The last test gives the clock
 * back to the frames.
 */
using System.Collections.Concurrent;

namespace Quorvex.Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AdsTests : EngineTest
{
    /// <summary>
    /// Written by handlers on the notification thread and read by the test's thread, hence a
    /// concurrent queue. The thread id is stored with each note so a test can tell where it was
    /// raised.
    /// </summary>
    private readonly ConcurrentQueue<(string What, int Thread)> _notes = new();

    public AdsTests()
    {
        // With the manual clock only Advance moves ad time, and with auto-close off an
        // interstitial stays up until a test closes it.
        AdsService.Settings.ManualClock = true;
        AdsService.Settings.LoadLatency = 0.5f;
        AdsService.Settings.AutoCloseInterstitials = false;
    }

    private void Note(string what) => _notes.Enqueue((what, Environment.CurrentManagedThreadId));

    private string[] Notes => [.. _notes.Select(n => n.What)];

    /// <summary>
    /// Ticking alone may leave notifications pending on the other thread; the flush waits for them,
    /// so notes and fields set by handlers can be read straight after.
    /// </summary>
    private static void Advance(float seconds)
    {
        AdsService.Tick(seconds);
        Assert.True(AdsService.Flush());
    }

    /// <summary>
    /// Handlers are attached before loading, and 0.6 s exceeds the 0.5 s latency, so the ad comes
    /// back loaded with "loaded" as its first note.
    /// </summary>
    private InterstitialAd LoadedInterstitial()
    {
        var ad = new InterstitialAd("unit-i");
        ad.OnAdLoaded += (_, _) => Note("loaded");
        ad.OnAdOpening += (_, _) => Note("opening");
        ad.OnAdClosed += (_, _) => Note("closed");
        ad.OnAdFailedToShow += (_, e) => Note("failed to show: " + e.Message);
        ad.LoadAd(new AdRequest());
        Advance(0.6f);
        return ad;
    }

    [Fact]
    public void Notifications_ArriveOffTheMainThread_AndQueuedWorkRunsOnTheMainThreadNextFrame()
    {
        int main = Environment.CurrentManagedThreadId;
        // No thread has this id, so it marks queued work that has not run yet.
        int ranOn = -1;
        var ad = new InterstitialAd("unit");
        ad.OnAdLoaded += (_, _) =>
        {
            Note("loaded");
            MainThreadQueue.Instance.Enqueue(() => ranOn = Environment.CurrentManagedThreadId);
        };
        ad.LoadAd(AdRequest.Builder().AddKeyword("game").Build());

        // 0.4 s is short of the 0.5 s latency; the next 0.2 s brings the total to 0.6 s and
        // completes the load.
        Advance(0.4f);
        Assert.Empty(_notes);
        Assert.False(ad.IsLoaded());
        Advance(0.2f);

        var (what, thread) = Assert.Single(_notes);
        Assert.Equal("loaded", what);
        Assert.NotEqual(main, thread);
        Assert.Equal(AdsService.NotificationThreadId, thread);
        Assert.True(ad.IsLoaded());
        // Flushing delivers the notification but does not run the main-thread queue. That takes
        // the engine frame from Tick(), which is not the service's own Tick.
        Assert.Equal(-1, ranOn);
        Tick();
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void FillRateZero_FailsToLoad()
    {
        AdsService.Settings.FillRate = 0f;
        var ad = new RewardedAd("unit-r");
        string? error = null;
        // Assigned on the notification thread; the flush inside Advance makes it ready to read
        // below.
        ad.OnAdFailedToLoad += (_, e) => error = e.Message;
        ad.OnAdLoaded += (_, _) => Note("loaded");

        ad.LoadAd(new AdRequest());
        Advance(1f);

        Assert.Equal("No fill.", error);
        Assert.Empty(_notes);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Interstitial_CanBeClosedOnlyAfterItsCountdown_ThenReportsClosed()
    {
        var ad = LoadedInterstitial();
        ad.Show();
        Assert.True(AdsService.Flush());
        var overlay = AdsService.Overlay;

        Assert.NotNull(overlay);
        Assert.Equal(AdFormat.Interstitial, overlay.Format);
        // Showing uses up the loaded ad, so another showing needs another load.
        Assert.False(ad.IsLoaded());
        Advance(1f);
        // One second is still within the countdown, so Close refuses, returns false and leaves the
        // overlay up.
        Assert.False(overlay.Close());
        Advance(AdsService.Settings.InterstitialCloseDelay);
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        // The closed notification also arrives on the other thread, so it is flushed before the
        // notes are compared.
        Assert.True(AdsService.Flush());

        Assert.Null(AdsService.Overlay);
        Assert.Equal(["loaded", "opening", "closed"], Notes);
    }

    [Fact]
    public void ShownAd_TakesThePointer_AndItsCloseButtonClosesIt()
    {
        var canvas = new SceneObject("ui").AddComponent<Canvas>();
        var o = new SceneObject("button");
        o.Transform.SetParent(canvas.Transform, false);
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        // The button fills the canvas, so a pointer event that slipped past the ad would raise the
        // click count.
        button.RectTransform.StretchToParent();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var ad = LoadedInterstitial();
        ad.Show();
        // The countdown is over, so a refused close cannot be the reason the ad survives the click
        // in the middle.
        Advance(AdsService.Settings.InterstitialCloseDelay + 0.1f);

        var ui = UiSystem.Current;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // A click takes two calls, a press and then a release at the same spot.
        ui.ProcessPointer(middle, true, true, false);
        ui.ProcessPointer(middle, false, false, true);
        Assert.True(UiSystem.PointerConsumedThisFrame);
        Assert.NotNull(AdsService.Overlay);
        var close = ActiveOverlay.CloseButtonRect.Center;
        ui.ProcessPointer(close, true, true, false);
        ui.ProcessPointer(close, false, false, true);

        Assert.Null(AdsService.Overlay);
        // Covers both clicks: neither the one in the middle nor the one on the close button
        // reached the button below.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Interstitial_HeadlessAutoClose_ClosesWhenTheCountdownEnds()
    {
        // Null, unlike false, leaves the decision to the service, which here closes the ad without
        // any call to Close.
        AdsService.Settings.AutoCloseInterstitials = null;
        var ad = LoadedInterstitial();
        ad.Show();
        Advance(AdsService.Settings.InterstitialCloseDelay + 0.1f);
        Assert.Null(AdsService.Overlay);
        Assert.Equal(["loaded", "opening", "closed"], Notes);
    }

    [Fact]
    public void ShowingAnAdThatIsNotLoaded_ReportsFailedToShow()
    {
        var ad = new InterstitialAd("unit");
        ad.OnAdFailedToShow += (_, e) => Note("failed to show");
        // No load came before, so the only result is a failure notification: nothing is thrown and
        // no overlay appears.
        ad.Show();
        Assert.True(AdsService.Flush());
        Assert.Equal(["failed to show"], Notes);
        Assert.Null(AdsService.Overlay);
    }

    [Fact]
    public void RewardedVideo_PlaysThenPaysTheRewardThenCloses()
    {
        var ad = new RewardedAd("unit-r");
        Reward? paid = null;
        // This handler runs on the notification thread, so Show is called from there and not from
        // the main thread.
        ad.OnAdLoaded += (_, _) =>
        {
            Note("loaded");
            ad.Show(); // the SDK's own thread may show an ad as soon as it loads
        };
        ad.OnAdOpening += (_, _) => Note("opening");
        ad.OnUserEarnedReward += (_, r) =>
        {
            Note("earned");
            paid = r;
        };
        ad.OnAdClosed += (_, _) => Note("closed");
        ad.LoadAd(new AdRequest());
        Advance(0.6f);
        // A single Advance covers both the load and the showing started inside its handler.
        Assert.Equal(AdFormat.Rewarded, AdsService.Overlay?.Format);

        // Playing the full length both pays and closes, with no call to Close; the reward must
        // come before the closing note.
        Advance(AdsService.Settings.RewardedDuration);

        Assert.Equal(["loaded", "opening", "earned", "closed"], Notes);
        Assert.Equal(AdsService.Settings.RewardAmount, paid?.Amount);
        Assert.Null(AdsService.Overlay);
    }

    [Fact]
    public void RewardedVideo_ClosedEarly_PaysNothing()
    {
        var ad = new RewardedAd("unit-r");
        ad.OnUserEarnedReward += (_, _) => Note("earned");
        ad.OnAdClosed += (_, _) => Note("closed");
        ad.LoadAd(new AdRequest());
        Advance(0.6f);
        ad.Show();
        Advance(1f);
        // Unlike the interstitial, a rewarded ad may be closed after one second, but its reward is
        // then lost.
        Assert.True(AdsService.Overlay?.Close());
        Assert.True(AdsService.Flush());
        Assert.Equal(["closed"], Notes);
    }

    [Fact]
    public void Banner_ShowsAtTheBottomOnceLoaded_UntilHiddenOrDestroyed()
    {
        var banner = new BannerView("unit-b", AdSize.FullWidthAdaptive, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        // Loading is enough to show a banner: no Show call is made, and it appears once the
        // latency has passed.
        Assert.Null(AdsService.Banner);
        Advance(0.6f);

        Assert.Same(banner, AdsService.Banner);
        var strip = banner.ScreenRect;
        // Y = 0 is the bottom edge, since screen coordinates grow upwards.
        Assert.Equal(0f, strip.Y);
        Assert.Equal(Screen.Width, strip.Width);
        Assert.InRange(strip.Height, 50f, 120f);
        banner.Hide();
        Assert.Null(AdsService.Banner);
        // Hiding keeps the loaded banner, so Show brings it back without another load.
        banner.Show();
        Assert.Same(banner, AdsService.Banner);
        banner.Destroy();
        Assert.Null(AdsService.Banner);
    }

    [Fact]
    public void Initialize_CompletesOnTheSdkThread()
    {
        int main = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so a callback that never ran fails the check below.
        int thread = main;
        AdsService.Initialize(_ => thread = Environment.CurrentManagedThreadId);
        Advance(1f);
        Assert.True(AdsService.IsInitialized);
        Assert.NotEqual(main, thread);
    }

    [Fact]
    public void WithoutAManualClock_TheFramesMoveTheAds_AndWhatTheirNotificationsQueueRunsInTheFrameThatRaisedThem()
    {
        // From here engine frames move the ad clock, and no Advance or Flush is used.
        AdsService.Settings.ManualClock = false;
        AdsService.Settings.LoadLatency = 0.04f;
        int loadedFrame = -1, openedFrame = -1;
        var ad = new InterstitialAd("unit");
        // no flush anywhere: the frame itself waits for the SDK's thread before it runs the queue
        ad.OnAdLoaded += (_, _) => MainThreadQueue.Instance.Enqueue(() => loadedFrame = Time.FrameCount);
        ad.OnAdOpening += (_, _) => MainThreadQueue.Instance.Enqueue(() => openedFrame = Time.FrameCount);
        ad.LoadAd(new AdRequest());

        Tick(2);
        Assert.False(ad.IsLoaded());
        Tick();
        // The load completes in frame 3 and the work its handler queued runs in that same frame,
        // not one later.
        Assert.Equal(3, loadedFrame);
        ad.Show();
        Tick();
        // Show is called between frames, so its notification and the queued work both land in the
        // next one.
        Assert.Equal(4, openedFrame);
        Assert.NotNull(AdsService.Overlay);
    }
}
