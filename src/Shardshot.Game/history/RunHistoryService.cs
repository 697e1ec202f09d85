using Shardshot.Engine;
using Shardshot.Engine.Services;

namespace Shardshot.Game.History;

/// <summary>
/// The run's history, put on the run by its host before the first scene. A run without one (most tests, a
/// replay being watched) remembers nothing.
/// </summary>
public sealed class RunHistoryService(IRunHistory history) : IRealTimeService
{
    public IRunHistory History { get; } = history;

    /// <summary>
    /// Whether levels that end are recorded. Watching a replay turns it off for as long as the replay plays:
    /// a replay is a run seen again, never a run of its own.
    /// </summary>
    public bool Recording { get; set; } = true;

    public static void Install(Runtime runtime, IRunHistory history) => runtime.Services.Install(new RunHistoryService(history));

    /// <summary>The run's history service, or null when it keeps none.</summary>
    public static RunHistoryService? On(Runtime? runtime) => runtime?.Services.Find<RunHistoryService>();

    /// <summary>The history of the run, or null when it keeps none.</summary>
    public static IRunHistory? Of(Runtime? runtime) => On(runtime)?.History;

    public void Tick(float realDeltaSeconds)
    {
    }
}
