using System.Numerics;

namespace Shardshot.Game.Levels;

/// <summary>A decorative or covering prop of a layout, placed relative to the spawn point.</summary>
/// <param name="Position">Where the prop's base (the middle of its footprint) stands.</param>
/// <param name="Rotation">Euler angles in degrees (pitch, yaw, roll).</param>
public sealed record PropPlacement(PropKind Kind, Vector3 Position, Vector3 Rotation, Vector3 Scale);
