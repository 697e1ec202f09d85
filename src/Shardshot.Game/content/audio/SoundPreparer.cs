using System.Collections.Concurrent;
using Shardshot.Engine.Audio;

namespace Shardshot.Game.Content.Audio;

/// <summary>
/// Makes sounds ahead of need on one low-priority background thread, in the order they were asked for, so
/// a screen's music is ready before it plays without the screen waiting for it. A sound that is played
/// before its turn comes is made at once by whoever plays it (see <see cref="AudioClip"/>), never skipped.
/// One thread for the whole process: the sounds themselves are shared by every run.
/// </summary>
public static class SoundPreparer
{
    static readonly BlockingCollection<AudioClip> queue = new(new ConcurrentQueue<AudioClip>());
    static readonly object startGate = new();
    static Thread? worker;
    static int outstanding;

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

    /// <summary>Whether every queued sound has been made.</summary>
    public static bool IsIdle => Volatile.Read(ref outstanding) == 0;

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
                clip.Prepare();
            }
            catch (Exception)
            {
                // Left unmade: whoever plays it next makes it on its own thread, where the fault is reported.
            }
            Interlocked.Decrement(ref outstanding);
        }
    }
}
