using Shardshot.Engine.Input;

namespace Shardshot.Engine.Services;

/// <summary>
/// A service that can take a whole frame for itself, as a phone suspends an app behind something shown
/// over it. While <see cref="SuspendsFrame"/> holds, a frame advances real time only: the game's physics,
/// UI and component steps do not run and game time stands still, the pointer is given back, and only
/// <see cref="StepSuspended"/> (with the frame's input) and the real-time services run.
/// </summary>
public interface IFrameSuspender : IRealTimeService
{
    bool SuspendsFrame { get; }

    /// <summary>Handles the input of a frame it suspended; keys still held are withheld from the game after it.</summary>
    void StepSuspended(InputState input);
}
