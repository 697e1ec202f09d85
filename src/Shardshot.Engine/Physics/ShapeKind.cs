namespace Shardshot.Engine.Physics;

/// <summary>The two solids the narrow phase knows: oriented boxes, and capsules (a sphere is a capsule of no length).</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
