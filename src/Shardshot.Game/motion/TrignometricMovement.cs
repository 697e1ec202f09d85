using System.Numerics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;

namespace Shardshot.Game.Motion;

/// <summary>
/// Bobs its object about where it started, on sine waves of the time since the level was loaded, so a
/// re-activated object keeps its phase.
/// </summary>
public sealed class TrignometricMovement : Koro
{
    public MovementMode movementMode = MovementMode.Horizontal;

    Vector3 StartPosition;

    /// <summary>Radians per second on each axis.</summary>
    public Vector3 Frequency;

    /// <summary>Amplitude on each axis, in metres.</summary>
    public Vector3 Distance;

    Vector3 Position;

    protected override void Start() => StartPosition = thisTrans.Position;

    protected override void Update()
    {
        float t = Time.TimeSinceLevelLoad;
        var s = StartPosition;
        Position = movementMode switch
        {
            MovementMode.Horizontal => new Vector3(s.X + Distance.X * MathF.Sin(t * Frequency.X), s.Y, s.Z + Distance.Z * MathF.Sin(t * Frequency.Z)),
            MovementMode.Vertical => new Vector3(s.X, s.Y + Distance.Y * MathF.Sin(t * Frequency.Y), s.Z),
            _ => new Vector3(s.X + Distance.X * MathF.Sin(t * Frequency.X), s.Y + Distance.Y * MathF.Sin(t * Frequency.Y), s.Z),
        };
        thisTrans.Position = Position;
    }
}
