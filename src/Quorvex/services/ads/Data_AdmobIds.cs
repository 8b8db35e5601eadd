/// <summary>The publisher's ad unit identifiers, loaded by name when the ad manager is created.</summary>
public sealed class Data_AdmobIds : DataAsset
{
    /// <summary>The resource name the ad manager loads.</summary>
    public const string ResourceName = "Quorvex/AdmobIds";

    public string androidBannerId = "";
    public string androidInterstitialId = "";
    public string androidRewardedId = "";
    public string iosBannerId = "";
    public string iosInterstitialId = "";
    public string iosRewardedId = "";

    /// <summary>
    /// Registers the app's own placeholder identifiers unless identifiers are registered already; the ads
    /// stand-in fills any identifier, so these only tell the units apart in logs and on screen.
    /// </summary>
    public static void RegisterPlaceholders()
    {
        if (Resources.Contains(ResourceName))
            return;
        Resources.Register(ResourceName, new Data_AdmobIds
        {
            androidBannerId = "quorvex-android-banner",
            androidInterstitialId = "quorvex-android-interstitial",
            androidRewardedId = "quorvex-android-rewarded",
            iosBannerId = "quorvex-ios-banner",
            iosInterstitialId = "quorvex-ios-interstitial",
            iosRewardedId = "quorvex-ios-rewarded",
        });
    }
}
