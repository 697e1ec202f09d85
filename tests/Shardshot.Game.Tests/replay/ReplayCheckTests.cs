using Shardshot.Engine.Replays;
using Shardshot.Game.Replay;

namespace Shardshot.Game.Tests.Replay;

/// <summary>A recorded run set against its re-play.</summary>
public sealed class ReplayCheckTests
{
    [Theory]
    // recorded assisted, re-played assisted, match
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    // A file from before the flag: the run was assisted, the file cannot say so.
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_re_play_checks_the_assist_flag_only_where_the_file_has_it(bool recorded, bool replayed, bool matches)
    {
        static ReplayFile File(bool assisted) =>
            new(new ReplayHeader { GameVersion = "test", Outcome = new ReplayOutcome(true, true, 1700, 0, 3, 4, 4, assisted) }, [], new InputTape(1));

        Assert.Equal(matches, ReplayCheck.Compare(File(recorded), File(replayed)).Matches);
    }
}
