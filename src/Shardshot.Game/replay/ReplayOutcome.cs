using Shardshot.Game.Core;

namespace Shardshot.Game.Replay;

/// <summary>
/// How a recorded run ended: decided or not, won, score, misses, stars, bottles broken and shots fired, and
/// whether an assist was on.
/// </summary>
public readonly record struct ReplayOutcome(bool Decided, bool Won, int Score, int Misses, int Stars, int Breaks, int Shots,
    bool Assisted = false)
{
    public override string ToString() =>
        $"{(Decided ? Won ? "won" : "lost" : "not decided")}, score {Score}, {Plural.Count(Misses, "miss", "misses")}, {Plural.Count(Stars, "star")}, {Plural.Count(Breaks, "break")}, {Plural.Count(Shots, "shot")}{(Assisted ? ", assisted" : "")}";
}
