using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Play;

/// <summary>A sample behaviour whose public fields the reflection panel turns into sliders.</summary>
public sealed class ReflectionTargetToParse : Component
{
    public int integer = 3;
    public int integer2 = 4;
    public int integer3 = 6;
    public float float1 = 0.2f;
    public float float2 = 0.5f;
    public float float3 = 0.7f;
    public bool boolVal;
}
