namespace Shardshot.Desktop.Launch;

/// <summary>An option the game does not know or a value it cannot use; the message is the one line shown.</summary>
public sealed class CommandLineException(string message) : Exception(message);
