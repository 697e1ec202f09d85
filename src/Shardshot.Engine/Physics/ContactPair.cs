using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>Two colliders touching in a step; <see cref="A"/> has the lower id, the normal points from B to A.</summary>
internal readonly record struct ContactPair(long Key, Collider A, Collider B, bool IsTrigger, Vector3 Point, Vector3 Normal)
    : IComparable<ContactPair>
{
    public static long KeyOf(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    public int CompareTo(ContactPair other) => Key.CompareTo(other.Key);
}
