using System.Diagnostics.CodeAnalysis;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// A plain data record a component holds (an event's listeners, a tween's settings): instantiation gives
/// the copy a record of its own, with its references into the copied tree pointed at the copies. Records
/// keep all their members for that in the ahead-of-time build.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class SceneRecord
{
    internal SceneRecord CopyForInstantiate() => (SceneRecord)MemberwiseClone();
}
