/*
 * Gathers keywords through chained calls; Build copies them, so keywords added later don't reach
 * earlier requests.
 */
namespace Shardshot.Game.Sponsors;

public sealed class AdRequestBuilder
{
    readonly List<string> keywords = [];

    public AdRequestBuilder AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }

    public AdRequest Build() => new(keywords.ToArray());
}
