/*
 * Gathers keywords through chained calls; Build copies the list, so later additions leave earlier
 * requests unchanged.
 */
namespace Quorvex.Engine;

public sealed class AdRequestBuilder
{
    private readonly List<string> _keywords = [];

    public AdRequestBuilder AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    public AdRequest Build() => new([.. _keywords]);
}
