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

    public static void Install(Runtime runtime, IRunHistory history) => runtime.Services.Install(new RunHistoryService(history));

    /// <summary>The history of the run, or null when it keeps none.</summary>
    public static IRunHistory? Of(Runtime? runtime) => runtime?.Services.Find<RunHistoryService>()?.History;

    public void Tick(float realDeltaSeconds)
    {
    }
}
