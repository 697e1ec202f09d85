using Shardshot.Engine.Replays;

namespace Shardshot.Game.Replay;

/// <summary>A recorded run set against its re-play: the first frame where they part, or that they agree.</summary>
public readonly record struct ReplayCheck(bool Matches, int FirstDifferentFrame, string Verdict)
{
    public static ReplayCheck Compare(ReplayFile recorded, ReplayFile replayed)
    {
        var a = recorded.Header;
        var b = replayed.Header;
        if (b.Frames != a.Frames)
            return Differs(Math.Min(a.Frames, b.Frames), $"the re-play ran {b.Frames} frames, the recording {a.Frames}");
        int count = Math.Min(recorded.Hashes.Count, replayed.Hashes.Count);
        for (int i = 0; i < count; i++)
            if (recorded.Hashes[i] != replayed.Hashes[i])
            {
                int frame = (i + 1) * InputRecorder.HashEvery;
                int after = i * InputRecorder.HashEvery;
                return Differs(frame, $"the game's state differs first at frame {frame} (it was the same at frame {after})");
            }
        if (a.EndHash != b.EndHash)
            return Differs(a.Frames, $"the game's state differs at the last frame, {a.Frames}");
        // Files from before the assist flag leave it clear: a run re-played with an assist on still matches them.
        var replayedOutcome = a.Outcome.Assisted ? b.Outcome : b.Outcome with { Assisted = false };
        if (a.Outcome != replayedOutcome)
            return Differs(a.Frames, $"the outcome differs: recorded {a.Outcome}; re-played {b.Outcome}");
        return new ReplayCheck(true, -1, $"as recorded: {a.Frames} frames, {recorded.Hashes.Count} state hashes and the outcome ({a.Outcome}) match");
    }

    static ReplayCheck Differs(int frame, string why) => new(false, frame, why);
}
