/*
 * Drives the ad manager against a simulated ad service whose clock moves only when a test says so,
 * and checks which notifications arrive, in what order and on which thread. NewManager builds a
 * manager and records its notifications in _events. Advance then moves the ads' clock, waits for
 * the service's answers and runs one frame in which the manager takes them in. Loading, countdowns
 * and videos follow that clock, while the banner's start delay and the retry wait follow game
 * frames from Tick. Settings, registered resources and the manager's instance are static, so the
 * constructor resets them before each test.
 */
using Quorvex.Ads;

namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class AdMobTests : FrameworkTest
{
    /// <summary>
    /// The thread is stored with each name, so a test can prove that handlers ran on the main
    /// thread even though the service may answer from another.
    /// </summary>
    private readonly List<(string What, int Thread)> _events = [];
    /// <summary>
    /// Taken while the test object is built, on the thread that goes on to call Tick.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The manual clock makes load times exact, and interstitials stay open until a test closes
    /// them. Links are recorded but not opened, and a game opener left by another test is removed.
    /// The instance must be cleared first, or a leftover manager would make the next one destroy
    /// itself as a copy.
    /// </summary>
    public AdMobTests()
    {
        Manager_AdMob.instance = null;
        AdsService.Settings.ManualClock = true;
        AdsService.Settings.AutoCloseInterstitials = false;
        PlatformSettings.Current.OpenLinks = false;
        Behaviour_InternalAD.openGame = null;
        Data_AdmobIds.RegisterPlaceholders();
    }

    private string[] Events => [.. _events.Select(e => e.What)];

    private void Note(string what) => _events.Add((what, Environment.CurrentManagedThreadId));

    /// <summary>Moves the ads' clock on, waits for the SDK's notifications, and runs the frame that takes them in.</summary>
    private void Advance(float seconds)
    {
        // The order matters: the clock makes answers due, Flush waits until they are queued, and
        // only the frame delivers them. Advance(0f) therefore delivers what is pending without
        // letting ad time pass.
        AdsService.Tick(seconds);
        Assert.True(AdsService.Flush());
        Tick();
    }

    /// <summary>
    /// The setUp action runs after the banner default, so it can override it, and before the
    /// manager's first frame, so identifiers and delays are in place when the first request goes
    /// out. Handlers are attached after that frame and do not see anything raised during it.
    /// </summary>
    private Manager_AdMob NewManager(Action<Manager_AdMob>? setUp = null)
    {
        var manager = new SceneObject("Ads").AddComponent<Manager_AdMob>(m =>
        {
            m.showBannerOnStart = false;
            setUp?.Invoke(m);
        });
        Tick();
        manager.OnShowInterstitial += () => Note("OnShowInterstitial");
        manager.OnCloseInterstitial += () => Note("OnCloseInterstitial");
        manager.OnFailInterstitial += () => Note("OnFailInterstitial");
        manager.OnShowRewarded += () => Note("OnShowRewarded");
        manager.OnCloseRewarded += () => Note("OnCloseRewarded");
        manager.OnFailRewarded += () => Note("OnFailRewarded");
        manager.OnEarnRewarded += () => Note("OnEarnRewarded");
        // The manager reports through plain events and through listener lists; both are noted in
        // one list, so a single outcome often shows up as two names.
        manager.OnInterstitialFailed.AddListener(() => Note("OnInterstitialFailed"));
        manager.OnInterstitialClosed.AddListener(() => Note("OnInterstitialClosed"));
        manager.OnRewardedSucess.AddListener(() => Note("OnRewardedSucess"));
        manager.OnRewardedFailed.AddListener(() => Note("OnRewardedFailed"));
        manager.OnRewardedClosed.AddListener(() => Note("OnRewardedClosed"));
        return manager;
    }

    /// <summary>
    /// Keeps the ordered names that end in VideoAd, so other analytics events do not disturb the
    /// comparison.
    /// </summary>
    private static string[] VideoAnalytics => [.. Analytics.Events.Select(e => e.Name).Where(n => n.EndsWith("VideoAd", StringComparison.Ordinal))];

    [Fact]
    public void TheBanner_IsRequestedOneAndAHalfSecondsAfterStart_AtTheBottom()
    {
        // Built without NewManager, which would switch the start banner off.
        var manager = new SceneObject("Ads").AddComponent<Manager_AdMob>();
        Tick(84); // 1.4 s
        // Adds a frame, making 85 in all, or about 1.42 seconds: still too early, although the
        // ads' clock has moved a full second. The 8 frames below and the one in the next Advance
        // bring the total past the 90 that make 1.5 seconds.
        Advance(1f);
        Assert.Null(AdsService.Banner);
        Tick(8);
        Advance(1f);
        Assert.Same(manager.bannerView, AdsService.Banner);
        Assert.Equal(AdPosition.Bottom, manager.bannerView!.Position);
        Assert.Equal(0f, manager.bannerView.ScreenRect.Y);
    }

    [Fact]
    public void ShowInterstitial_BeforeItLoaded_AnswersFailedAtOnce_WithoutTheLoadFailureEvent()
    {
        var manager = NewManager();
        // The ads' clock has not moved since the request, so the ad cannot be loaded yet. Only the
        // answer to the show is expected; OnFailInterstitial belongs to a failed load.
        manager.ShowInterstitial();
        Assert.Equal(["OnInterstitialFailed"], Events);
        Assert.Null(AdsService.Overlay);
    }

    [Fact]
    public void AClosedInterstitial_ReportsClosedThenCloseOnTheMainThread_ThenANewOneIsRequested()
    {
        var manager = NewManager();
        Advance(1f);
        var first = manager.interstitialAd!;
        Assert.True(first.IsLoaded());

        manager.ShowInterstitial();
        Advance(0.1f);
        Assert.Equal(["OnShowInterstitial"], Events);
        // Only 0.1 seconds have passed since the ad opened, so Close refuses and returns false;
        // after the full delay it succeeds.
        Assert.True(AdsService.Overlay!.Close() is false, "the close button waits for the countdown");
        Advance(AdsService.Settings.InterstitialCloseDelay);
        Assert.True(AdsService.Overlay!.Close());
        Advance(0f);

        Assert.Equal(["OnShowInterstitial", "OnInterstitialClosed", "OnCloseInterstitial"], Events);
        Assert.All(_events, e => Assert.Equal(_mainThread, e.Thread));
        Assert.True(first.IsDestroyed);
        // Closing destroys the shown ad and requests another at once, but that one stays unloaded
        // until the ads' clock moves again.
        var next = manager.interstitialAd!;
        Assert.NotSame(first, next);
        Assert.False(next.IsLoaded());
        Advance(1f);
        Assert.True(next.IsLoaded());
    }

    [Fact]
    public void AnInterstitialThatFailedToLoad_IsRequestedAgain_AfterAWaitOrAtTheNextShow()
    {
        // A fill rate of 0 makes requests fail. It has to be set before the manager exists,
        // because the first request goes out as it starts.
        AdsService.Settings.FillRate = 0f;
        var manager = NewManager(m => m.interstitialRetryDelay = 2f);
        Advance(1f);
        Assert.Equal(["OnInterstitialFailed", "OnFailInterstitial"], Events);
        Assert.True(manager.InterstitialFailed);

        // the timed retry: a fresh request after 2 s, which fails again and waits twice as long
        var failed = manager.interstitialAd;
        // At 60 frames a second, 125 frames are about 2.08 seconds, just past the 2-second delay,
        // so a new ad object must have replaced the failed one.
        Tick(125);
        Assert.NotSame(failed, manager.interstitialAd);
        Advance(1f);
        // Two failed loads with two notifications each.
        Assert.Equal(4, Events.Length);

        // a show while failed asks again at once; this time the ad is there
        AdsService.Settings.FillRate = 1f;
        _events.Clear();
        manager.ShowInterstitial();
        // This show still answers with a failure, since the ad it asks for arrives only after the
        // next Advance; the second show then finds it loaded.
        Assert.Equal(["OnInterstitialFailed"], Events);
        Advance(1f);
        Assert.True(manager.interstitialAd!.IsLoaded());
        Assert.False(manager.InterstitialFailed);
        manager.ShowInterstitial();
        Assert.NotNull(AdsService.Overlay);
    }

    [Fact]
    public void AWatchedVideo_ReportsOpenedEarnedAndClosedInOrder_AndPaysOnce_HoweverOftenItWasLoaded()
    {
        var manager = NewManager();
        var offer = new SceneObject("Offer").AddComponent<Behaviour_OnRewarded>();
        int paid = 0;
        offer._event.AddListener(() => paid++);
        Tick();

        // Three calls ask for a video before any has loaded. They must end in one showing and one
        // payment, which the single event sequence and the paid count below confirm.
        manager.InitializeRewarded();
        manager.LoadRewarded();
        manager.ShowRewarded();
        // loaded, shown on the main thread, and its opening reported on the next flush
        Advance(1f);
        Advance(0f);
        Assert.NotNull(AdsService.Overlay);
        Assert.Equal(["OnShowRewarded"], Events);
        Assert.Equal(["openedVideoAd"], VideoAnalytics);
        Assert.Equal(0, paid);

        Advance(AdsService.Settings.RewardedDuration);
        // The reward is reported before the closing, so a handler for closing can already rely on
        // the payment having been made.
        Assert.Equal(["OnShowRewarded", "OnRewardedSucess", "OnEarnRewarded", "OnRewardedClosed", "OnCloseRewarded"], Events);
        Assert.Equal(["openedVideoAd", "watchedVideoAd", "closedVideoAd"], VideoAnalytics);
        Assert.All(_events, e => Assert.Equal(_mainThread, e.Thread));
        Assert.Equal(1, paid);
    }

    [Fact]
    public void AVideoClosedEarly_PaysNothing_AndAMissingVideoReportsFailure()
    {
        var manager = NewManager();
        var offer = new SceneObject("Offer").AddComponent<Behaviour_OnRewarded>();
        int paid = 0;
        offer._event.AddListener(() => paid++);
        Tick();
        manager.InitializeRewarded();
        Advance(1f);
        Advance(0f);
        // A rewarded video can be closed straight away, unlike an interstitial; doing so before
        // its duration has passed skips both earned notifications.
        Assert.True(AdsService.Overlay!.Close());
        Advance(0f);
        Assert.Equal(0, paid);
        Assert.Equal(["OnShowRewarded", "OnRewardedClosed", "OnCloseRewarded"], Events);

        _events.Clear();
        AdsService.Settings.FillRate = 0f;
        // With no ads to fill the request, the failure arrives through the same call that loaded
        // and showed the first video.
        manager.InitializeRewarded();
        Advance(1f);
        Assert.Equal(["OnRewardedFailed", "OnFailRewarded"], Events);
    }

    [Fact]
    public void NotificationsDue_WhenTheManagerIsGone_AreDropped_AndItsAdsLeaveTheScreen()
    {
        var manager = NewManager();
        manager.ShowBanner();
        manager.InitializeRewarded();
        // Advance is avoided here because its closing frame would deliver the notifications while
        // the manager still exists.
        AdsService.Tick(1f);
        Assert.True(AdsService.Flush());
        // the loaded notifications wait in the main-thread queue; the manager goes first
        SceneObject.Destroy(manager.SceneObject);
        using var logs = Log.Capture();
        // These frames empty the queue after the manager is destroyed: its handlers must stay
        // silent, no video may open, and no error may be logged.
        Tick(2);
        Assert.Empty(Events);
        Assert.Null(AdsService.Overlay);
        Assert.Null(AdsService.Banner);
        Assert.Null(Manager_AdMob.instance);
        Assert.Empty(logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void ASecondManager_DestroysItself_AndAfterAGameSwitchTheNextOneTakesOver()
    {
        var first = NewManager();
        // The manager moves itself to the kept scene so that it survives scene loads, which is why
        // a second one can turn up at all.
        Assert.Same(Engine.Scenes.KeptScene, first.SceneObject.Scene);
        var copy = new SceneObject("Ads copy").AddComponent<Manager_AdMob>();
        Tick();
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, Manager_AdMob.instance);

        // The reset clears the static instance too; otherwise the next manager would take itself
        // for a copy and be destroyed.
        SceneLoader.ResetAll();
        Assert.Null(Manager_AdMob.instance);
        var next = NewManager();
        Assert.Same(next, Manager_AdMob.instance);
        Assert.False(next.SceneObject.IsDestroyed);
        Advance(1f);
        Assert.True(next.interstitialAd!.IsLoaded());
    }

    [Theory]
    [InlineData(null, "quorvex-android-interstitial", "quorvex-android-banner")]
    [InlineData(RuntimePlatform.IPhonePlayer, "quorvex-ios-interstitial", "quorvex-ios-banner")]
    public void Identifiers_ComeFromTheDataAsset_ForThePlatform(RuntimePlatform? platform, string interstitial, string banner)
    {
        // Set before the manager is built, as the identifiers are chosen while it starts. With
        // null no platform is imposed, and the Android identifiers are expected.
        PlatformSettings.Current.ActAs = platform;
        var manager = NewManager();
        Assert.Equal(interstitial, manager.interstitialAd!.AdUnitId);
        // The banner view exists with its identifier even though NewManager turned off showing it
        // at the start.
        Assert.Equal(banner, manager.bannerView!.AdUnitId);
    }

    [Fact]
    public void AnEmptyIdentifierInTheAsset_FallsBackToTheTestUnit_AndWithoutLoadingTheAuthoredOnesStay()
    {
        // Only the banner identifier is filled in, so one asset shows both cases: the banner takes
        // its value, the interstitial falls back.
        Resources.Register(Data_AdmobIds.ResourceName, new Data_AdmobIds { androidBannerId = "my-banner" });
        try
        {
            var manager = NewManager();
            Assert.Equal("quorvex-test-android-interstitial", manager.interstitialAd!.AdUnitId);
            Assert.Equal("my-banner", manager.bannerView!.AdUnitId);
            SceneLoader.ResetAll();
            var authored = NewManager(m =>
            {
                // With loading turned off, the asset must not overwrite the identifier set on the
                // component.
                m.loadFromResources = false;
                m.interstitialIdAndroid = "authored";
            });
            Assert.Equal("authored", authored.interstitialAd!.AdUnitId);
        }
        finally
        {
            // Registered resources outlive the test, so the custom asset is replaced even when an
            // assertion fails.
            Resources.Register(Data_AdmobIds.ResourceName, new Data_AdmobIds());
            Resources.Clear();
        }
    }

    [Fact]
    public void TheSceneComponents_ShowTheBanner_AndTheButtonShowsAnInterstitial_OrWarnWithoutAManager()
    {
        using (var logs = Log.Capture())
        {
            // No manager exists yet, so the component can only warn; the same component is added
            // again below once there is one.
            new SceneObject("Banner").AddComponent<Behaviour_ShowBanner>();
            Tick();
            Assert.True(logs.Contains(LogLevel.Warning, "NO ADMOB INSTANCE FOUND!"));
        }
        var manager = NewManager();
        var button = new SceneObject("Button").AddComponent<Button>();
        button.SceneObject.AddComponent<Behaviour_InterstitialButton>();
        new SceneObject("Banner").AddComponent<Behaviour_ShowBanner>();
        Tick();
        // Gives the interstitial time to load, since a click before that would only report a
        // failure.
        Advance(1f);
        Assert.True(manager.bannerView!.IsVisible);
        button.Click();
        Assert.NotNull(AdsService.Overlay);
    }

    [Fact]
    public void TheCrossPromotionPanel_OpensTheEntryForThePlatform_AGameInPlace_AndNothingWhenEmpty()
    {
        var image = new SceneObject("Panel").AddComponent<Image>();
        var sprite = Sprite.FromShape(SpriteShape.Star, Color.White);
        var panel = image.SceneObject.AddComponent<Behaviour_InternalAD>(p =>
        {
            // Filled in before the component starts, so the picture is already there when
            // AddComponent returns, without a frame in between.
            p.image = image;
            p.internalAds = [new InternalAd { _name = "Mukko", urlAndroid = "https://example.com/a", urlIos = "https://example.com/i", sprite = sprite }];
        });
        Assert.Same(sprite, image.Sprite);
        panel.ClickAd();
        // The platform changes between two clicks on the same panel, which shows that the address
        // is picked at the click and not when the panel is built.
        PlatformSettings.Current.ActAs = RuntimePlatform.IPhonePlayer;
        panel.ClickAd();
        Assert.Equal(["https://example.com/a", "https://example.com/i"], Links.Opened);

        // an unsafe address is refused by the opener; a game of the app opens in place
        using (var logs = Log.Capture())
        {
            // The iOS address is the one replaced because the platform is still set to iPhone. The
            // panel is then switched off and on so that it starts over with the changed entry.
            panel.internalAds[0].urlIos = "javascript:alert(1)";
            panel.Enabled = false;
            panel.Enabled = true;
            panel.ClickAd();
            Assert.Single(logs.Messages(LogLevel.Warning));
        }
        string? opened = null;
        Behaviour_InternalAD.openGame = id => (opened = id) is not null;
        panel.internalAds[0].gameId = "mukko";
        panel.ClickAd();
        Assert.Equal("mukko", opened);
        // Still the two links from before: neither the refused address nor the game in place added
        // one, so the game identifier takes precedence over the address.
        Assert.Equal(2, Links.Opened.Count);

        var empty = new SceneObject("Empty").AddComponent<Behaviour_InternalAD>();
        empty.ClickAd();
        Assert.Null(empty.Current);
    }
}
