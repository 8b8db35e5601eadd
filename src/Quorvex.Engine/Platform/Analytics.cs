namespace Quorvex.Engine;

/// <summary>The engine's analytics service: custom events with named parameters.</summary>
public static class Analytics
{
    public const string ServiceName = "engine";

    /// <summary>The engine events sent in this run, in order.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events => AnalyticsLog.Current.Events.Where(e => e.Service == ServiceName).ToList();

    public static void CustomEvent(string name, IDictionary<string, object>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        AnalyticsLog.Current.Append(ServiceName, name, parameters);
    }
}
