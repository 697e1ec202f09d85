using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A short transform animation: keyframes of position and Euler-angle offsets from the rest pose, blended
/// smoothly between keys. A clip starts and ends wherever its first and last keys say; a recoil starts and
/// ends at rest.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationKey> keys = new();

    public AnimationClip(string name = "Clip") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimationKey> Keys => keys;

    /// <summary>Time of the last key, in seconds.</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key; keys are kept in time order.</summary>
    public AnimationClip Key(float time, Vector3 positionOffset, Vector3 eulerOffset = default)
    {
        var key = new AnimationKey(Math.Max(0f, time), positionOffset, eulerOffset);
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time)
            at--;
        keys.Insert(at, key);
        return this;
    }

    /// <summary>The offsets at <paramref name="time"/> seconds into the clip.</summary>
    public (Vector3 Position, Vector3 Euler) Sample(float time)
    {
        if (keys.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        if (time <= keys[0].Time)
            return (keys[0].PositionOffset, keys[0].EulerOffset);
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time)
                continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            float t = span > 0f ? Mathf.SmoothStep(0f, 1f, (time - a.Time) / span) : 1f;
            return (Vector3.Lerp(a.PositionOffset, b.PositionOffset, t), Vector3.Lerp(a.EulerOffset, b.EulerOffset, t));
        }
        return (keys[^1].PositionOffset, keys[^1].EulerOffset);
    }

    /// <summary>
    /// A gun's kick: back along -Z by <paramref name="kickBack"/> metres and muzzle up by
    /// <paramref name="kickUpDegrees"/> within the first fifth of <paramref name="duration"/>, then an ease
    /// back to rest.
    /// </summary>
    public static AnimationClip Recoil(float kickBack = 0.06f, float kickUpDegrees = 6f, float duration = 0.25f) =>
        new AnimationClip("Recoil")
            .Key(0f, Vector3.Zero)
            .Key(duration * 0.2f, new Vector3(0f, 0f, -kickBack), new Vector3(-kickUpDegrees, 0f, 0f))
            .Key(duration, Vector3.Zero);
}
