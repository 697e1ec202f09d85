using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.Levels;

namespace Shardshot.Game.Content.Layout;

/// <summary>
/// One bottle as built: <see cref="Root"/> carries the collider bullets touch (and gets the Target component),
/// <see cref="VisualMesh"/> the intact glass, <see cref="Chuncks"/> the inactive pieces.
/// </summary>
public sealed record BuiltTarget(SceneObject Root, SceneObject VisualMesh, SceneObject Chuncks, BottlePlacement Placement);
