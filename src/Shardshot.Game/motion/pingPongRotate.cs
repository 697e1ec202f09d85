using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;

namespace Shardshot.Game.Motion;

/// <summary>
/// Rolls its object one way, then, at each reversal, snaps it back upright and rolls it the other way; the
/// speed eases towards the new direction, so the first moments after a reversal drift on.
/// </summary>
public sealed class pingPongRotate : Koro
{
    /// <summary>Time Difference between each invoke: x = first reversal delay, y = interval between reversals (seconds).</summary>
    public Vector2 InvokeTime;

    public float rotateSpeed = 10f;

    float catchUp;

    public float catchUpSpeed = 1f;

    Vector3 rotar;

    protected override void Start() => InvokeRepeating(nameof(InverseSpeed), InvokeTime.X, InvokeTime.Y);

    public void InverseSpeed()
    {
        rotateSpeed = -rotateSpeed;
        rotar = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        catchUp = Mathf.Lerp(catchUp, rotateSpeed, dt * catchUpSpeed);
        rotar.Z += catchUp * dt;
        thisTrans.LocalEulerAngles = rotar;
    }
}
