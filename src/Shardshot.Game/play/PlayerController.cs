using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Play;

/// <summary>Looks around with the pointer axes: turns its object left and right and tilts the main camera.</summary>
public sealed class PlayerController : Component
{
    public float UpDownRange = 60f;
    public float VerticalRotation;

    protected override void Update()
    {
        Transform.Rotate(new System.Numerics.Vector3(0f, PlayerInput.GetAxis("Mouse X"), 0f));
        VerticalRotation = Mathf.Clamp(VerticalRotation - PlayerInput.GetAxis("Mouse Y"), -UpDownRange, UpDownRange);
        if (Camera.Main is { } main)
            main.Transform.LocalRotation = Rotation.FromEuler(VerticalRotation, 0f, 0f);
    }
}
