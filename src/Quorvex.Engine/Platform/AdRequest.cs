namespace Quorvex.Engine;

/// <summary>What an ad is requested with; the default request has no keywords.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public AdRequest()
        : this([])
    {
    }

    public IReadOnlyList<string> Keywords { get; }

    public static AdRequestBuilder Builder() => new();
}
