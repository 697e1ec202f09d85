using System.Numerics;

namespace Shardshot.Engine.Rendering;

/// <summary>A world position a trail passed through, and how many seconds ago.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age);
