namespace Shardshot.Game.Levels;

/// <summary>What one player's level file gave: its good levels, and one line for each fault found.</summary>
public sealed record LevelFileReading(IReadOnlyList<LevelLayout> Levels, IReadOnlyList<string> Problems);
