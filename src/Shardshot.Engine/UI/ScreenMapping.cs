using System.Numerics;

namespace Shardshot.Engine.UI;

/// <summary>
/// The affine map from an element's own space to window pixels, taken once per element so the host can
/// place every vertex without walking the hierarchy again. <see cref="Scale"/>.Y is negative: +Y up becomes
/// pixels down.
/// </summary>
public readonly record struct ScreenMapping(Vector2 Origin, Vector2 Scale)
{
    public Vector2 Apply(Vector2 local) => Origin + local * Scale;
}
