using System.Numerics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;

namespace Shardshot.Game.Motion;

/// <summary>Pulses its object's size about the size it started with, on sine waves of level time.</summary>
public sealed class TrignometricScale : Koro
{
    Vector3 ThisScale;

    /// <summary>Amplitude per axis, added to and taken from the starting scale.</summary>
    public Vector3 Speed;

    /// <summary>Radians per second per axis.</summary>
    public Vector3 Frequency;

    Vector3 startingScale;

    protected override void Start() => startingScale = thisTrans.LocalScale;

    protected override void Update()
    {
        float t = Time.TimeSinceLevelLoad;
        ThisScale = new Vector3(
            Speed.X * MathF.Sin(t * Frequency.X) + startingScale.X,
            Speed.Y * MathF.Sin(t * Frequency.Y) + startingScale.Y,
            Speed.Z * MathF.Sin(t * Frequency.Z) + startingScale.Z);
        thisTrans.LocalScale = ThisScale;
    }
}
