namespace Shardshot.Game.History;

/// <summary>What every stored run adds up to.</summary>
public sealed record HistoryTotals
{
    public static readonly HistoryTotals None = new();

    public int Runs { get; init; }

    public long Seconds { get; init; }

    public long Shots { get; init; }

    /// <summary>The gun played most often, or empty without a run.</summary>
    public string MostUsedGun { get; init; } = "";

    /// <summary>Accuracy of the latest runs, oldest first.</summary>
    public IReadOnlyList<int> RecentAccuracy { get; init; } = [];
}
