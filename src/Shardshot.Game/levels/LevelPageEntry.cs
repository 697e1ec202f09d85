namespace Shardshot.Game.Levels;

/// <summary>One page of the level list: its title, what it lists, and the level indices on it in order.</summary>
public sealed record LevelPageEntry(string Title, LevelPage Kind, IReadOnlyList<int> Levels);
