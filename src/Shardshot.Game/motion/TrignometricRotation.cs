using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Motion;

/// <summary>Swings its object to and fro about one local axis, between minus and plus <see cref="Angle"/>.</summary>
public sealed class TrignometricRotation : Koro
{
    public RotateAxis selectedAxis = RotateAxis.Z;

    /// <summary>Greatest swing in degrees, 0 to 360.</summary>
    public float Angle = 45f;

    /// <summary>Radians per second of the swing's sine, 0 to 2.</summary>
    public float Speed = 0.5f;

    float counter;

    protected override void Update()
    {
        counter = MathF.Sin(Time.TimeSinceLevelLoad * Speed);
        float a = counter.Remap(-1f, 1f, -Angle, Angle, false);
        var euler = thisTrans.LocalEulerAngles;
        switch (selectedAxis)
        {
            case RotateAxis.X: euler.X = a; break;
            case RotateAxis.Y: euler.Y = a; break;
            default: euler.Z = a; break;
        }
        thisTrans.LocalRotation = Rotation.FromEuler(euler);
    }
}
