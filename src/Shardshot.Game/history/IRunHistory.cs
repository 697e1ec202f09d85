namespace Shardshot.Game.History;

/// <summary>
/// Every run the player finished, one record each. A history that cannot keep its file records nothing and
/// reads as empty: play never waits on it or stops for it.
/// </summary>
public interface IRunHistory
{
    /// <summary>Stores a run as a new record; returns its id, or 0 when nothing could be stored.</summary>
    long Record(RunRecord run);

    /// <summary>Replaces the figures of a stored run (a level that ended, was continued and ended again).</summary>
    void Update(long id, RunRecord run);

    /// <summary>
    /// Names the replay file kept of a stored run (replays are saved after the run's record is); a run that
    /// held the same file before gives it up, since the file now holds this one.
    /// </summary>
    void SetReplay(long id, string replayFile);

    /// <summary>The last <paramref name="count"/> runs, oldest first.</summary>
    IReadOnlyList<RunRecord> Latest(int count);

    /// <summary>Every run, oldest first, read as it is walked.</summary>
    IEnumerable<RunRecord> All();

    /// <summary>The stored run of this level and mode with the highest score (the earliest of equals), other than <paramref name="exceptId"/>.</summary>
    RunRecord? BestOf(RunMode mode, string levelId, long exceptId = 0);

    /// <summary>The latest stored run of this level and mode, or null.</summary>
    RunRecord? LastOf(RunMode mode, string levelId);

    /// <summary>
    /// Score, accuracy and waves of every run of this level and mode, oldest first; past
    /// <paramref name="maxPoints"/> runs, neighbouring runs are merged into one point each (their means), so
    /// a chart never holds more points than it can show.
    /// </summary>
    IReadOnlyList<RunPoint> PointsOf(RunMode mode, string? levelId, int maxPoints);

    /// <summary>Counts over every run, with the accuracy of the last <paramref name="recent"/> runs, oldest first.</summary>
    HistoryTotals Totals(int recent);
}
