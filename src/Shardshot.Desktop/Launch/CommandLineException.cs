using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Launch;

/// <summary>
/// An option the game does not know or a value it cannot use; the message is the one line shown, with any
/// control character of the arguments it quotes shown escaped, so that it stays one line.
/// </summary>
public sealed class CommandLineException(string message) : Exception(Printable.Of(message));
