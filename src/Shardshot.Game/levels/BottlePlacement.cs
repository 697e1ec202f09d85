using System.Numerics;

namespace Shardshot.Game.Levels;

/// <summary>
/// One bottle of a layout. <see cref="Position"/> is the bottle's centre relative to the spawn point (the eye,
/// at the origin, looking along +Z). An optional <see cref="Stand"/> is set under it, reaching down to the
/// ground; an optional <see cref="Motion"/> moves the bottle (and its stand) during play.
/// </summary>
public sealed record BottlePlacement(Vector3 Position, float Scale, PropKind? Stand = null, MotionPlan? Motion = null)
{
    /// <summary>Turn of the stand about the vertical axis, in degrees.</summary>
    public float StandYaw { get; init; }
}
