using Quorvex;

/// <summary>
/// The app's one wrapper around the ads SDK: a bottom banner, an interstitial kept loaded between levels and
/// rewarded videos on request. Every outcome reaches the game as events on the main thread. The first manager
/// lives for the whole run; a later copy destroys itself.
/// </summary>
public sealed partial class Manager_AdMob : Behaviour
{
    public delegate void OnShowInterstitialEvent();
    public delegate void OnCloseInterstitialEvent();
    public delegate void OnFailInterstitialEvent();
    public delegate void OnShowRewardedEvent();
    public delegate void OnCloseRewardedEvent();
    public delegate void OnFailRewardedEvent();
    public delegate void OnEarnRewardedEvent();

    public static Manager_AdMob? instance;

    public string bannerIdAndroid = "";
    public string interstitialIdAndroid = "";
    public string rewardedIdAndroid = "";
    private const string _defaultBannerIdAndroid = "quorvex-test-android-banner";
    private const string _defaultInterstitialIdAndroid = "quorvex-test-android-interstitial";
    private const string _defaultRewardedIdAndroid = "quorvex-test-android-rewarded";

    public string bannerIdIos = "";
    public string interstitialIdIos = "";
    public string rewardedIdIos = "";
    private const string _defaultBannerIdIos = "quorvex-test-ios-banner";
    private const string _defaultInterstitialIdIos = "quorvex-test-ios-interstitial";
    private const string _defaultRewardedIdIos = "quorvex-test-ios-rewarded";

    public AuthoredEvent OnRewardedSucess = new();
    public AuthoredEvent OnRewardedFailed = new();
    public AuthoredEvent OnRewardedClosed = new();

    /// <summary>Never invoked: a shown interstitial is reported by its closing.</summary>
    public AuthoredEvent OnInterstitialSucess = new();
    public AuthoredEvent OnInterstitialFailed = new();
    public AuthoredEvent OnInterstitialClosed = new();

    public BannerView? bannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;

    /// <summary>Request the banner 1.5 s after start.</summary>
    public bool showBannerOnStart = true;

    /// <summary>Take the identifiers from the <see cref="Data_AdmobIds"/> asset at creation.</summary>
    public bool loadFromResources = true;

    /// <summary>Seconds before an interstitial that failed to load is requested again; the wait doubles on each failure in a row.</summary>
    public float interstitialRetryDelay = 5f;

    /// <summary>The longest wait between requests of an interstitial that keeps failing.</summary>
    public float interstitialRetryMaxDelay = 60f;

    public event OnShowInterstitialEvent? OnShowInterstitial;
    public event OnCloseInterstitialEvent? OnCloseInterstitial;
    public event OnFailInterstitialEvent? OnFailInterstitial;
    public event OnShowRewardedEvent? OnShowRewarded;
    public event OnCloseRewardedEvent? OnCloseRewarded;
    public event OnFailRewardedEvent? OnFailRewarded;
    public event OnEarnRewardedEvent? OnEarnRewarded;

    public const float BannerDelay = 1.5f;

    private MainThreadQueue? _mainThread;
    private BannerView? _bannerWithHandlers;
    private RewardedAd? _rewardedWithHandlers;
    private RewardedAd? _rewardPaidBy;
    private bool _interstitialFailed;
    private float _nextRetryDelay;

    private static bool IsIos => PlatformInfo.Current == RuntimePlatform.IPhonePlayer;

    public string BannerId => Pick(IsIos ? bannerIdIos : bannerIdAndroid, IsIos ? _defaultBannerIdIos : _defaultBannerIdAndroid);

    public string InterstitialId => Pick(IsIos ? interstitialIdIos : interstitialIdAndroid, IsIos ? _defaultInterstitialIdIos : _defaultInterstitialIdAndroid);

    public string RewardedId => Pick(IsIos ? rewardedIdIos : rewardedIdAndroid, IsIos ? _defaultRewardedIdIos : _defaultRewardedIdAndroid);

