namespace Shardshot.Engine.Physics;

/// <summary>32-bit masks of physics layers (<see cref="Scenes.SceneObject.Layer"/> 0..31) for queries.</summary>
public static class LayerMask
{
    /// <summary>Every layer, including objects whose layer number is out of range.</summary>
    public const int All = ~0;

    public const int None = 0;

    public static int Of(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            if ((uint)layer < 32u)
                mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => mask == All || ((uint)layer < 32u && (mask & (1 << layer)) != 0);
}
