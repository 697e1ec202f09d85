using Shardshot.Game.App;

namespace Shardshot.Game.Play;

/// <summary>
/// How the level played this run went, as the score card would tell it. One outcome per level start, kept up
/// to date in place while the level plays, so following the play allocates nothing.
/// </summary>
public sealed class LevelOutcome
{
    public int Level { get; internal set; }

    public bool Won { get; internal set; }

    /// <summary>The loss was declared (time or bullets); the continue panel or the failure panel is up.</summary>
    public bool Lost { get; internal set; }

    public int Score { get; internal set; }

    public int Misses { get; internal set; }

    public int TargetsBroken { get; internal set; }

    public int TargetsTotal { get; internal set; }

    public int ShotsFired { get; internal set; }

    /// <summary>
    /// Whole seconds of play. For a level, the time taken the score card shows: the seconds the level clock
    /// ran (allowance plus each continue's seconds, less the time left), so not the pauses, the continue offer
    /// or the cards after the end. For an endless run, its seconds of play until it ended.
    /// </summary>
    public int Seconds { get; internal set; }

    /// <summary>Stars the win earned (0 until the score card rates it).</summary>
    public int Stars { get; internal set; }

    /// <summary>Coins credited by the score card.</summary>
    public int Coins { get; internal set; }

    /// <summary>An assist was on at some moment of play (game speed, hit or aim assist).</summary>
    public bool Assisted { get; internal set; }

    /// <summary>The level's record in the run history once it has ended; 0 while it has none.</summary>
    public long HistoryId { get; internal set; }

    /// <summary>The last outcome of this run; null until a level has begun.</summary>
    public static LevelOutcome? Last { get => GameState.Current.LastOutcome; internal set => GameState.Current.LastOutcome = value; }
}
