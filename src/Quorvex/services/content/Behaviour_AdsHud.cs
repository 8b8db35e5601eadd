/*
 * Connects the ad buttons to the ad manager and shows the results in two text fields. Start
 * subscribes to the manager's events, each handler passes a short line to Note, and OnDestroy
 * removes the same handlers. The status line works differently: Update calls Refresh each frame,
 * which polls the manager and the wallet. The public methods are there for buttons and the reward
 * event to call by name.
 */
using System.Globalization;

namespace Quorvex.Content;

/// <summary>
/// The ads scene's buttons and readout: it asks the ad manager for each kind of ad, pays rewarded coins into
/// the wallet, and lists the last outcomes the manager reported.
/// </summary>
public sealed class Behaviour_AdsHud : Behaviour
{
    public const float RewardCoins = 10f;

    public Text? statusText;

    public Text? outcomesText;

    public Behaviour_InternalAD? promotion;

    /// <summary>
    /// Newest first, at most five: Note inserts at index 0, so a sixth entry pushes out the oldest
    /// at the end.
    /// </summary>
    private readonly List<string> _outcomes = [];
    /// <summary>
    /// The manager that Start subscribed to, kept so that OnDestroy unsubscribes from that same
    /// object even if instance has changed since.
    /// </summary>
    private Manager_AdMob? _manager;
    private string _shownStatus = "";

    protected override void Start()
    {
        _manager = Manager_AdMob.instance;
        // Without a manager nothing is subscribed, but Update still runs and the status reads "No
        // ad manager".
        if (_manager is null)
            return;
        _manager.OnShowInterstitial += ShowedInterstitial;
        _manager.OnCloseInterstitial += ClosedInterstitial;
        _manager.OnFailInterstitial += FailedInterstitial;
        _manager.OnShowRewarded += ShowedRewarded;
        _manager.OnCloseRewarded += ClosedRewarded;
        _manager.OnFailRewarded += FailedRewarded;
        _manager.OnEarnRewarded += EarnedRewarded;
        _manager.OnInterstitialFailed.AddListener(InterstitialMissing);
        Refresh();
    }

    /// <summary>
    /// Mirrors Start line by line: a handler added there and not removed here would leave the
    /// manager calling into a destroyed HUD.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_manager is null)
            return;
        _manager.OnShowInterstitial -= ShowedInterstitial;
        _manager.OnCloseInterstitial -= ClosedInterstitial;
        _manager.OnFailInterstitial -= FailedInterstitial;
        _manager.OnShowRewarded -= ShowedRewarded;
        _manager.OnCloseRewarded -= ClosedRewarded;
        _manager.OnFailRewarded -= FailedRewarded;
        _manager.OnEarnRewarded -= EarnedRewarded;
        _manager.OnInterstitialFailed.RemoveListener(InterstitialMissing);
    }

    protected override void Update() => Refresh();

    public void Interstitial() => Manager_AdMob.instance?.ShowInterstitial();

    public void Rewarded() => Manager_AdMob.instance?.InitializeRewarded();

    public void Banner() => Manager_AdMob.instance?.ShowBanner();

    public void KillAds()
    {
        Manager_AdMob.instance?.KillAllAds();
        Note("every ad removed");
    }

    /// <summary>Shows another cross-promotion entry: the panel picks one each time it is enabled.</summary>
    public void NextOffer()
    {
        if (!promotion.IsAlive())
            return;
        // Setting true on an enabled panel would be no change, so it is switched off first.
        promotion.Enabled = false;
        promotion.Enabled = true;
    }

    /// <summary>The rewarded offer's authored event: the reward goes to the shared wallet.</summary>
    public void PayReward()
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.AddCoins(RewardCoins);
        Note($"+{RewardCoins.ToString(CultureInfo.InvariantCulture)} coins");
    }

    /// <summary>The interstitial button's own sound; the ad itself comes from the button's interstitial component.</summary>
    public void Pressed() => Manager_Audio.instance?.PlaySFX("Click", true, true);

    private void InterstitialMissing() => Note("no interstitial ready");

    private void ShowedInterstitial() => Note("interstitial shown");

    private void ClosedInterstitial() => Note("interstitial closed");

    private void FailedInterstitial() => Note("interstitial failed to load");

    private void ShowedRewarded() => Note("video opened");

    private void ClosedRewarded() => Note("video closed");

    private void FailedRewarded() => Note("video failed");

    private void EarnedRewarded() => Note("video watched");

    private void Note(string outcome)
    {
        _outcomes.Insert(0, outcome);
        if (_outcomes.Count > 5)
            _outcomes.RemoveAt(_outcomes.Count - 1);
        if (outcomesText.IsAlive())
            outcomesText.Value = string.Join("\n", _outcomes);
    }

    private void Refresh()
    {
        if (!statusText.IsAlive())
            return;
        var manager = Manager_AdMob.instance;
        // A loaded interstitial wins over the failed flag, so "failed, retrying" appears only
        // while no ad is ready; with no flag either, it is "loading". A missing wallet shows "-"
        // for the coins.
        string status = manager is null
            ? "No ad manager"
            : string.Format(CultureInfo.InvariantCulture, "Interstitial: {0}   Banner: {1}\nCoins: {2}",
                manager.interstitialAd is { } ad && ad.IsLoaded() ? "ready" : manager.InterstitialFailed ? "failed, retrying" : "loading",
                manager.bannerView is { IsVisible: true } ? "shown" : "off",
                GameManager.instance.IsAlive() ? Useful.GetFormatedScore(GameManager.instance.coins, Useful.FormatedType.SpaceSeparated) : "-");
        // Refresh runs every frame, so the text is assigned only when it differs from the last one
        // written.
        if (status == _shownStatus)
            return;
        _shownStatus = status;
        statusText.Value = status;
    }
}
