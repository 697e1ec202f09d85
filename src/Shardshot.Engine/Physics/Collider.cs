using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>Base of the box, sphere and capsule colliders. Disabled colliders are invisible to queries.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps but does not stop rigid bodies.</summary>
    public bool IsTrigger { get; set; }

    private protected override void OnEngineEnable() => Runtime.Current.Physics.Add(this);

    private protected override void OnEngineDisable() => Runtime.CurrentOrNull?.Physics.Remove(this);
}
