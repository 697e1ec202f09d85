namespace Shardshot.Game.Motion;

/// <summary>The local axis a <see cref="TrignometricRotation"/> swings about.</summary>
public enum RotateAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
