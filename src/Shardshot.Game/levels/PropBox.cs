using System.Numerics;

namespace Shardshot.Game.Levels;

/// <summary>A box of a prop at scale 1, in the prop's own space (base of the prop at y = 0).</summary>
public readonly record struct PropBox(Vector3 Center, Vector3 Size)
{
    public static PropBox Standing(float width, float height, float depth, float x = 0f, float y = 0f, float z = 0f) =>
        new(new Vector3(x, y + height * 0.5f, z), new Vector3(width, height, depth));
}
