namespace Quorvex.Engine;

/// <summary>The application analytics SDK: initialised at start, then told of activations and named application events.</summary>
public static class AppAnalytics
{
    public const string ServiceName = "app";
    public const string ActivationEvent = "app_activated";

    public static bool IsInitialized => AnalyticsLog.Current.AppInitialized;

    /// <summary>How many activations were reported.</summary>
    public static int ActivationCount => AnalyticsLog.Current.Activations;

    /// <summary>The application events sent in this run, in order.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events => AnalyticsLog.Current.Events.Where(e => e.Service == ServiceName).ToList();

    /// <summary>Initialises the SDK; the completion callback runs once it is ready.</summary>
    public static void Initialize(Action? onDone = null)
    {
        AnalyticsLog.Current.AppInitialized = true;
        onDone?.Invoke();
    }

    /// <summary>Reports that the application became active.</summary>
    public static void ActivateApp()
    {
        if (!RequireInitialized(ActivationEvent))
            return;
        AnalyticsLog.Current.Activations++;
        AnalyticsLog.Current.Append(ServiceName, ActivationEvent, null);
    }

    /// <summary>Activates or deactivates the application's reporting; activation is reported as <see cref="ActivateApp"/>.</summary>
    public static void SetActive(bool active)
    {
        if (active)
            ActivateApp();
    }

    /// <summary>Sends a named application event, optionally with a value to sum and parameters.</summary>
    public static void TrackEvent(string name, IDictionary<string, object>? parameters = null, float? valueToSum = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!RequireInitialized(name))
            return;
        IDictionary<string, object>? all = parameters;
        if (valueToSum is float v)
        {
            all = parameters is null ? new Dictionary<string, object>() : new Dictionary<string, object>(parameters);
            all["_valueToSum"] = v;
        }
        AnalyticsLog.Current.Append(ServiceName, name, all);
    }

    private static bool RequireInitialized(string what)
    {
        if (IsInitialized)
            return true;
        // the real SDK refuses events before its initialisation
        Log.Warning($"Analytics event '{what}' dropped: the analytics SDK is not initialised.");
        return false;
    }
}
