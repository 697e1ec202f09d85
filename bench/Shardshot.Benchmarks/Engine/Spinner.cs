using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Benchmarks.Engine;

/// <summary>A typical per-frame behaviour: turns its object a little every frame.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
