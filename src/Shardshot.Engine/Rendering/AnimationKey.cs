using System.Numerics;

namespace Shardshot.Engine.Rendering;

/// <summary>A pose at a moment of a clip: offsets from the object's rest pose.</summary>
public readonly record struct AnimationKey(float Time, Vector3 PositionOffset, Vector3 EulerOffset);
