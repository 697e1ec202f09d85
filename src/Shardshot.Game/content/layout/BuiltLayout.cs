using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.Levels;

namespace Shardshot.Game.Content.Layout;

/// <summary>A level layout as built: its (inactive) object and its bottles in file order.</summary>
public sealed record BuiltLayout(SceneObject Layout, LevelLayout Level, IReadOnlyList<BuiltTarget> Targets);
