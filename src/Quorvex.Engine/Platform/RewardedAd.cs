namespace Quorvex.Engine;

/// <summary>A video that pays a reward when watched to its end.</summary>
public sealed class RewardedAd(string adUnitId) : AdBase(adUnitId, AdFormat.Rewarded)
{
    public event EventHandler<Reward>? OnUserEarnedReward;

    public void Show() => ShowFullScreen(Runtime.Settings.RewardedDuration);

    /// <summary>The reward this ad pays.</summary>
    public Reward GetRewardItem() => new(Runtime.Settings.RewardType, Runtime.Settings.RewardAmount);

    internal void Earned()
    {
        var reward = GetRewardItem();
        Runtime.Post(() =>
        {
            if (!IsDestroyed)
                Raise(OnUserEarnedReward, reward);
        });
    }
}
