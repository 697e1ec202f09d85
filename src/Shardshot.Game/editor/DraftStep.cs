namespace Shardshot.Game.Editor;

/// <summary>One edit: the draft before it, the draft after it, and its name for the undo button.</summary>
public sealed record DraftStep(string Label, LevelDraft Before, LevelDraft After);
