/*
 * Checks the rule that decides whether a finished run replaces a level's kept replay, and that the
 * assisted flag it depends on survives being written to a file and read back. The rule is tested
 * as a table of candidate and kept outcomes, both built by Run.
 */
using Shardshot.Engine.Replays;
using Shardshot.Game.Replay;

namespace Shardshot.Game.Tests.Replay;

/// <summary>Which run a level's kept replay holds: the best one, and never an assisted one over one without.</summary>
public sealed class BestReplayKeeperTests
{
    /// <summary>
    /// Only the win, the score and the assisted flag vary; the other values are fixed, so they
    /// cannot decide a comparison.
    /// </summary>
    static ReplayOutcome Run(bool won, int score, bool assisted = false) => new(true, won, score, 0, 3, 4, 4, assisted);

    /// <summary>
    /// Each row holds the reason, the candidate, the kept run and whether the candidate wins. An
    /// assisted candidate loses to an unassisted run before wins or scores count. The last row
    /// shows that the reverse gives no priority: an unassisted 1600 does not replace an assisted
    /// 1700.
    /// </summary>
    public static TheoryData<string, ReplayOutcome, ReplayOutcome?, bool> Candidates => new()
    {
        { "nothing kept yet", Run(false, 10), null, true },
        { "won over lost, whatever the scores", Run(true, 100), Run(false, 5000), true },
        { "lost never over won", Run(false, 5000), Run(true, 100), false },
        { "a higher score", Run(true, 1800), Run(true, 1700), true },
        { "an equal score", Run(true, 1700), Run(true, 1700), false },
        { "assisted over nothing", Run(true, 1700, assisted: true), null, true },
        { "assisted over assisted", Run(true, 1800, assisted: true), Run(true, 1700, assisted: true), true },
        { "assisted over one without, even higher", Run(true, 9000, assisted: true), Run(true, 1700), false },
        { "assisted and won over lost without", Run(true, 9000, assisted: true), Run(false, 100), false },
        { "without over assisted, higher", Run(true, 1800), Run(true, 1700, assisted: true), true },
        { "without over assisted, lower", Run(true, 1600), Run(true, 1700, assisted: true), false },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void A_run_takes_the_kept_replay_s_place_only_when_it_is_better(string why, ReplayOutcome candidate, ReplayOutcome? kept, bool better) =>
        Assert.True(BestReplayKeeper.IsBetter(candidate, kept) == better, why);

    /// <summary>
    /// Both values are needed, because a flag dropped from the file could still read back as false
    /// and pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whether_a_run_was_assisted_is_kept_in_its_file(bool assisted)
    {
        var header = new ReplayHeader { GameVersion = "test", Outcome = Run(true, 1700, assisted) };

        var read = ReplayFile.Parse(new ReplayFile(header, [], new InputTape(1)).ToBytes());

        Assert.Equal(header.Outcome, read.Header.Outcome);
    }
}
