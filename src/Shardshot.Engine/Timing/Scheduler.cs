/*
 * Keeps pending calls in one list, in the order they were scheduled, with each method name already
 * bound to a delegate. Cancelling only marks an entry; the sweep that ends RunDue removes it, so
 * callbacks can schedule or cancel while the list is being walked. Due times are compared with
 * Clock.Time, so a pass sees the time set by the latest BeginFrame.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Timing;

/// <summary>
/// Delayed calls by name on scaled game time. Calls keep running while their object is inactive and end
/// when cancelled or when their component is destroyed.
/// </summary>
public sealed class Scheduler
{
    readonly List<DelayedCall> calls = new();
    readonly Clock clock;
    bool anyCancelled;

    internal Scheduler(Clock clock) => this.clock = clock;

    /// <summary>
    /// Includes cancelled entries until the next sweep.
    /// </summary>
    public int PendingCount => calls.Count;

    internal void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var method = MethodsByName.Find(owner, methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var action = method.CreateDelegate<Action>(owner);
        calls.Add(new DelayedCall(owner, methodName, action, clock.Time + MathF.Max(0f, delay), interval));
    }

    /// <summary>
    /// A single call is already marked when its action runs, so it doesn't find itself pending; a
    /// repeating one does.
    /// </summary>
    internal bool IsPending(Component owner, string? methodName)
    {
        foreach (var call in calls)
            if (!call.Cancelled && call.Owner == owner && (methodName is null || call.MethodName == methodName))
                return true;
        return false;
    }

    internal void Cancel(Component owner, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName))
            {
                // Removing here would shift the indices RunDue is walking and leave its saved
                // count too high.
                call.Cancelled = true;
                anyCancelled = true;
            }
        }
    }

    /// <summary>Runs every call that is due; calls scheduled while running wait for the next frame.</summary>
    internal void RunDue()
    {
        float now = clock.Time;
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Due > now)
                continue;
            if (call.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                anyCancelled = true;
                continue;
            }
            // At most one run per pass: due 1.0 with interval 0.5 moves to 1.5 at time 1.2, but to
            // 3.0 at time 3.0, dropping the missed repeats.
            if (call.Interval > 0f)
                call.Due = MathF.Max(call.Due + call.Interval, now);
            else
            {
                call.Cancelled = true;
                anyCancelled = true;
            }
            // A throwing call is reported and the rest still run.
            try { call.Action(); }
            catch (Exception e) { Runtime.Report(call.Owner, e); }
        }
        if (anyCancelled)
        {
            calls.RemoveAll(static c => c.Cancelled);
            anyCancelled = false;
        }
    }

    internal void DropDestroyed()
    {
        foreach (var call in calls)
            if (call.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                anyCancelled = true;
            }
    }
}
