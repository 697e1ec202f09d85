namespace Shardshot.Engine.Physics;

/// <summary>A collider's extent along X, sorted so that only neighbours along the sweep are paired.</summary>
internal readonly record struct BroadPhaseEntry(float MinX, float MaxX, int Index) : IComparable<BroadPhaseEntry>
{
    public int CompareTo(BroadPhaseEntry other) => MinX.CompareTo(other.MinX);
}
