/*
 * Wraps an iterator and turns its latest yield into conditions that must all hold before it runs
 * on. RoutineRunner polls IsDue and then calls Advance, which runs the body to its next yield and
 * replaces the old conditions. The routine ends when the body finishes, throws or is stopped, and
 * IsDone then also releases a routine that was waiting for it.
 */
using System.Collections;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Timing;

/// <summary>
/// A waiting routine: an iterator that yields null (wait a frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForRealSeconds"/>, <see cref="WaitUntil"/> or another <see cref="Routine"/>.
/// </summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator body;
    float resumeAtGameTime = float.NegativeInfinity;
    float resumeAtRealTime = float.NegativeInfinity;
    Func<bool>? resumeWhen;
    Routine? waitingFor;
    long resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        owner.ForgetRoutine(this);
    }

    /// <summary>
    /// The starting values make a new routine due at once. The caller's condition comes last, so it
    /// is evaluated only when the other checks have passed.
    /// </summary>
    internal bool IsDue(Clock clock) =>
        !IsDone && clock.FrameCount >= resumeFrame && clock.Time >= resumeAtGameTime &&
        clock.RealtimeSinceStartup >= resumeAtRealTime && (waitingFor is null || waitingFor.IsDone) &&
        (resumeWhen is null || resumeWhen());

    /// <summary>Runs the body up to its next wait.</summary>
    internal void Advance()
    {
        if (IsDone)
            return;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            Runtime.Report(owner, e);
            more = false;
        }
        if (!more)
        {
            Stop();
            return;
        }
        var clock = Runtime.Current.Clock;
        resumeAtGameTime = float.NegativeInfinity;
        resumeAtRealTime = float.NegativeInfinity;
        resumeWhen = null;
        waitingFor = null;
        // A plain yield made in frame 10 is due from frame 11; WaitUntil and a nested routine keep
        // this lower bound too.
        resumeFrame = clock.FrameCount + 1;
        switch (body.Current)
        {
            case WaitForSeconds wait:
                resumeAtGameTime = clock.Time + wait.Seconds;
                // Time alone decides here: a 2-second wait begun at time 5 is due once the clock
                // reaches 7.
                resumeFrame = 0;
                break;
            case WaitForRealSeconds wait:
                resumeAtRealTime = clock.RealtimeSinceStartup + wait.Seconds;
                resumeFrame = 0;
                break;
            case WaitUntil wait:
                resumeWhen = wait.Condition;
                break;
            case Routine nested:
                waitingFor = nested;
                break;
        }
    }
}