    /// <summary>Whether the last interstitial request failed and a new one is due.</summary>
    public bool InterstitialFailed => _interstitialFailed;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(this, ref instance))
            return;
        _mainThread = MainThreadQueue.Instance;
        _nextRetryDelay = interstitialRetryDelay;
        LoadData();
    }

    protected override void Start()
    {
        InitializeAdMob();
        InitializeBanner();
        InitializeInterstitial();
        if (showBannerOnStart)
            Invoke(nameof(ShowBanner), BannerDelay);
    }

    protected override void OnDestroy()
    {
        // a game switch destroys kept objects too: the next game's manager must take over, and no ad of
        // this one may stay on screen or report to a manager that is gone
        if (instance != this)
            return;
        instance = null;
        KillAllAds();
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    private static void InitializeAdMob() => AdsService.Initialize(_ => { });

    private void LoadData()
    {
        if (!loadFromResources)
            return;
        var ids = Resources.Load<Data_AdmobIds>(Data_AdmobIds.ResourceName);
        Log.Info("Ad unit identifiers: " + (ids?.Name ?? "none"), this);
        if (ids is null)
            return;
        bannerIdAndroid = ids.androidBannerId;
        interstitialIdAndroid = ids.androidInterstitialId;
        rewardedIdAndroid = ids.androidRewardedId;
        bannerIdIos = ids.iosBannerId;
        interstitialIdIos = ids.iosInterstitialId;
        rewardedIdIos = ids.iosRewardedId;
    }

    private static string Pick(string id, string fallback) => string.IsNullOrEmpty(id) ? fallback : id;

    public void InitializeBanner()
    {
        // a replaced banner would otherwise stay on screen with nobody to remove it
        bannerView?.Destroy();
        bannerView = new BannerView(BannerId, AdSize.FullWidthAdaptive, AdPosition.Bottom);
    }

    public void ShowBanner()
    {
        if (bannerView is null || bannerView.IsDestroyed)
            InitializeBanner();
        var banner = bannerView!;
        // once per banner: handlers added on every call would log every notification once per call
        if (_bannerWithHandlers != banner)
        {
            banner.OnAdFailedToLoad += HandleOnAdFailedToLoad;
            banner.OnAdOpening += HandleOnAdOpened;
            _bannerWithHandlers = banner;
        }
        banner.LoadAd(new AdRequest());
    }

    public void InitializeInterstitial()
    {
        CancelInvoke(nameof(RetryInterstitial));
        interstitialAd?.Destroy();
        var ad = new InterstitialAd(InterstitialId);
        ad.OnAdLoaded += IntOnAdLoaded;
        ad.OnAdFailedToLoad += IntOnAdFailedToLoad;
        ad.OnAdOpening += IntOnAdOpened;
        ad.OnAdClosed += IntOnAdClosed;
        interstitialAd = ad;
        _interstitialFailed = false;
        ad.LoadAd(new AdRequest());
    }

    /// <summary>Shows the loaded interstitial; without one, answers with <see cref="OnInterstitialFailed"/> at once.</summary>
    public void ShowInterstitial()
    {
        if (interstitialAd is { } ad && ad.IsLoaded())
        {
            ad.Show();
            return;
        }
        OnInterstitialFailed.Invoke();
        // a failed request is made again now, so the next end screen has a chance of an ad
        if (_interstitialFailed)
            RetryInterstitial();
    }

    /// <summary>A fresh rewarded video, loaded and shown as soon as it has loaded.</summary>
    public void InitializeRewarded()
    {
        rewardedAd?.Destroy();
        rewardedAd = new RewardedAd(RewardedId);
        LoadRewarded();
    }

    public void LoadRewarded()
    {
        if (rewardedAd is not { } ad || ad.IsDestroyed)
        {
            Log.Warning("No rewarded video to load: InitializeRewarded makes one.", this);
            return;
        }
        // once per video: handlers added on every call would pay the reward once per call
        if (_rewardedWithHandlers != ad)
        {
            ad.OnAdLoaded += HandleRewardedAdLoaded;
            ad.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
            ad.OnAdOpening += HandleRewardedAdOpening;
            ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
            ad.OnAdClosed += HandleRewardedAdClosed;
            ad.OnUserEarnedReward += HandleUserEarnedReward;
            _rewardedWithHandlers = ad;
        }
        ad.LoadAd(new AdRequest());
    }

    public void ShowRewarded() => LoadRewarded();

    public void KillAllAds()
    {
        CancelInvoke(nameof(RetryInterstitial));
        bannerView?.Destroy();
        bannerView = null;
        interstitialAd?.Destroy();
        interstitialAd = null;
        _interstitialFailed = false;
    }

    private void RetryInterstitial() => InitializeInterstitial();
}
