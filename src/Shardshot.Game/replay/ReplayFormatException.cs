namespace Shardshot.Game.Replay;

/// <summary>A replay file that cannot be used; the message names the fault in one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
