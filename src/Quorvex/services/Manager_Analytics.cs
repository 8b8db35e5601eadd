using Quorvex;

/// <summary>
/// Forwards named events to the application analytics SDK. The first one lives for the whole run;
/// a later copy destroys itself.
/// </summary>
public sealed class Manager_Analytics : Behaviour
{
    public const string OpenedVideoAd = "openedVideoAd";
    public const string FailedVideoAd = "failedVideoAd";
    public const string ClosedVideoAd = "closedVideoAd";
    public const string WatchedVideoAd = "watchedVideoAd";
    public const string PurchaseSkin = "purchaseSkin";
    public const string Fever = "fever";
    public const string CurrentLevel = "currentLevel";

    public static Manager_Analytics? instance;

    /// <summary>Sends an application event with no value and no parameters; an empty name is logged and sends nothing.</summary>
    public void RegisterEvent(string? eventName)
    {
        if (HasName(eventName, this))
            AppAnalytics.TrackEvent(eventName);
    }

    /// <summary>
    /// Sends a custom event with named parameters to the engine's analytics service (ads, skins, fever, levels);
    /// an empty name is logged and sends nothing.
    /// </summary>
    public static void SendEngineEvent(string? eventName, IDictionary<string, object>? parameters = null)
    {
        if (HasName(eventName, instance))
            Analytics.CustomEvent(eventName, parameters);
    }

    // the analytics services throw on an empty name; a framework call logs and returns instead
    private static bool HasName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? eventName, object? context)
    {
        if (!string.IsNullOrEmpty(eventName))
            return true;
        Log.Error("Analytics event without a name: nothing sent.", context);
        return false;
    }

    public void GameStarted()
    {
    }

    public void GameEnd()
    {
    }

    protected override void Awake()
    {
        if (!KeptInstance.Claim(this, ref instance))
            return;
        InitializeFB();
    }

    protected override void OnDestroy()
    {
        // a reset of every scene (a game switch) destroys kept objects too; the next manager must take over
        if (instance == this)
            instance = null;
    }

    private void InitializeFB()
    {
        if (AppAnalytics.IsInitialized)
            AppAnalytics.ActivateApp();
        else
            AppAnalytics.Initialize(InitCallback);
    }

    private void InitCallback()
    {
        if (AppAnalytics.IsInitialized)
            AppAnalytics.ActivateApp();
        else
            Log.Error("Failed to Initialize the Analytics SDK", this);
    }
}
