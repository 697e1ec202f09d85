using System.Numerics;

namespace Shardshot.Game.Tests.Editor;

/// <summary>Points equal to within a distance, for places found through the screen.</summary>
public sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
