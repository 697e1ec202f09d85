using Shardshot.Engine;
using Shardshot.Engine.Timing;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;

namespace Shardshot.Game.History;

/// <summary>
/// Follows one level in play for the history: the seconds from the start of play to each break and the best
/// streak, then, when the level ends, its record. A level that is continued after its loss and ends again
/// replaces its own record, so every run is one record.
/// </summary>
public sealed class RunTracker
{
    readonly List<float> breaks = new(64);
    float startedAt;
    int bestStreak;

    /// <summary>The record of the level in play, once it has ended; 0 before.</summary>
    public long RecordId { get; private set; }

    /// <summary>The record as last stored.</summary>
    public RunRecord? Recorded { get; private set; }

    public int BestStreak => bestStreak;

    public IReadOnlyList<float> BreakSeconds => breaks;

    public void Begin()
    {
        breaks.Clear();
        startedAt = Time.GameTime;
        bestStreak = 0;
        RecordId = 0;
        Recorded = null;
    }

    /// <summary>A bottle broke; <paramref name="streak"/> counts it.</summary>
    public void Broke(int streak)
    {
        breaks.Add(Time.GameTime - startedAt);
        bestStreak = Math.Max(bestStreak, streak);
    }

    /// <summary>The level ended (<paramref name="how"/> as the log says it): stores or replaces its record.</summary>
    public void Ended(LevelOutcome outcome, string how, bool endless, int waves, int continues)
    {
        var record = Describe(outcome, how, endless, waves, continues);
        Recorded = record;
        if (RunHistoryService.On(Runtime.CurrentOrNull) is not { Recording: true, History: var history })
            return;
        if (RecordId == 0)
            RecordId = history.Record(record);
        else
            history.Update(RecordId, record);
        Recorded = record with { Id = RecordId };
        outcome.HistoryId = RecordId;
    }

    RunRecord Describe(LevelOutcome outcome, string how, bool endless, int waves, int continues)
    {
        var levels = LevelLibrary.Active;
        var layout = levels.Contains(outcome.Level) ? levels[outcome.Level] : null;
        var guns = GunCatalog.Guns;
        return new RunRecord
        {
            LevelId = layout?.Id ?? "",
            Environment = layout?.Environment.ToString() ?? "",
            Mode = endless ? RunMode.Endless : LevelSession.Current.IsPractice ? RunMode.Practice : levels.IsPlayerLevel(outcome.Level) ? RunMode.PlayerLevel : RunMode.Level,
            Ending = how.StartsWith("lost", StringComparison.Ordinal) ? "lost" : how,
            Gun = guns.Count > 0 ? guns[GunOwnership.Selected(guns.Count)].Title : "",
            PowerSteps = GunUpgrades.Steps(GunUpgrades.HeavierRounds),
            ReloadSteps = GunUpgrades.Steps(GunUpgrades.FasterHand),
            ScopeSteps = GunUpgrades.Steps(GunUpgrades.SteadyScope),
            Aim = PlayerSettings.AimMode,
            Assists = LevelSession.Current.Assists,
            Score = outcome.Score,
            Shots = outcome.ShotsFired,
            Hits = outcome.TargetsBroken,
            Misses = outcome.Misses,
            Seconds = outcome.Seconds,
            BestStreak = bestStreak,
            Continues = continues,
            Stars = outcome.Stars,
            Waves = endless ? waves : 0,
            BreakSeconds = breaks.ToArray(),
        };
    }
}
