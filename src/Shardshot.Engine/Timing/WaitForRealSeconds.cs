namespace Shardshot.Engine.Timing;

/// <summary>Yielded from a routine: resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
