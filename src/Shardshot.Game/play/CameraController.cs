using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Play;

/// <summary>Keeps a camera at a fixed spot that rises and falls with its target.</summary>
public sealed class CameraController : Component
{
    public Transform? Target;
    public Vector3 offset;
    public Transform? thisTrans;

    protected override void Start() => thisTrans = Transform;

    protected override void LateUpdate()
    {
        if (Target is null || thisTrans is null)
            return;
        thisTrans.Position = new Vector3(offset.X, Target.Position.Y + offset.Y, offset.Z);
    }
}
