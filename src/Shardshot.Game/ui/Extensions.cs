using Shardshot.Engine.Scenes;

namespace Shardshot.Game.UI;

public static class Extensions
{
    /// <summary>
    /// Maps <paramref name="value"/> from the range [from1, to1] onto [from2, to2], first clamping it into
    /// the source range when <paramref name="isClamped"/>.
    /// </summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2, bool isClamped)
    {
        if (isClamped)
            value = MathF.Max(from1, MathF.Min(value, to1));
        return (value - from1) / (to1 - from1) * (to2 - from2) + from2;
    }

    /// <summary>The first transform named <paramref name="name"/> in the tree, the target itself first, depth first.</summary>
    public static Transform? Search(this Transform target, string name)
    {
        if (string.Equals(target.Name, name, StringComparison.Ordinal))
            return target;
        for (int i = 0; i < target.ChildCount; i++)
        {
            if (target.GetChild(i).Search(name) is { } found)
                return found;
        }
        return null;
    }
}
