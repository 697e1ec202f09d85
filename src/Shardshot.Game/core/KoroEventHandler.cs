namespace Shardshot.Game.Core;

/// <summary>
/// A handler of a game event. The sender is nothing, a text, an integer, a vector or a component; handlers
/// that filter by sender compare its text form (<see cref="KoroEvent.TextOf"/>). The arguments are always empty.
/// </summary>
public delegate void KoroEventHandler(object? sender, EventArgs? args);
