using System.Collections.Concurrent;
using Shardshot.Engine.Audio;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Makes sounds ahead of need on one low-priority background thread, in the order they were asked for, so
/// a screen's music is ready before it plays without the screen waiting for it. A sound that is played
/// before its turn comes is made at once by whoever plays it (see <see cref="AudioClip"/>), never skipped.
/// One thread for the whole process: the sounds themselves are shared by every run.
/// </summary>
public static class SoundPreparer
{
    // A clip to make, or (null) a collection of what was let go.
    static readonly BlockingCollection<AudioClip?> queue = new(new ConcurrentQueue<AudioClip?>());
    static readonly object startGate = new();
    static readonly object idleGate = new();
    static Thread? worker;
    static int outstanding;

    /// <summary>Scratch left by making one sound, above which it is collected at once (loops leave 10-20 MiB, jingles 1-2).</summary>
    const long ScratchWorthCollecting = 1L << 20;

    /// <summary>Queues the named sounds of the shared library; names already made or queued cost nothing.</summary>
    public static void PrepareInBackground(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            var clip = SoundLibrary.Get(name);
            if (clip.IsReady)
                continue;
            Interlocked.Increment(ref outstanding);
            queue.Add(clip);
        }
        EnsureWorker();
    }

    /// <summary>
    /// Lets the named sounds' samples go now (see <see cref="SoundPlan.NotNeededIn"/>), and hands the memory back
    /// from the background thread once the work queued before is done: steady play allocates nothing that would
    /// ever collect it.
    /// </summary>
    public static void LetGo(IEnumerable<string> names)
    {
        if (SoundLibrary.LetGo(names) == 0)
            return;
        Interlocked.Increment(ref outstanding);
        queue.Add(null);
        EnsureWorker();
    }

    /// <summary>Whether every queued sound has been made.</summary>
    public static bool IsIdle => Volatile.Read(ref outstanding) == 0;

    /// <summary>Waits until every sound queued so far, and any queued meanwhile, has been made.</summary>
    public static void WaitUntilIdle()
    {
        lock (idleGate)
        {
            while (!IsIdle)
                Monitor.Wait(idleGate);
        }
    }

    static void EnsureWorker()
    {
        lock (startGate)
        {
            if (worker is not null)
                return;
            worker = new Thread(Work)
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Sound synthesis",
            };
            worker.Start();
        }
    }

    static void Work()
    {
        foreach (var clip in queue.GetConsumingEnumerable())
        {
            try
            {
                if (clip is null)
                {
                    GC.Collect();
                    continue;
                }
                long before = GC.GetAllocatedBytesForCurrentThread();
                clip.Prepare();
                // A loop's synthesis leaves tens of MiB of scratch behind, and steady play allocates nothing
                // that would ever collect it: handing it back at once keeps the game's memory at what it holds.
                if (GC.GetAllocatedBytesForCurrentThread() - before > ScratchWorthCollecting)
                    GC.Collect();
            }
            catch (Exception)
            {
                // Left unmade: whoever plays it next makes it on its own thread, where the fault is reported.
            }
            finally
            {
                if (Interlocked.Decrement(ref outstanding) == 0)
                {
                    lock (idleGate)
                        Monitor.PulseAll(idleGate);
                }
            }
        }
    }
}
