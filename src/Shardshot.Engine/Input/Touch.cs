using System.Numerics;

namespace Shardshot.Engine.Input;

public enum TouchPhase
{
    Began, Moved, Stationary, Ended, Canceled,
}

/// <summary>One finger on a touch screen (there are none on a desktop; tests may add them).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
