/*
 * Restarts the level four times with the R key, compares the handler counts from before and after,
 * and then forces a collection to see whether the first visit's controller can be freed.
 */
using System.Runtime.CompilerServices;
using Shardshot.Engine.Input;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Play;

/// <summary>Visits to the real level scene leave nothing behind: every handler joined is left, and the old scene can go.</summary>
public sealed class SceneVisitTests
{
    [Fact]
    public void Visits_to_the_level_leave_no_handler_behind_and_let_the_last_visit_go()
    {
        var run = GameRun.Playing(0);
        var joined = HandlerCounts();
        var firstVisit = Track(run);

        for (int visit = 0; visit < 4; visit++)
        {
            run.TapKey(Key.R);
            run.Frames(3);
        }

        Assert.Equal(joined, HandlerCounts());
        // The second collection frees what was reachable only until its finalizer had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstVisit.IsAlive, "the first visit's level controller is still held");
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the controller lingers in the test's own
    /// stack frame, which could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Track(GameRun run) => new(run.Component<GameController>());

    /// <summary>
    /// One count per event, not a sum, so a handler lost on one can't hide one left on another.
    /// </summary>
    static int[] HandlerCounts() =>
        KoroEvents.All.Select(e => e.Count).Append(KoroButton.buttonDown.Count).Append(KoroButton.buttonUp.Count).ToArray();
}
