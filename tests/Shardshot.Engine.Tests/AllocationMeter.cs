namespace Shardshot.Engine.Tests;

/// <summary>
/// Bytes a piece of steady-state work allocates on this thread. The least of a few runs is taken so that a
/// one-off allocation of the runtime itself (a method being recompiled, a type initialised) is not blamed
/// on the game code.
/// </summary>
internal static class AllocationMeter
{
    public static long SteadyState(Action run, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
