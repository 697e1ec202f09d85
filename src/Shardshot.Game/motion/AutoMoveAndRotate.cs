using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Game.Motion;

/// <summary>Drifts and turns its object at steady rates, optionally on real time so a pause does not stop it.</summary>
public sealed class AutoMoveAndRotate : Component
{
    public Vector3andSpace moveUnitsPerSecond = new();

    public Vector3andSpace rotateDegreesPerSecond = new();

    public bool ignoreTimescale;

    float m_LastRealTime;

    protected override void Start() => m_LastRealTime = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (ignoreTimescale)
        {
            dt = Time.RealtimeSinceStartup - m_LastRealTime;
            m_LastRealTime = Time.RealtimeSinceStartup;
        }
        Transform.Translate(moveUnitsPerSecond.value * dt, moveUnitsPerSecond.space);
        Transform.Rotate(rotateDegreesPerSecond.value * dt, rotateDegreesPerSecond.space);
    }
}
