/*
 * Polls the routines in the order they were added, advances a due one at most once per pass, and
 * drops the finished ones afterwards.
 */
namespace Shardshot.Engine.Timing;

/// <summary>Resumes the waiting routines that are due, once per frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> routines = new();
    readonly Clock clock;

    internal RoutineRunner(Clock clock) => this.clock = clock;

    public int ActiveCount => routines.Count;

    internal void Add(Routine routine) => routines.Add(routine);

    internal void RunDue()
    {
        // A routine started by a body lands beyond this count and waits for the next pass.
        int count = routines.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsDue(clock))
                routine.Advance();
            anyDone |= routine.IsDone;
        }
        if (anyDone)
            routines.RemoveAll(static r => r.IsDone);
    }
}
