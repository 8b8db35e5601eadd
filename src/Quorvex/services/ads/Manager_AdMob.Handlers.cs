/// <summary>
/// The SDK's notifications. They arrive on the SDK's own thread: each is queued for the next frame on the main
/// thread, where it is dropped if the manager is gone or the ad that sent it has been replaced.
/// </summary>
public sealed partial class Manager_AdMob
{
    /// <summary>
    /// Does nothing when _mainThread is null, as it is before Awake has claimed the instance.
    /// IsDestroyed is read when the queued action runs, not when it is queued, so a manager
    /// destroyed in between is still caught.
    /// </summary>
    private void OnMainThread(Action action)
        => _mainThread?.Enqueue(() =>
        {
            if (!IsDestroyed)
                action();
        });

    /// <summary>
    /// Attached by ShowBanner. It only logs: unlike a failed interstitial, a failed banner
    /// schedules no retry here.
    /// </summary>
    private void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args)
        => OnMainThread(() => Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message, this));

    private void HandleOnAdOpened(object? sender, EventArgs args)
        => OnMainThread(() => Log.Info("HandleAdOpened event received", this));

    private void IntOnAdLoaded(object? sender, EventArgs args)
        => OnMainThread(() =>
        {
            // A successful load ends the run of failures, so the next failure waits the short
            // first delay again.
            if (sender == interstitialAd)
                _nextRetryDelay = interstitialRetryDelay;
        });

    private void IntOnAdFailedToLoad(object? sender, AdErrorEventArgs args)
        => OnMainThread(() =>
        {
            Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message, this);
            if (sender != interstitialAd)
                return;
            _interstitialFailed = true;
            // Scheduled before the events go out, so a listener that calls InitializeInterstitial
            // or KillAllAds also cancels this retry.
            Invoke(nameof(RetryInterstitial), _nextRetryDelay);
            // Doubled after use, so it sets the wait for the next failure: with the default 5 and
            // 60, failures in a row wait 5, 10, 20, 40, then 60 seconds.
            _nextRetryDelay = MathF.Min(interstitialRetryMaxDelay, _nextRetryDelay * 2f);
            OnInterstitialFailed.Invoke();
            OnFailInterstitial?.Invoke();
        });

    private void IntOnAdOpened(object? sender, EventArgs args)
        => OnMainThread(() =>
        {
            Log.Info("HandleAdOpened event received", this);
            if (sender == interstitialAd)
                OnShowInterstitial?.Invoke();
        });

    private void IntOnAdClosed(object? sender, EventArgs args)
        => OnMainThread(() =>
        {
            Log.Info("HandleAdClosed event received", this);
            if (sender != interstitialAd)
                return;
            interstitialAd?.Destroy();
            // Cleared before the events, so a listener that calls ShowInterstitial gets the failed
            // answer instead of the spent ad. The replacement is requested only after the
            // listeners have run.
            interstitialAd = null;
            OnInterstitialClosed.Invoke();
            OnCloseInterstitial?.Invoke();
            InitializeInterstitial();
        });

    private void HandleRewardedAdLoaded(object? sender, EventArgs args)
        => OnMainThread(() =>
        {
            Log.Info("HandleRewardedAdLoaded event received", this);
            // Loading leads straight to showing, which is why ShowRewarded only has to call
            // LoadRewarded.
            if (sender == rewardedAd)
                rewardedAd!.Show();
        });

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
        => OnRewarded(sender, () =>
        {
            OnRewardedFailed.Invoke();
            OnFailRewarded?.Invoke();
        });

    private void HandleRewardedAdOpening(object? sender, EventArgs args)
        => OnRewarded(sender, () =>
        {
            Log.Info("HandleRewardedAdOpening event received", this);
            Manager_Analytics.SendEngineEvent(Manager_Analytics.OpenedVideoAd);
            OnShowRewarded?.Invoke();
        });

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
        => OnRewarded(sender, () =>
        {
            OnRewardedFailed.Invoke();
            OnFailRewarded?.Invoke();
            Manager_Analytics.SendEngineEvent(Manager_Analytics.FailedVideoAd);
        });

    /// <summary>
    /// Raised whether or not the reward was earned; only HandleUserEarnedReward pays.
    /// </summary>
    private void HandleRewardedAdClosed(object? sender, EventArgs args)
        => OnRewarded(sender, () =>
        {
            OnRewardedClosed.Invoke();
            OnCloseRewarded?.Invoke();
            Manager_Analytics.SendEngineEvent(Manager_Analytics.ClosedVideoAd);
        });

    private void HandleUserEarnedReward(object? sender, Reward reward)
        => OnRewarded(sender, () =>
        {
            // one video pays once, however its notifications arrive
            if (_rewardPaidBy == sender)
                return;
            // Marked before the events are raised. Holding the ad itself rather than a flag lets
            // the next RewardedAd from InitializeRewarded pay with nothing to reset.
            _rewardPaidBy = sender as RewardedAd;
            OnRewardedSucess.Invoke();
            OnEarnRewarded?.Invoke();
            Manager_Analytics.SendEngineEvent(Manager_Analytics.WatchedVideoAd);
        });

    private void OnRewarded(object? sender, Action action)
        => OnMainThread(() =>
        {
            // Compared inside the queued action, so a video replaced after its notification
            // arrived is dropped too.
            if (sender == rewardedAd)
                action();
        });
}
