namespace Shardshot.Game.History;

/// <summary>What one page of the statistics screen shows: its title, its figures and up to two charted series.</summary>
public sealed record StatisticsPage
{
    public string Title { get; init; } = "";

    public string Figures { get; init; } = "";

    /// <summary>Shown over an empty chart; empty when there is something to chart.</summary>
    public string Empty { get; init; } = "";

    /// <summary>The first series (left axis), each value 0 to 1 of <see cref="FirstTop"/>.</summary>
    public IReadOnlyList<float> First { get; init; } = [];

    public string FirstName { get; init; } = "";

    /// <summary>The left axis's top label.</summary>
    public string FirstTop { get; init; } = "";

    public string FirstMiddle { get; init; } = "";

    /// <summary>The second series (right axis); empty when the page charts one.</summary>
    public IReadOnlyList<float> Second { get; init; } = [];

    public string SecondName { get; init; } = "";

    public string SecondTop { get; init; } = "";

    public string SecondMiddle { get; init; } = "";

    /// <summary>Under the chart's left and right ends: the first and last run it covers.</summary>
    public string FromRun { get; init; } = "";

    public string ToRun { get; init; } = "";
}
