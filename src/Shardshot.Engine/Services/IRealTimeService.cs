namespace Shardshot.Engine.Services;

/// <summary>
/// Something a host or game puts on a run that lives on real time rather than game time: it is told how
/// much real time each frame took, at the end of every frame, the frames it suspends included.
/// </summary>
public interface IRealTimeService
{
    void Tick(float realDeltaSeconds);
}
