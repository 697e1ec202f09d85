using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Benchmarks.Render;

/// <summary>Turns a prop slowly so every frame moves every transform, as a live level does.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
