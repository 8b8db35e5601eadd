namespace Quorvex.Engine;

/// <summary>One event sent to an analytics service: which service, the name, its parameters and when (unscaled seconds).</summary>
public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyDictionary<string, object?> Parameters, float Time);
