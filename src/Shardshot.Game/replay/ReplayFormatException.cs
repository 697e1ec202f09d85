namespace Shardshot.Game.Replay;

/// <summary>
/// A replay file that cannot be used; the message names the fault in one line. <see cref="OtherVersion"/> tells
/// a file of a format this game does not read from a damaged one.
/// </summary>
public sealed class ReplayFormatException(string message, bool otherVersion = false) : Exception(message)
{
    public bool OtherVersion { get; } = otherVersion;
}
