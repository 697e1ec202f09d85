using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Layout;

/// <summary>
/// One bottle as built: <see cref="Root"/> carries the collider bullets touch (and gets the Target component),
/// <see cref="VisualMesh"/> the intact glass, <see cref="Chuncks"/> the inactive pieces.
/// </summary>
public sealed record BuiltTarget(SceneObject Root, SceneObject VisualMesh, SceneObject Chuncks, BottlePlacement Placement)
{
    /// <summary>Makes the bottle a target of play: tagged in the scene data, so play can count it before its first frame.</summary>
    public Target MakeBreakable()
    {
        Root.Tag = Target.TargetTag;
        var target = Root.AddComponent<Target>();
        target.VisualMesh = VisualMesh;
        target.chuncks = Chuncks;
        return target;
    }
}
