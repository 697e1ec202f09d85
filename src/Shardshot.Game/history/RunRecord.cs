using Shardshot.Game.Settings;

namespace Shardshot.Game.History;

/// <summary>
/// One run as the history keeps it: what was played, with what, and how it went, in the figures the score
/// card and the run's report give. <see cref="Id"/> and <see cref="When"/> are the store's to fill in.
/// </summary>
public sealed record RunRecord
{
    /// <summary>The run's row in the history; 0 until it is stored.</summary>
    public long Id { get; init; }

    /// <summary>When the run ended, in UTC.</summary>
    public DateTime When { get; init; }

    public string LevelId { get; init; } = "";

    /// <summary>The level's environment ("Forest", "Street", "Airport").</summary>
    public string Environment { get; init; } = "";

    public RunMode Mode { get; init; }

    /// <summary>How the run ended: "won", "lost" or "left".</summary>
    public string Ending { get; init; } = "";

    /// <summary>The gun's name as the gun screen shows it ("PISTOL").</summary>
    public string Gun { get; init; } = "";

    /// <summary>Steps bought of the three upgrades: heavier rounds, a faster hand, a steady scope.</summary>
    public int PowerSteps { get; init; }

    public int ReloadSteps { get; init; }

    public int ScopeSteps { get; init; }

    public AimMode Aim { get; init; }

    /// <summary>The assists on during the run, as flags: 1 a slower game, 2 the hit assist, 4 the aim assist.</summary>
    public int Assists { get; init; }

    public int Score { get; init; }

    public int Shots { get; init; }

    /// <summary>Bottles broken.</summary>
    public int Hits { get; init; }

    /// <summary>Shots that broke nothing.</summary>
    public int Misses { get; init; }

    /// <summary>Whole seconds of play, as the score card's time taken.</summary>
    public int Seconds { get; init; }

    public int BestStreak { get; init; }

    public int Continues { get; init; }

    public int Stars { get; init; }

    /// <summary>Endless waves reached; 0 for a level.</summary>
    public int Waves { get; init; }

    /// <summary>Seconds from the start of play to each break, in order.</summary>
    public IReadOnlyList<float> BreakSeconds { get; init; } = [];

    /// <summary>The replay file kept of the run, or null.</summary>
    public string? ReplayFile { get; init; }

    public string GameVersion { get; init; } = "";

    /// <summary>Share of the shots that hit, 0 to 100, rounded down; 0 without a shot.</summary>
    public int Accuracy => Shots <= 0 ? 0 : Math.Clamp((int)((long)(Shots - Misses) * 100 / Shots), 0, 100);

    /// <summary>Mean seconds between breaks from the start of play, or 0 without a break.</summary>
    public float SecondsPerBreak => BreakSeconds.Count == 0 ? 0f : BreakSeconds[^1] / BreakSeconds.Count;
}
