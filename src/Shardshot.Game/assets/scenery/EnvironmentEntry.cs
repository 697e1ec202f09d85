using Shardshot.Engine.Mathematics;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>One environment of environments.json: its scenery set, look, music, ambience and list colour.</summary>
public sealed record EnvironmentEntry(
    LevelEnvironment Id,
    string Title,
    string Scenery,
    string Music,
    string Ambience,
    Color ListColor,
    EnvironmentLook Look);
