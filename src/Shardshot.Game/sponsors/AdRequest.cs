namespace Shardshot.Game.Sponsors;

/// <summary>What a load asks the ad network for. The stand-in serves every request alike.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }

    public static AdRequest Default() => new([]);

    public static AdRequestBuilder Builder() => new();
}
