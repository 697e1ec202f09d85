using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Game.Motion;

/// <summary>Spins its object steadily: windmills, fans, turntables with bottles on them.</summary>
public sealed class ObjectRotate : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 speedVector;

    public Space space = Space.World;

    protected override void Update() => Transform.Rotate(speedVector * Time.DeltaTime, space);
}
