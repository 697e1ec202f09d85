using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Layout;

/// <summary>A level layout as built: its (inactive) object and its bottles in file order.</summary>
public sealed record BuiltLayout(SceneObject Layout, LevelLayout Level, IReadOnlyList<BuiltTarget> Targets);
